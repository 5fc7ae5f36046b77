using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One character as laid out: its face, size and tag colour, its left edge from the start of its line,
/// its advance, its top below the line's top, and its line.
/// </summary>
public readonly record struct LaidOutGlyph(char Character, FontId Font, float Size, Color? Color, float X, float Advance, float Top, int Line)
{
    /// <summary>Whether the character leaves a mark (spaces and line breaks do not).</summary>
    public bool IsInk => !char.IsWhiteSpace(Character) && Character != '\u200B';
}
