using System.Globalization;
using System.Text;

namespace Cribbage.Dialogs.Statistics;

/// <summary>
/// What the rename keeps of a typed name: no control characters (a pasted line break or tab), no spaces at
/// either end, and at most <see cref="MaxLength"/> characters as a reader counts them, so that it fits under
/// the portrait and in the results.
/// </summary>
public static class UserNameInput
{
    public const int MaxLength = 16;

    /// <summary>The name to store, or null when nothing is left of it, so that the previous name stays.</summary>
    public static string? Clean(string? typed)
    {
        var kept = new StringBuilder();
        foreach (var rune in (typed ?? string.Empty).EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
            {
                kept.Append(rune.ToString());
            }
        }

        var name = kept.ToString().Trim();
        var info = new StringInfo(name);
        if (info.LengthInTextElements > MaxLength)
        {
            name = info.SubstringByTextElements(0, MaxLength).TrimEnd();
        }

        return name.Length == 0 ? null : name;
    }
}
