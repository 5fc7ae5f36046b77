namespace Engine.UI;

/// <summary>Told when it is pressed and could be dragged next (before any movement); the event goes to the first object up the parent chain that has a handler.</summary>
public interface IInitializePotentialDrag
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
