namespace Engine.UI;

/// <summary>A widget that tells its listeners when it is clicked while it may be used.</summary>
public sealed class Button : Selectable, IPointerClick
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
