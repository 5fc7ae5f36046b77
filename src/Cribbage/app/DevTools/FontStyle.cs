namespace Cribbage.App.DevTools;

/// <summary>How an inspector header of <see cref="CustomPropertyAttribute"/> is set.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
