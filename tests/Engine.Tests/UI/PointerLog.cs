/*
 * Passes each handler's event name to Write, which puts the object's name in front, so tests can
 * tell several targets apart in one journal. As it handles drags too, a press that moves far
 * enough becomes a drag and yields no Click.
 */
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A component that handles every pointer event and writes each into the journal as "name:Event".</summary>
public sealed class PointerLog : Behaviour, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag, IPointerEnter, IPointerExit
{
    public void OnPointerDown(PointerEventData eventData) => Write("Down");

    public void OnPointerUp(PointerEventData eventData) => Write("Up");

    public void OnPointerClick(PointerEventData eventData) => Write("Click");

    public void OnBeginDrag(PointerEventData eventData) => Write("BeginDrag");

    public void OnDrag(PointerEventData eventData) => Write("Drag");

    public void OnEndDrag(PointerEventData eventData) => Write("EndDrag");

    public void OnPointerEnter(PointerEventData eventData) => Write("Enter");

    public void OnPointerExit(PointerEventData eventData) => Write("Exit");

    /// <summary>
    /// The name is read when the event arrives. Tests look entries up by it, so targets in one test
    /// need different names.
    /// </summary>
    private void Write(string what) => Journal.Add($"{Name}:{what}");
}
