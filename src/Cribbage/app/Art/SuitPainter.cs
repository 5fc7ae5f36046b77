/*
 * Paints a card suit as filled shapes through Draw, which picks a routine by suit number. Hearts
 * and spades share one unit outline, computed by MakeHeart when the class is initialised and then
 * scaled and moved by Place; diamonds, club leaves and stems are worked out from the height at
 * each call. Y grows downwards throughout, so negative offsets lie above the centre.
 */
using System.Numerics;
using Engine.Rendering;

namespace Cribbage.App.Art;

/// <summary>
/// Draws the four suit symbols from curves and circles, centred on a point and as tall as asked. Suits are
/// numbered as the card values number them: spade 0, heart 1, diamond 2, club 3.
/// </summary>
internal static class SuitPainter
{
    public const int Spade = 0;
    public const int Heart = 1;
    public const int Diamond = 2;
    public const int Club = 3;

    /// <summary>
    /// Shared by every heart and spade, so it must stay unchanged; Place writes its results to a
    /// new array.
    /// </summary>
    private static readonly Vector2[] HeartOutline = MakeHeart();

    public static bool IsRed(int suit) => suit is Heart or Diamond;

    /// <summary>The symbol's width as a fraction of its height.</summary>
    public static float Aspect(int suit) => suit switch
    {
        Diamond => 0.78f,
        Heart => 1.02f,
        _ => 0.94f,
    };

    /// <summary>
    /// A number outside 0 to 3 throws before anything is painted, whereas Aspect and IsRed accept
    /// any number.
    /// </summary>
    public static void Draw(IPainter p, int suit, Vector2 centre, float height, Fill fill)
    {
        switch (suit)
        {
            case Spade:
                DrawSpade(p, centre, height, fill);
                break;
            case Heart:
                p.FillPolygon(Place(HeartOutline, centre, height, flip: false), fill);
                break;
            case Diamond:
                DrawDiamond(p, centre, height, fill);
                break;
            case Club:
                DrawClub(p, centre, height, fill);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(suit), suit, "suit must be 0 to 3");
        }
    }

    private static void DrawSpade(IPainter p, Vector2 c, float h, Fill fill)
    {
        // An upside-down heart above a flared stem.
        var body = h * 0.8f;
        // At 0.8 of the height and shifted up by 0.1, the body runs from -0.5h to 0.3h, and the
        // stem carries the symbol on down to 0.5h.
        p.FillPolygon(Place(HeartOutline, c + new Vector2(0f, -h * 0.1f), body, flip: true), fill);
        DrawStem(p, c, h, fill);
    }

    private static void DrawClub(IPainter p, Vector2 c, float h, Fill fill)
    {
        // The radius equals the lower leaves' sideways offset, so those two touch on the centre
        // line and the club is 4 x 0.235 = 0.94h wide, as Aspect reports. Change the three
        // together.
        var r = h * 0.235f;
        p.FillCircle(c + new Vector2(0f, -h * 0.26f), r, fill);
        p.FillCircle(c + new Vector2(-h * 0.235f, h * 0.06f), r, fill);
        p.FillCircle(c + new Vector2(h * 0.235f, h * 0.06f), r, fill);
        // Fills the small gap left between the three circles.
        p.FillPolygon([c + new Vector2(0f, -h * 0.2f), c + new Vector2(h * 0.16f, h * 0.08f), c + new Vector2(0f, h * 0.2f), c + new Vector2(-h * 0.16f, h * 0.08f)], fill);
        DrawStem(p, c, h, fill);
    }

    private static void DrawStem(IPainter p, Vector2 c, float h, Fill fill)
    {
        // A stem whose sides curve outwards into a foot, as a pedestal does.
        var top = c.Y;
        var bottom = c.Y + h * 0.5f;
        var points = new List<Vector2>();
        const int steps = 10;
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            // The cube keeps the stem thin for most of its length: half-width is 0.04h at the top,
            // about 0.06h halfway and 0.21h at the foot.
            var half = h * (0.04f + 0.17f * t * t * t);
            points.Add(new Vector2(c.X + half, top + (bottom - top) * t));
        }

        // The left side is walked from the foot back up, so the points form one closed outline
        // that doesn't cross itself.
        for (var i = steps; i >= 0; i--)
        {
            var t = (float)i / steps;
            var half = h * (0.04f + 0.17f * t * t * t);
            points.Add(new Vector2(c.X - half, top + (bottom - top) * t));
        }

        p.FillPolygon(points.ToArray(), fill);
    }

    private static void DrawDiamond(IPainter p, Vector2 c, float h, Fill fill)
    {
        // Gently pinched sides, as printed diamonds have.
        var halfW = h * Aspect(Diamond) / 2f;
        var halfH = h / 2f;
        Vector2[] corners = [new(0f, -halfH), new(halfW, 0f), new(0f, halfH), new(-halfW, 0f)];
        var points = new List<Vector2>();
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            // Stops at t = 7/8, because the next edge begins with the shared corner; the outline
            // has 32 points and no duplicates.
            for (var s = 0; s < 8; s++)
            {
                var t = s / 8f;
                var straight = Vector2.Lerp(a, b, t);
                // The sine is 0 at a corner and 1 at mid-edge, so corners stay put while the
                // middle is drawn 9% towards the centre.
                points.Add(c + straight * (1f - 0.09f * MathF.Sin(MathF.PI * t)));
            }
        }

        p.FillPolygon(points.ToArray(), fill);
    }

    private static Vector2[] Place(Vector2[] unit, Vector2 centre, float height, bool flip)
    {
        var placed = new Vector2[unit.Length];
        for (var i = 0; i < unit.Length; i++)
        {
            var u = unit[i];
            placed[i] = centre + new Vector2(u.X, flip ? -u.Y : u.Y) * height;
        }

        return placed;
    }

    /// <summary>The classic heart curve, scaled to height 1 and centred on its box.</summary>
    private static Vector2[] MakeHeart()
    {
        const int steps = 96;
        var raw = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = MathF.Tau * i / steps;
            var s = MathF.Sin(t);
            // The formula has y growing upwards, so it is negated to put the point of the heart at
            // the bottom.
            raw[i] = new Vector2(16f * s * s * s, -(13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t)));
        }

        var minY = raw.Min(v => v.Y);
        var maxY = raw.Max(v => v.Y);
        var height = maxY - minY;
        var middle = (minY + maxY) / 2f;
        // Both axes are divided by the height to keep the proportions, then x is narrowed by 5%. Y
        // ends up between -0.5 and 0.5.
        return raw.Select(v => new Vector2(v.X / height * 0.95f, (v.Y - middle) / height)).ToArray();
    }
}
