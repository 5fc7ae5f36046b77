namespace Cribbage.Tutorial;

/// <summary>
/// The form in which a tip is handed to the typewriter: wrapped in its tag pair and followed by a zero-width
/// space. Neither the tags nor the space are for the eye, so the text drawn keeps only the tip itself.
/// </summary>
public static class TypewriterMarkup
{
    public const string Open = "<TypeWriter>";
    public const string Close = "</TypeWriter>";
    public const char ZeroWidthSpace = '\u200B';

    public static string Wrap(string msg) => Open + msg + Close + ZeroWidthSpace;

    /// <summary>The text as it is drawn: the typewriter's tags and every zero-width character taken out.</summary>
    public static string Shown(string handed)
    {
        var text = handed.Replace(Open, string.Empty, StringComparison.Ordinal).Replace(Close, string.Empty, StringComparison.Ordinal);
        return string.Concat(text.Where(c => !IsZeroWidth(c)));
    }

    private static bool IsZeroWidth(char c) => c is '\u200B' or '\u200C' or '\u200D' or '\u2060' or '\uFEFF';
}
