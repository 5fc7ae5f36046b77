using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Hands the pointer events of its object to callbacks kept in a list of entries, each an event type with
/// its callbacks, so code can attach handlers to an object without a component of its own. Every entry
/// of the event's type is called, in list order.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag
{
    public List<Entry> triggers { get; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);

    private void Fire(EventTriggerType type, PointerEventData eventData)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        foreach (var entry in triggers.ToArray())
        {
            if (entry.eventID == type)
            {
                entry.callback.Invoke(eventData);
            }
        }
    }

    /// <summary>One event type and the callbacks it calls.</summary>
    public sealed class Entry(EventTriggerType eventID)
    {
        public EventTriggerType eventID { get; } = eventID;

        public UiEvent<PointerEventData> callback { get; } = new();
    }
}
