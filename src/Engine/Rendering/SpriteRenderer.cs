using System.Numerics;
using Engine.Core;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// A sprite drawn at its object's place outside the interface canvases, one sprite pixel per canvas unit
/// around the sprite's pivot, tinted, and sorted among the canvases by its own sorting order. The fill
/// shader shows a fraction of it and the grey shader greys it, by the values of the material and of the
/// renderer's own property block.
/// </summary>
public sealed class SpriteRenderer : Behaviour, ISortedRenderer
{
    private readonly MaterialPropertyBlock block = new();
    private MeshBuilder? mesh;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The shared material; null draws the sprite as it is.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>Copies the renderer's own shader values into <paramref name="into"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock into)
    {
        into.Clear();
        into.CopyFrom(block);
    }

    /// <summary>Replaces the renderer's own shader values.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock values)
    {
        block.Clear();
        block.CopyFrom(values);
    }

    public void Render(IRenderSurface surface, in RenderState state)
    {
        if (Sprite is not { } sprite || Color.A * state.Alpha <= 0f)
        {
            return;
        }

        mesh ??= new MeshBuilder();
        mesh.Clear();
        var rect = new UI.Rect(-sprite.Pivot.X * sprite.Width, -sprite.Pivot.Y * sprite.Height, sprite.Width, sprite.Height);
        var uvMin = new Vector2(FlipX ? 1f : 0f, FlipY ? 1f : 0f);
        var uvMax = new Vector2(FlipX ? 0f : 1f, FlipY ? 0f : 1f);
        var color = Color with { A = Color.A * state.Alpha };
        if (SharedMaterial is { ShaderName: ShaderNames.SpriteFilled } filled)
        {
            var method = (int)filled.Read(ShaderNames.FillMethod, block, 1f);
            // The shader numbers its methods and origins from 1.
            FillGeometry.Add(mesh, rect, uvMin, uvMax, color,
                (FillMethod)Math.Clamp(method - 1, 0, 4),
                (int)filled.Read(ShaderNames.FillOrigin, block, 1f) - 1,
                filled.Read(ShaderNames.FillAmount, block, 1f),
                filled.Read(ShaderNames.Clockwise, block, 1f) != 0f);
        }
        else
        {
            mesh.AddQuad(rect.Min, rect.Max, uvMin, uvMax, color);
        }

        mesh.Transform(state.World);
        surface.DrawTriangles(sprite, mesh.Vertices, Material.EffectOf(SharedMaterial, block));
    }
}
