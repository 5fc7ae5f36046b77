/*
 * Builds one full-size background and one thumbnail for each entry of Tables. Sprites pairs the
 * entry's index with names from ArtNames, and Preview runs the same paint routine at a smaller
 * scale, so the two can't drift apart. The routines layer base colour, then texture, then a
 * Vignette, with Quilted adding its stitching on top of a finished Felt. Random values come from
 * generators created with fixed seeds inside each paint call, so the number and order of draws are
 * part of the picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Cribbage.App.Art;

/// <summary>
/// The table backgrounds at the 1080 x 1920 canvas size, and their thumbnails for the chooser: felts lit from
/// the middle with a faint nap, a walnut tabletop and a quilted midnight cloth. Each is seeded, so it paints the same every time.
/// </summary>
internal static class TableArt
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const int PreviewWidth = 216;
    public const int PreviewHeight = 384;

    /// <summary>
    /// The position in this array is the table's number in the sprite names, so reordering entries
    /// changes which picture a number shows.
    /// </summary>
    private static readonly Action<IPainter>[] Tables =
    [
        p => Felt(p, Palette.Hex(0x2E9A63), Palette.Hex(0x15603A), 11),
        p => Felt(p, Palette.Hex(0x3680C4), Palette.Hex(0x1A4A80), 12),
        p => Felt(p, Palette.Hex(0xB23A47), Palette.Hex(0x6E1A24), 13),
        Wood,
        Quilted,
    ];

    public static int Count => Tables.Length;

    public static IEnumerable<Sprite> Sprites()
    {
        for (var i = 0; i < Tables.Length; i++)
        {
            // A local for each pass, so the preview lambda keeps its own routine; capturing i
            // would make it read the loop's later value.
            var paint = Tables[i];
            yield return new Sprite(ArtNames.Table(i), Width, Height, paint);
            yield return new Sprite(ArtNames.TablePreview(i), PreviewWidth, PreviewHeight, p => Preview(p, paint));
        }
    }

    private static void Preview(IPainter p, Action<IPainter> table)
    {
        p.Save();
        // Both ratios are 0.2, so the picture shrinks without distortion. Preview sizes must keep
        // the 9:16 shape for that to hold.
        p.Scale(new Vector2((float)PreviewWidth / Width, (float)PreviewHeight / Height));
        table(p);
        p.Restore();
        // Drawn after Restore, so the frame is measured in thumbnail pixels; under the scale it
        // would be a fifth as thick.
        p.StrokeRect(new RectangleF(1f, 1f, PreviewWidth - 2f, PreviewHeight - 2f), 2f, new Color(0f, 0f, 0f, 0.35f));
    }

    private static void Felt(IPainter p, Color light, Color dark, int seed)
    {
        var all = new RectangleF(0f, 0f, Width, Height);
        p.FillRect(all, Fill.Radial(light, dark, new Vector2(0.5f, 0.45f), 1.7f));
        Nap(p, seed, 26000, 2.2f, 0.05f);
        Vignette(p);
    }

    /// <summary>A midnight cloth stitched in diamonds.</summary>
    private static void Quilted(IPainter p)
    {
        Felt(p, Palette.Hex(0x34405E), Palette.Hex(0x1A2036), 15);
        const float step = 120f;
        // Lines cross mid-height every 120 units, and each runs 1113.6 to either side of that
        // point. The range of 20 steps each way reaches past both edges of the canvas; lines that
        // miss it are dropped by the clip.
        for (var k = -20; k <= 20; k++)
        {
            var x = Width / 2f + k * step;
            foreach (var slope in new[] { 1f, -1f })
            {
                var a = new Vector2(x - Height * slope * 0.58f, 0f);
                var b = new Vector2(x + Height * slope * 0.58f, Height);
                // The clip area ends at y = 1916, which leaves room for the highlight drawn 2
                // lower.
                if (Clip.Segment(a, b, new RectangleF(2f, 2f, Width - 4f, Height - 6f), out var from, out var to))
                {
                    p.Line(from, to, 2f, new Color(0f, 0f, 0f, 0.18f));
                    p.Line(from + new Vector2(0f, 2f), to + new Vector2(0f, 2f), 1f, new Color(1f, 1f, 1f, 0.06f));
                }
            }
        }
    }

    /// <summary>Tiny light and dark flecks that give the cloth its weave without drawing attention.</summary>
    private static void Nap(IPainter p, int seed, int count, float size, float strength)
    {
        // Each fleck uses its draws in a fixed order: length, x, y, tone, strength. Adding or
        // moving one changes the flecks that follow.
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var length = size * (0.6f + (float)random.NextDouble());
            // Taking the length off the range keeps the fleck inside the right edge.
            var x = (float)random.NextDouble() * (Width - length);
            var y = (float)random.NextDouble() * (Height - size);
            var tone = random.Next(2) == 0 ? Color.White : Color.Black;
            p.FillRect(new RectangleF(x, y, length, size * 0.6f), tone.WithAlpha(strength * (0.5f + (float)random.NextDouble())));
        }
    }

    private static void Vignette(IPainter p) =>
        p.FillRect(new RectangleF(0f, 0f, Width, Height), Fill.Radial(Color.Clear, new Color(0f, 0f, 0f, 0.32f), new Vector2(0.5f, 0.45f), 1.25f));

    private static void Wood(IPainter p)
    {
        // One generator serves all the planks and is passed on to Grain, so each plank continues
        // the sequence and gets its own tint and grain.
        var random = new Random(14);
        const int planks = 6;
        const float plank = (float)Width / planks;
        for (var k = 0; k < planks; k++)
        {
            // Gives a shade between -0.07 and 0.07, so neighbouring boards differ slightly.
            var tint = (float)(random.NextDouble() * 0.14 - 0.07);
            var x = k * plank;
            var board = new RectangleF(x, 0f, plank, Height);
            p.FillRect(board, Fill.Horizontal(Palette.Shade(Palette.Walnut, tint + 0.05f), Palette.Shade(Palette.Walnut, tint - 0.06f)));
            Grain(p, random, board);
            // The seam is painted after the grain, so it stays unbroken: 3 dark units and 1.5
            // light ones at the board's left edge.
            p.FillRect(new RectangleF(x, 0f, 3f, Height), Palette.WalnutDark.WithAlpha(0.8f));
            p.FillRect(new RectangleF(x + 3f, 0f, 1.5f, Height), Palette.WalnutLight.WithAlpha(0.35f));
        }

        Vignette(p);
    }

    /// <summary>Long wavy lines along a plank, with the odd knot, in slightly darker and lighter browns.</summary>
    private static void Grain(IPainter p, Random random, RectangleF board)
    {
        for (var line = 0; line < 34; line++)
        {
            var x0 = board.Left + 6f + (float)random.NextDouble() * (board.Width - 12f);
            var phase = (float)random.NextDouble() * MathF.Tau;
            var wave = 3f + (float)random.NextDouble() * 7f;
            var points = new Vector2[49];
            for (var i = 0; i < points.Length; i++)
            {
                // 49 points give 48 steps of 39.75, from y = 6 to 1914.
                var y = 6f + i * (Height - 12f) / 48f;
                var x = x0 + MathF.Sin(phase + y / 260f) * wave + MathF.Sin(phase * 2f + y / 77f) * 1.5f;
                // Two sine waves can push a line off its plank, so it is held between the seam,
                // which ends 4.5 in, and the next board.
                points[i] = new Vector2(Math.Clamp(x, board.Left + 5f, board.Right - 3f), y);
            }

            // Two lines in three are dark.
            var dark = random.Next(3) != 0;
            p.Polyline(points, 1f + (float)random.NextDouble() * 2.2f, (dark ? Palette.WalnutDark : Palette.WalnutLight).WithAlpha(0.16f));
        }

        // The centre keeps to the middle 40% of the board and 100 from top and bottom, so even the
        // largest ring, (33, 72), stays on the plank.
        var knot = new Vector2(board.Left + board.Width * (0.3f + 0.4f * (float)random.NextDouble()), 100f + (float)random.NextDouble() * (Height - 200f));
        for (var ring = 0; ring < 5; ring++)
        {
            p.StrokeEllipse(knot, new Vector2(9f + ring * 6f, 20f + ring * 13f), 1.6f, Palette.WalnutDark.WithAlpha(0.22f));
        }

        p.FillEllipse(knot, new Vector2(7f, 14f), Palette.WalnutDark.WithAlpha(0.45f));
    }
}
