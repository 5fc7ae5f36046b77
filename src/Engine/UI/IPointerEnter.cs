namespace Engine.UI;

/// <summary>Told when the pointer comes over it or one of its children (held button or not); the event goes to the first object up the parent chain that has a handler.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEventData eventData);
}
