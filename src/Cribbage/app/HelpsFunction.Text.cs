using System.Text;

namespace Cribbage.App;

public static partial class HelpsFunction
{
    public static StringBuilder RemoveFirst(this StringBuilder sb) => sb.Length > 0 ? sb.Remove(0, 1) : sb;

    public static StringBuilder RemoveLast(this StringBuilder sb) => sb.Length > 0 ? sb.Remove(sb.Length - 1, 1) : sb;

    /// <summary>Reverses the characters in place.</summary>
    public static StringBuilder Reserve(this StringBuilder sb)
    {
        for (int i = 0, j = sb.Length - 1; i < j; i++, j--)
        {
            (sb[i], sb[j]) = (sb[j], sb[i]);
        }

        return sb;
    }

    /// <summary>Where <paramref name="val"/> first occurs (ordinal), -1 when it does not; occurrences at either end count.</summary>
    public static int IndexOf(this StringBuilder sb, string val)
    {
        for (var i = 0; i + val.Length <= sb.Length; i++)
        {
            if (MatchesAt(sb, val, i))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Where <paramref name="val"/> last occurs (ordinal), -1 when it does not; occurrences at either end count.</summary>
    public static int IndexOfEnd(this StringBuilder sb, string val)
    {
        for (var i = sb.Length - val.Length; i >= 0; i--)
        {
            if (MatchesAt(sb, val, i))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool MatchesAt(StringBuilder sb, string val, int start)
    {
        for (var k = 0; k < val.Length; k++)
        {
            if (sb[start + k] != val[k])
            {
                return false;
            }
        }

        return true;
    }
}
