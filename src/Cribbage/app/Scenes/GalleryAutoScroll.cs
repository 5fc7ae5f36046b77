using Engine.Objects;
using Engine.UI;

namespace Cribbage.App.Scenes;

using Input = Engine.Input.Input;

/// <summary>
/// Glides the gallery's page down to its end and back, so screenshots taken at different moments show every
/// part of it; the first press or turn of the wheel hands the page to the user for good.
/// </summary>
public sealed class GalleryAutoScroll : Behaviour
{
    private float wait;
    private float direction = -1f;

    public ScrollRect? Scroll { get; set; }

    /// <summary>Canvas units per second.</summary>
    public float Speed { get; set; } = 320f;

    /// <summary>How long it rests at the start and at each end, in seconds.</summary>
    public float Rest { get; set; } = 1.5f;

    protected override void Start() => wait = Rest;

    protected override void Update()
    {
        if (Scroll?.Content is not { } content)
        {
            return;
        }

        if (Input.PointerPressed || Input.ScrollDelta != 0f)
        {
            Enabled = false;
            return;
        }

        if (wait > 0f)
        {
            wait -= Engine.Time.Time.UnscaledDeltaTime;
            return;
        }

        var before = Scroll.VerticalNormalizedPosition;
        content.AnchoredPosition += new System.Numerics.Vector2(0f, direction * Speed * Engine.Time.Time.UnscaledDeltaTime);
        var after = Scroll.VerticalNormalizedPosition;
        if (after <= 0f || after >= 1f || after == before)
        {
            Scroll.VerticalNormalizedPosition = Math.Clamp(after, 0f, 1f);
            direction = -direction;
            wait = Rest;
        }
    }
}
