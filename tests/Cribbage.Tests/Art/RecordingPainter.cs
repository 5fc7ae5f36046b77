using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Cribbage.Tests.Art;

/// <summary>
/// Runs a recipe without a window and keeps what it painted: every triangle corner in sprite pixels, every text,
/// and whether each Save found its Restore. Text is measured as 0.6 em per letter.
/// </summary>
internal sealed class RecordingPainter(int width, int height) : TessellatingPainter(width, height, Matrix3x2.Identity)
{
    public List<Vector2> Corners { get; } = [];

    public List<string> Texts { get; } = [];

    public bool Balanced => SaveDepth == 0;

    public static RecordingPainter Run(Sprite sprite)
    {
        var painter = new RecordingPainter(sprite.Width, sprite.Height);
        sprite.Paint(painter);
        painter.FlushTriangles();
        return painter;
    }

    public override Vector2 MeasureText(string text, FontId font, float size) => new(text.Length * size * 0.6f, size);

    protected override void ClearTarget(Color color)
    {
    }

    protected override void DrawTriangles(ReadOnlySpan<PaintVertex> vertices)
    {
        foreach (var v in vertices)
        {
            Corners.Add(v.Position);
        }
    }

    protected override void DrawText(string text, FontId font, float size, Color color, Matrix3x2 placement) => Texts.Add(text);
}
