namespace Engine.UI;

/// <summary>Told when a press on it moves past the drag threshold; the event goes to the first object up the parent chain that has a handler.</summary>
public interface IBeginDrag
{
    void OnBeginDrag(PointerEventData eventData);
}
