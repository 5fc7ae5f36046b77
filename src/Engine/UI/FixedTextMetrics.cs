using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The metrics used when no font is loaded (headless): every character is half the size wide (bold faces
/// 0.6 of it), a zero-width space takes nothing, and a line is 1.2 times the size. Plain numbers, so a
/// test can work out where text lands.
/// </summary>
public sealed class FixedTextMetrics : ITextMetrics
{
    public const float RegularWidth = 0.5f;
    public const float BoldWidth = 0.6f;
    public const float LineFactor = 1.2f;

    public float Advance(char character, FontId font, float size) => character switch
    {
        '\u200B' or '\n' => 0f,
        _ => size * (font == FontId.Regular ? RegularWidth : BoldWidth),
    };

    public float LineHeight(FontId font, float size) => size * LineFactor;
}
