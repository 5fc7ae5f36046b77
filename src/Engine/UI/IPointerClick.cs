namespace Engine.UI;

/// <summary>Told when the pointer is pressed and released on it without a drag in between; the event goes to the first object up the parent chain that has a handler.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEventData eventData);
}
