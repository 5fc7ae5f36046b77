namespace Engine.UI;

/// <summary>Told when the pointer button goes down on it; the event goes to the first object up the parent chain that has a handler.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEventData eventData);
}
