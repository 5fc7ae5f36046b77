using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) in the rectangle: stretched, 9-sliced or filled. One sprite
/// pixel is one canvas unit at its native size.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; its meaning depends on the method (see <see cref="Rendering.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>The fraction shown by a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool FillClockwise { get; set; } = true;

    /// <summary>A simple image keeps its sprite's shape, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Shrinks (above 1) or grows (below 1) the 9-slice borders against the sprite's pixels.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixels, keeping the anchors.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }

        RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, Sprite.Width);
        RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, Sprite.Height);
    }

    public void CalculateLayoutInput(Axis axis)
    {
    }

    public float MinSize(Axis axis) => 0f;

    public float PreferredSize(Axis axis) => Sprite is null ? 0f : axis == Axis.Horizontal ? Sprite.Width : Sprite.Height;

    public float FlexibleSize(Axis axis) => -1f;

    public int LayoutPriority => 0;

    /// <summary>Builds the triangles of the image in its own space.</summary>
    internal void BuildMesh(MeshBuilder mesh, float alpha)
    {
        var rect = RectTransform.Rect;
        var color = DrawColor;
        color = color with { A = color.A * alpha };
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Border.IsNone: false }:
                SlicedGeometry.Add(mesh, rect, Sprite, color, 1f / MathF.Max(0.01f, PixelsPerUnitMultiplier));
                break;
            case ImageType.Filled:
                FillGeometry.Add(mesh, rect, Vector2.Zero, Vector2.One, color, FillMethod, FillOrigin, fillAmount, FillClockwise);
                break;
            default:
                var shown = PreserveAspect && Sprite != null ? Fit(rect, Sprite.Size) : rect;
                mesh.AddQuad(shown.Min, shown.Max, Vector2.Zero, Vector2.One, color);
                break;
        }
    }

    internal override void Render(IRenderSurface surface, MeshBuilder mesh, in RenderState state)
    {
        // An invisible image (a hit area, a blocker) costs nothing to draw.
        if (DrawColor.A * state.Alpha <= 0f)
        {
            return;
        }

        mesh.Clear();
        BuildMesh(mesh, state.Alpha);
        mesh.Transform(state.World);
        surface.DrawTriangles(Sprite, mesh.Vertices, Material.EffectOf(Material, null));
    }

    private static Rect Fit(Rect rect, Vector2 size)
    {
        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var shown = size * scale;
        return new Rect(rect.Center.X - shown.X / 2f, rect.Center.Y - shown.Y / 2f, shown.X, shown.Y);
    }
}
