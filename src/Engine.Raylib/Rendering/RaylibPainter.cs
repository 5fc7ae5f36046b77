using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Paints into the render texture that is current. Colours are blended premultiplied (colour times alpha, alpha
/// composited "over"), so translucent strokes on a transparent target keep the right alpha; the rasteriser
/// divides the alpha back out once the picture is read back.
/// </summary>
internal sealed class RaylibPainter(int width, int height, float supersample, FontLibrary fonts)
    : TessellatingPainter(width, height, Matrix3x2.CreateScale(supersample))
{
    private const int Triangles = 0x0004;
    private const int ChunkVertices = 3 * 1000;

    // How often the driver is made to draw what it holds (see RasteriseQueued): often enough that its bins stay a few
    // megabytes, seldom enough that redrawing every tile each time (the cloth's flecks reach them all) costs little.
    // Measured on the table: waiting after every 12,288 corners peaked 26 MiB lower but cost 100-150 ms; after every
    // 49,152 (four of the tessellator's batches) it peaks 22 MiB lower with four waits instead of fifteen.
    private const int CornersBetweenWaits = 49_152;

    private int cornersSinceWait;

    public override Vector2 MeasureText(string text, FontId font, float size) => fonts.Measure(text, font, size);

    /// <summary>Draws whatever is still queued; the picture is complete after this.</summary>
    public void Finish() => FlushTriangles();

    protected override void ClearTarget(EngineColor color)
    {
        FlushTriangles();
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.ClearBackground(ToRaylib(color with { R = color.R * color.A, G = color.G * color.A, B = color.B * color.A }));
    }

    protected override void DrawTriangles(ReadOnlySpan<PaintVertex> vertices)
    {
        for (var start = 0; start < vertices.Length; start += ChunkVertices)
        {
            var chunk = vertices.Slice(start, Math.Min(ChunkVertices, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            Rlgl.Begin(Triangles);
            foreach (var v in chunk)
            {
                var c = ToRaylib(v.Color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }

            Rlgl.End();
        }

        cornersSinceWait += vertices.Length;
        if (cornersSinceWait >= CornersBetweenWaits)
        {
            cornersSinceWait = 0;
            RasteriseQueued();
        }
    }

    /// <summary>
    /// Has the driver draw what it was handed so far. A software renderer otherwise bins every triangle of the picture
    /// before drawing any (the table's cloth: over twenty megabytes, which the process then keeps). Reading a pixel back
    /// is the wait Raylib offers; the picture is the same, since the triangles still land in their order.
    /// </summary>
    private static unsafe void RasteriseQueued()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.MemFree(Rlgl.ReadScreenPixels(1, 1));
    }

    protected override void DrawText(string text, FontId font, float size, EngineColor color, Matrix3x2 placement)
    {
        // Column-major, as the GL matrix stack takes it.
        float[] matrix =
        [
            placement.M11, placement.M12, 0f, 0f,
            placement.M21, placement.M22, 0f, 0f,
            0f, 0f, 1f, 0f,
            placement.M31, placement.M32, 0f, 1f,
        ];
        Rlgl.PushMatrix();
        unsafe
        {
            fixed (float* columns = matrix)
            {
                Rlgl.MultMatrixf(columns);
            }
        }

        Raylib_cs.Raylib.DrawTextEx(fonts.Get(font), text, Vector2.Zero, size, FontLibrary.Spacing, ToRaylib(color));
        Rlgl.PopMatrix();
    }

    private static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
