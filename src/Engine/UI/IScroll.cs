namespace Engine.UI;

/// <summary>Told when the wheel turns while the pointer is over it; the event goes to the first object up the parent chain that has a handler.</summary>
public interface IScroll
{
    void OnScroll(PointerEventData eventData);
}
