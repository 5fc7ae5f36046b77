using Engine.Core;

namespace Cribbage.App.Art;

/// <summary>
/// The colours the game's pictures share, so cards, table, board and dialogs read as one set: warm ivory and gold
/// against deep felt and walnut, the user in blue, the computer in red.
/// </summary>
public static class Palette
{
    public static readonly Color Ink = Hex(0x1C1F26);
    public static readonly Color CardRed = Hex(0xC8102E);
    public static readonly Color CardBlack = Hex(0x16181D);
    public static readonly Color CardBlue = Hex(0x1F4FA8);
    public static readonly Color CardGreen = Hex(0x1C7A3A);
    public static readonly Color Ivory = Hex(0xFFFDF7);
    public static readonly Color Cream = Hex(0xF6EDD9);
    public static readonly Color Paper = Hex(0xFAF7F0);
    public static readonly Color Gold = Hex(0xE3B23C);
    public static readonly Color GoldLight = Hex(0xF7DA86);
    public static readonly Color GoldDark = Hex(0x9C7417);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    public static readonly Color UserBlue = Hex(0x3B8EEA);
    public static readonly Color UserBlueDark = Hex(0x1A5DB0);
    public static readonly Color AiRed = Hex(0xE5484D);
    public static readonly Color AiRedDark = Hex(0xA4262C);

    public static readonly Color Felt = Hex(0x1E6B45);
    public static readonly Color Walnut = Hex(0x6B4226);
    public static readonly Color WalnutDark = Hex(0x3E2514);
    public static readonly Color WalnutLight = Hex(0x9A6A3F);

    public static readonly Color Button = Hex(0x2FA35B);
    public static readonly Color ButtonDark = Hex(0x1E7A41);
    public static readonly Color Panel = Hex(0xFBF6EC);
    public static readonly Color PanelTitle = Hex(0x1E5C3D);
    public static readonly Color Muted = Hex(0x8A8F99);
    public static readonly Color Track = Hex(0xC9CDD3);

    public static Color Hex(uint rgb) => Color.FromRgba32((rgb << 8) | 0xFF);

    /// <summary>The colour lightened towards white (positive) or darkened towards black (negative).</summary>
    public static Color Shade(Color color, float amount) =>
        amount >= 0f ? Color.Lerp(color, Color.White, amount).WithAlpha(color.A) : Color.Lerp(color, Color.Black, -amount).WithAlpha(color.A);
}
