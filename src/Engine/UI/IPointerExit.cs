namespace Engine.UI;

/// <summary>Told when the pointer leaves it and its children; the event goes to the first object up the parent chain that has a handler.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerEventData eventData);
}
