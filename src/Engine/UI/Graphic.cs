using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Something an interface canvas draws in its rectangle: a colour (its alpha is the graphic's own alpha),
/// an optional material, and whether the pointer can hit it. Graphics are drawn only inside a canvas.
/// </summary>
public abstract class Graphic : Behaviour, IAlphaTarget
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public float Alpha
    {
        get => color.A;
        set => color = color with { A = value };
    }

    /// <summary>Whether the pointer can hit this graphic (an invisible one included).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The shading; the default draws the sprite as it is.</summary>
    public Material? Material { get; set; }

    /// <summary>The tint a selectable lays over its target graphic, apart from the graphic's own colour.</summary>
    internal Color TransitionTint { get; set; } = Color.White;

    public RectTransform RectTransform => RectTransform.Of(this);

    /// <summary>The nearest enabled canvas this graphic draws in.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour it is drawn with before the groups' alpha: own colour times the transition tint.</summary>
    protected Color DrawColor => color * TransitionTint;

    /// <summary>Whether a point in the graphic's own space hits it; the rectangle by default.</summary>
    public virtual bool HitsLocalPoint(Vector2 local) => RectTransform.Rect.Contains(local);

    protected internal override void Awake() => RectTransform.Of(this);

    /// <summary>Draws the graphic; <paramref name="state"/> gives its matrix to the canvas and the groups' alpha.</summary>
    internal abstract void Render(IRenderSurface surface, MeshBuilder mesh, in RenderState state);
}
