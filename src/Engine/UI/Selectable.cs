using Engine.Core;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The base of widgets the user works: whether it may be used (its own flag and every canvas group above
/// it), and the tint of its target graphic for the normal, highlighted, pressed and disabled states. The
/// tint is laid over the graphic apart from its own colour and fades on the real clock.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDown, IPointerUp, IPointerEnter, IPointerExit
{
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float fadeElapsed;
    private bool hovering;

    /// <summary>The widget's own switch; a canvas group above it can switch it off as well.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the state tints; none, no tint.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorTint Tint { get; set; } = ColorTint.Default;

    /// <summary>Whether the button is held on it now.</summary>
    protected bool IsPressed { get; private set; }

    /// <summary>Whether the user can work it now: its own flag, every group above it, and it is live.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => hovering = true;

    public virtual void OnPointerExit(PointerEventData eventData) => hovering = false;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        hovering = false;
        if (TargetGraphic is { IsDestroyed: false } target)
        {
            target.TransitionTint = Color.White;
        }
    }

    protected internal override void Update()
    {
        if (TargetGraphic is not { IsDestroyed: false } target)
        {
            return;
        }

        var wanted = !IsInteractable() ? Tint.Disabled : IsPressed ? Tint.Pressed : hovering ? Tint.Highlighted : Tint.Normal;
        if (wanted != tintTo)
        {
            tintFrom = target.TransitionTint;
            tintTo = wanted;
            fadeElapsed = 0f;
        }

        fadeElapsed += Engine.Time.Time.UnscaledDeltaTime;
        var t = Tint.FadeSeconds <= 0f ? 1f : fadeElapsed / Tint.FadeSeconds;
        target.TransitionTint = Color.Lerp(tintFrom, tintTo, t);
    }
}
