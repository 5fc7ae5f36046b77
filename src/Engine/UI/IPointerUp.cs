namespace Engine.UI;

/// <summary>Told when the pointer button comes up after it was pressed on it (wherever the pointer is then); the event goes to the first object up the parent chain that has a handler.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEventData eventData);
}
