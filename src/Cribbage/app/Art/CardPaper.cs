using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Cribbage.App.Art;

/// <summary>What every card sprite shares: the soft shadow in the margin, the body's shape, the half-turn copy.</summary>
internal static class CardPaper
{
    public static void Shadow(IPainter p)
    {
        // Stacked faint bodies, each a little larger and lower, read as a soft shadow.
        for (var i = 5; i >= 1; i--)
        {
            var grow = i * 1.8f;
            var body = CardGeometry.Body;
            body.Inflate(grow, grow);
            body.Offset(0f, 2f + i * 1.2f);
            p.FillRoundedRect(body, CardGeometry.CornerRadius + grow, new Color(0f, 0f, 0f, 0.055f));
        }
    }

    public static void Body(IPainter p, Fill fill, Color edge)
    {
        p.FillRoundedRect(CardGeometry.Body, CardGeometry.CornerRadius, fill);
        var rim = CardGeometry.Body;
        rim.Inflate(-0.75f, -0.75f);
        p.StrokeRoundedRect(rim, CardGeometry.CornerRadius - 0.75f, 1.5f, edge);
    }

    /// <summary>Draws once as given and once turned half a turn about the body's middle, as a card's ends mirror.</summary>
    public static void BothEnds(IPainter p, Action draw)
    {
        draw();
        p.Save();
        p.Translate(CardGeometry.BodyCentre);
        p.Rotate(180f);
        p.Translate(-CardGeometry.BodyCentre);
        draw();
        p.Restore();
    }

    /// <summary>Draws turned half a turn about a point; for the lower pips, which face the other end.</summary>
    public static void Turned(IPainter p, Vector2 about, Action draw)
    {
        p.Save();
        p.Translate(about);
        p.Rotate(180f);
        p.Translate(-about);
        draw();
        p.Restore();
    }
}
