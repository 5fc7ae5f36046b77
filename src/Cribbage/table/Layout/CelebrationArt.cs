using System.Numerics;
using Cribbage.App.Art;
using Engine.Core;
using Engine.Rendering;

namespace Cribbage.Table.Layout;

/// <summary>The light effects of the pop-ups and the end-of-game overlay: a soft glow, a sparkle, rays and a ribbon.</summary>
internal static class CelebrationArt
{
    /// <summary>The medals of a plain win, a skunk and a double skunk, in that order.</summary>
    public static readonly Sprite[] WinMedals = [WinMedal("win", "WIN!"), WinMedal("skunk", "SKUNK"), WinMedal("doubleskunk", "2X SKUNK")];

    public static readonly Sprite Glow = new("fx.glow", 256, 256, p =>
    {
        var c = new Vector2(128f);
        p.FillCircle(c, 127f, Fill.Radial(Palette.GoldLight.WithAlpha(0.75f), Palette.Gold.WithAlpha(0f)));
    });

    /// <summary>A four-pointed twinkle for the particles.</summary>
    public static readonly Sprite Sparkle = new("fx.sparkle", 48, 48, p =>
    {
        var c = new Vector2(24f);
        p.FillCircle(c, 12f, Fill.Radial(Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f)));
        p.FillPolygon([new(24f, 0f), new(28f, 20f), new(48f, 24f), new(28f, 28f), new(24f, 48f), new(20f, 28f), new(0f, 24f), new(20f, 20f)], Color.White);
    });

    /// <summary>A paper strip of confetti, painted in the gold and the players' colours.</summary>
    public static readonly Sprite Confetti = new("fx.confetti", 64, 64, p =>
    {
        Color[] colours = [Palette.Gold, Palette.UserBlue, Palette.AiRed, Palette.Hex(0x3DDC84)];
        for (var i = 0; i < 4; i++)
        {
            p.FillRect(new System.Drawing.RectangleF(i % 2 * 32f + 6f, i / 2 * 32f + 10f, 20f, 12f), colours[i]);
        }
    });

    /// <summary>Soft rays fanning out behind the winner's picture.</summary>
    public static readonly Sprite Rays = new("fx.rays", 720, 720, p =>
    {
        var c = new Vector2(360f);
        for (var i = 0; i < 16; i++)
        {
            p.FillRing(c, 40f, 360f, i * 22.5f, 9f, Fill.Radial(Palette.GoldLight.WithAlpha(0.55f), Palette.Gold.WithAlpha(0f)));
        }

        p.FillCircle(c, 220f, Fill.Radial(Color.White.WithAlpha(0.55f), Palette.GoldLight.WithAlpha(0f)));
    });

    /// <summary>A banner the win and lose titles stand on.</summary>
    public static Sprite Ribbon(bool win) => new(win ? "fx.ribbon.win" : "fx.ribbon.lose", 760, 150, p =>
    {
        var (light, dark) = win ? (Palette.Hex(0xF2543D), Palette.Hex(0xA3231A)) : (Palette.Hex(0x6C7A8C), Palette.Hex(0x3B4654));
        p.FillPolygon([new(0f, 40f), new(90f, 40f), new(90f, 140f), new(0f, 140f), new(40f, 90f)], dark);
        p.FillPolygon([new(760f, 40f), new(670f, 40f), new(670f, 140f), new(760f, 140f), new(720f, 90f)], dark);
        p.FillRoundedRect(new System.Drawing.RectangleF(60f, 10f, 640f, 110f), 16f, Fill.Vertical(light, dark));
        p.StrokeRoundedRect(new System.Drawing.RectangleF(66f, 16f, 628f, 98f), 12f, 3f, Palette.GoldLight.WithAlpha(0.8f));
    });

    /// <summary>The medal of a win: a gold disc with a laurel ring, and the kind of win written across it.</summary>
    private static Sprite WinMedal(string name, string title) => new($"fx.medal.{name}", 420, 420, p =>
    {
        var c = new Vector2(210f);
        p.FillCircle(c + new Vector2(0f, 8f), 190f, new Color(0f, 0f, 0f, 0.35f));
        p.FillCircle(c, 190f, Fill.Radial(Palette.GoldLight, Palette.GoldDark, new Vector2(0.4f, 0.35f), 1.1f));
        p.StrokeCircle(c, 168f, 6f, Palette.Hex(0xFFF1C2));
        p.StrokeCircle(c, 190f, 4f, Palette.Hex(0x7A5A10));
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24f;
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 150f;
            p.FillEllipse(at, new Vector2(9f, 5f), Palette.Hex(0xB8891E));
        }

        p.Text(title, c + new Vector2(0f, -18f), FontId.SerifBold, title.Length > 7 ? 56f : title.Length > 4 ? 70f : 84f, Palette.Hex(0x6B4A12));
        p.Text("121", c + new Vector2(0f, 62f), FontId.Bold, 44f, Palette.Hex(0x7A5A10));
    });

    /// <summary>The picture of a loss: a grey disc with a cracked peg.</summary>
    public static readonly Sprite LoseMedal = new("fx.medal.lose", 380, 380, p =>
    {
        var c = new Vector2(190f);
        p.FillCircle(c + new Vector2(0f, 8f), 170f, new Color(0f, 0f, 0f, 0.35f));
        p.FillCircle(c, 170f, Fill.Radial(Palette.Hex(0xC9D1DB), Palette.Hex(0x5B6675), new Vector2(0.4f, 0.35f), 1.1f));
        p.StrokeCircle(c, 150f, 5f, Palette.Hex(0xE8EDF2));
        p.Text("DEFEAT", c + new Vector2(0f, -10f), FontId.SerifBold, 62f, Palette.Hex(0x2E3640));
        p.Text("try again!", c + new Vector2(0f, 58f), FontId.Bold, 34f, Palette.Hex(0x3B4654));
    });

    /// <summary>The skunk badge shown before a skunk win.</summary>
    public static readonly Sprite SkunkBadge = new("fx.badge.skunk", 560, 200, p =>
    {
        p.FillRoundedRect(new System.Drawing.RectangleF(4f, 14f, 552f, 172f), 40f, new Color(0f, 0f, 0f, 0.4f));
        p.FillRoundedRect(new System.Drawing.RectangleF(0f, 4f, 552f, 172f), 40f, Fill.Vertical(Palette.Hex(0x3A3F4A), Palette.Hex(0x16181D)));
        p.StrokeRoundedRect(new System.Drawing.RectangleF(8f, 12f, 536f, 156f), 34f, 4f, Color.White.WithAlpha(0.9f));
        p.Text("SKUNK!", new Vector2(276f, 90f), FontId.SerifBold, 84f, Color.White);
    });

    /// <summary>Every sprite of the pop-ups and the end-of-game overlay.</summary>
    public static IEnumerable<Sprite> All() => [Glow, Sparkle, Confetti, Rays, Ribbon(true), Ribbon(false), .. WinMedals, LoseMedal, SkunkBadge];
}
