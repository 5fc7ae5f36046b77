namespace Engine.UI;

/// <summary>
/// An on-off widget. A click turns it over (a toggle that is on in a group that must keep one on stays on);
/// <see cref="OnValueChanged"/> is told only when the state really changes. Its graphic shows while it is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClick
{
    private bool isOn;
    private ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The mark shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The exclusive group it belongs to: turning it on turns the others off.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn)
            {
                group?.NotifyToggleOn(this);
            }
        }
    }

    /// <summary>Sets the state without telling the listeners (nor the group).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        ShowMark();
    }

    protected internal override void OnDestroy() => group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        if (!value && notify && group is { AllowSwitchOff: false } && group.IsOnlyOneOn(this))
        {
            return;
        }

        isOn = value;
        ShowMark();
        if (!notify)
        {
            return;
        }

        if (value)
        {
            group?.NotifyToggleOn(this);
        }

        OnValueChanged.Invoke(value);
    }

    private void ShowMark()
    {
        if (Graphic is { IsDestroyed: false } mark)
        {
            mark.Enabled = isOn;
        }
    }
}
