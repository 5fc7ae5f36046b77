/*
 * Describes the board's sprites by size, pivot and paint callback for ArtLibrary to gather;
 * painting waits until a callback runs. PaintBoard works from back to front: shadow, wood and
 * grain, a track for each player, skunk lines, lettering. Hole positions come from BoardLayout,
 * where a hole's index is its score plus one, while margins and radii here are plain pixels that
 * must be kept in step with it. Y grows downwards, and the computer's lane lies above the user's.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Cribbage.App.Art;

/// <summary>
/// The peg board and its parts: a walnut board with both players' lanes (the user's tinted blue, the
/// computer's red), the holes in groups of five, numbers every ten, start and finish, and the 60 and 90 skunk
/// lines; dark and lit holes, pegs, their trails and the skunk markers for each player.
/// </summary>
internal static class BoardArt
{
    /// <summary>
    /// Dark and lit holes share this size and centre, so one can replace the other; the lit glow
    /// uses a radius of 9.5 of the 10 available.
    /// </summary>
    public const int HoleSize = 20;
    public const int PegSize = 44;
    private const int TrailWidth = 128;
    private const int TrailHeight = 24;
    private const int MarkerSize = 52;

    /// <summary>The numbers and START, drawn at the board's own scale: 11 pixels tall in the default window.</summary>
    private const float LabelSize = 22f;

    public static IEnumerable<Sprite> Sprites()
    {
        yield return new Sprite(ArtNames.Board, BoardLayout.Width, BoardLayout.Height, PaintBoard);
        yield return new Sprite(ArtNames.BoardHole, HoleSize, HoleSize, PaintDarkHole);
        foreach (var user in new[] { true, false })
        {
            // Declared inside the loop, so each side's callbacks capture their own colours
            // although they run later.
            var colour = user ? Palette.UserBlue : Palette.AiRed;
            var dark = user ? Palette.UserBlueDark : Palette.AiRedDark;
            yield return new Sprite(ArtNames.BoardLitHole(user), HoleSize, HoleSize, p => PaintLitHole(p, colour));
            yield return new Sprite(ArtNames.Peg(user), PegSize, PegSize, p => PaintPeg(p, colour, dark));
            yield return new Sprite(ArtNames.PegTrail(user), TrailWidth, TrailHeight, p => PaintTrail(p, colour), pivot: new Vector2(1f, 0.5f));
            // The pivot is the foot of the pole: 0.3 and 0.9 of 52 give about (15.6, 46.8), and
            // PaintMarker stands the pole at (15, 47).
            yield return new Sprite(ArtNames.SkunkMarker(user), MarkerSize, MarkerSize, p => PaintMarker(p, colour, dark), pivot: new Vector2(0.3f, 0.9f));
        }
    }

    private static void PaintBoard(IPainter p)
    {
        // The board ends 6 pixels above the sprite's bottom edge, which leaves room for the
        // shadow's drop of 5. RectangleF is a struct, so moving the copy leaves the board in
        // place.
        var board = new RectangleF(2f, 2f, BoardLayout.Width - 4f, BoardLayout.Height - 8f);
        var shadow = board;
        shadow.Offset(0f, 5f);
        p.FillRoundedRect(shadow, 30f, new Color(0f, 0f, 0f, 0.35f));
        p.FillRoundedRect(board, 30f, Fill.Vertical(Palette.Hex(0x8A5A34), Palette.Hex(0x5E3A1F)));
        BoardGrain(p, board);
        var inner = board;
        inner.Inflate(-7f, -7f);
        p.StrokeRoundedRect(inner, 24f, 2f, Palette.GoldLight.WithAlpha(0.35f));
        p.StrokeRoundedRect(board, 30f, 3f, Palette.WalnutDark);

        PaintTrack(p, false);
        PaintTrack(p, true);
        PaintSkunkLines(p);
        p.Text("START", new Vector2(73f, BoardLayout.MiddleY), FontId.Bold, LabelSize, Palette.GoldLight.WithAlpha(0.85f));
    }

    private static void BoardGrain(IPainter p, RectangleF board)
    {
        // The fixed seed repeats the same grain at each painting; adding or reordering draws
        // changes the streaks that follow.
        var random = new Random(21);
        for (var i = 0; i < 40; i++)
        {
            var y = board.Top + 12f + (float)random.NextDouble() * (board.Height - 24f);
            var phase = (float)random.NextDouble() * MathF.Tau;
            var points = new Vector2[41];
            for (var k = 0; k < points.Length; k++)
            {
                // 41 points make 40 steps, ending 20 pixels inside the right edge as they began 20
                // inside the left.
                var x = board.Left + 20f + k * (board.Width - 40f) / 40f;
                points[k] = new Vector2(x, y + MathF.Sin(phase + x / 90f) * 3f);
            }

            p.Polyline(points, 1f + (float)random.NextDouble() * 1.5f, (random.Next(3) == 0 ? Palette.WalnutLight : Palette.WalnutDark).WithAlpha(0.18f));
        }
    }

    private static void PaintTrack(IPainter p, bool user)
    {
        var tint = user ? Palette.UserBlue : Palette.AiRed;
        // Indices 2 and 62 are scores 1 and 61, one in each row. The user's outer row is the lower
        // one and the computer's the upper, hence Min and Abs below.
        var outer = BoardLayout.Hole(user, 2).Y;
        var inner = BoardLayout.Hole(user, 62).Y;
        var top = MathF.Min(outer, inner) - 20f;
        var lane = new RectangleF(40f, top, BoardLayout.LaneX(59) + 34f - 40f, MathF.Abs(outer - inner) + 40f);
        p.FillRoundedRect(lane, 26f, tint.WithAlpha(0.2f));
        p.StrokeRoundedRect(lane, 26f, 3f, tint.WithAlpha(0.85f));

        // Each group of five sits on its own darker inlay, so counting by fives is easy.
        for (var g = 0; g < 12; g++)
        {
            foreach (var y in new[] { outer, inner })
            {
                // Four gaps of 12.5 plus 9 pixels at both ends make an inlay 68 wide; if the hole
                // spacing in BoardLayout.LaneX changes, this width must follow.
                var x = BoardLayout.LaneX(g * 5) - 9f;
                p.FillRoundedRect(new RectangleF(x, y - 10f, 4 * 12.5f + 18f, 20f), 10f, new Color(0f, 0f, 0f, 0.22f));
            }
        }

        for (var index = 0; index < BoardLayout.HoleCount; index++)
        {
            PaintRecess(p, BoardLayout.Hole(user, index));
        }

        var finish = BoardLayout.Hole(user, 122);
        p.StrokeCircle(finish, 10f, 2.5f, Palette.Gold);
        for (var ten = 10; ten <= 120; ten += 10)
        {
            var hole = BoardLayout.Hole(user, ten + 1);
            // Numbers go to the side away from the player's other row: for the user, 10 to 60
            // stand below the outer row and 70 to 120 above the inner one; the computer's are
            // mirrored.
            var beyond = ten <= 60 ? (user ? 1f : -1f) : (user ? -1f : 1f);
            p.Text(ten.ToString(System.Globalization.CultureInfo.InvariantCulture), hole + new Vector2(0f, beyond * 21f), FontId.Bold, LabelSize, Palette.GoldLight.WithAlpha(0.8f));
        }
    }

    private static void PaintRecess(IPainter p, Vector2 at)
    {
        p.FillCircle(at, 5.2f, Palette.Hex(0x24140A));
        p.FillRing(at, 4.2f, 5.6f, 20f, 140f, Palette.WalnutLight.WithAlpha(0.5f));
    }

    private static void PaintSkunkLines(IPainter p)
    {
        var red = Palette.Hex(0xE8413A);
        var x90 = BoardLayout.SkunkLineX90;
        var top = BoardLayout.Hole(false, 62).Y - 14f;
        var bottom = BoardLayout.Hole(true, 62).Y + 14f;
        p.Line(new Vector2(x90, top), new Vector2(x90, bottom), 2.5f, red.WithAlpha(0.85f));
        // The 60 line stands just past the last column and runs between both outer rows, while the
        // 90 line above spans only the inner rows.
        var turn = BoardLayout.LaneX(59) + 22f;
        var outerTop = BoardLayout.Hole(false, 2).Y - 12f;
        var outerBottom = BoardLayout.Hole(true, 2).Y + 12f;
        p.Line(new Vector2(turn, outerTop), new Vector2(turn, outerBottom), 2.5f, red.WithAlpha(0.85f));
    }

    private static void PaintDarkHole(IPainter p)
    {
        // The disc is a little larger than the recess painted on the board, 6 against 5.2, so it
        // covers that recess when centred on it.
        var c = new Vector2(HoleSize / 2f);
        p.FillCircle(c, 6f, Fill.Radial(Palette.Hex(0x120A05), Palette.Hex(0x2E1A0D)));
        p.FillRing(c, 5.2f, 7f, 20f, 140f, Palette.WalnutLight.WithAlpha(0.55f));
    }

    private static void PaintLitHole(IPainter p, Color colour)
    {
        var c = new Vector2(HoleSize / 2f);
        p.FillCircle(c, 9.5f, Fill.Radial(colour.WithAlpha(0.55f), colour.WithAlpha(0f)));
        p.FillCircle(c, 5.5f, Fill.Radial(Palette.Shade(colour, 0.6f), colour, new Vector2(0.4f, 0.4f)));
    }

    private static void PaintPeg(IPainter p, Color colour, Color dark)
    {
        // The centre is (22, 20), 2 pixels above the sprite's middle. Highlight and gradient
        // centre lie to the upper left and the shadow to the lower right, so they should be moved
        // together.
        var c = new Vector2(PegSize / 2f, PegSize / 2f - 2f);
        p.FillEllipse(c + new Vector2(2f, 6f), new Vector2(14f, 11f), new Color(0f, 0f, 0f, 0.35f));
        p.FillCircle(c, 14f, Fill.Radial(Palette.Shade(colour, 0.45f), dark, new Vector2(0.35f, 0.3f), 1.15f));
        p.StrokeCircle(c, 13.5f, 1.5f, Palette.Shade(dark, -0.3f));
        p.FillEllipse(c + new Vector2(-4.5f, -5.5f), new Vector2(4.5f, 3f), new Color(1f, 1f, 1f, 0.75f));
    }

    private static void PaintTrail(IPainter p, Color colour)
    {
        var streak = new RectangleF(0f, 4f, TrailWidth, TrailHeight - 8f);
        p.FillRoundedRect(streak, (TrailHeight - 8f) / 2f, Fill.Horizontal(colour.WithAlpha(0f), colour.WithAlpha(0.75f)));
        // Streak and core both end at the right edge, where the pivot is, and share the middle
        // line y = 12. TrailHeight must stay above 18, or the core has no height.
        var core = new RectangleF(TrailWidth * 0.4f, 9f, TrailWidth * 0.6f, TrailHeight - 18f);
        p.FillRoundedRect(core, (TrailHeight - 18f) / 2f, Fill.Horizontal(Color.White.WithAlpha(0f), Color.White.WithAlpha(0.6f)));
    }

    private static void PaintMarker(IPainter p, Color colour, Color dark)
    {
        p.Line(new Vector2(15f, 47f), new Vector2(15f, 5f), 3.5f, Palette.GoldDark);
        p.FillCircle(new Vector2(15f, 5f), 3.5f, Palette.Gold);
        p.FillPolygon([new Vector2(17f, 7f), new Vector2(49f, 16f), new Vector2(17f, 29f)], Fill.Vertical(Palette.Shade(colour, 0.15f), dark));
        p.Text("S", new Vector2(27f, 18f), FontId.Bold, 15f, Color.White);
        p.FillEllipse(new Vector2(15f, 47f), new Vector2(8f, 3f), new Color(0f, 0f, 0f, 0.35f));
    }
}
