namespace Engine.UI;

/// <summary>Told when the pointer moves while it is being dragged; the event goes to the first object up the parent chain that has a handler.</summary>
public interface IDrag
{
    void OnDrag(PointerEventData eventData);
}
