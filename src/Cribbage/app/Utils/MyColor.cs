using Engine.Core;
using Engine.Platform;

namespace Cribbage.App.Utils;

/// <summary>Colours from "#RRGGBB" text or from 0-255 channels.</summary>
public static class MyColor
{
    /// <summary>The value of one character: digits 0-9, letters a-z 10-35, A-X 10-33, anything else 0.</summary>
    public static int getInt(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'a' and <= 'z' => ch - 'a' + 10,
        >= 'A' and <= 'X' => ch - 'A' + 10,
        _ => 0,
    };

    /// <summary>
    /// The colour of "#" and six hexadecimal digits. Anything else (no "#", another length, a character
    /// that is not a hexadecimal digit) logs "CreateColorError" and gives opaque white, rather than a
    /// colour made of whatever the letters happened to count for.
    /// </summary>
    public static Color Create(string? val)
    {
        if (string.IsNullOrEmpty(val) || val.Length != 7 || val[0] != '#' || !val.AsSpan(1).ContainsOnlyHex())
        {
            Log.Error("CreateColorError");
            return Color.White;
        }

        return Create(Channel(val, 1), Channel(val, 3), Channel(val, 5), 255);
    }

    public static Color Create(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private static bool ContainsOnlyHex(this ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }

    private static int Channel(string val, int at) => getInt(val[at]) * 16 + getInt(val[at + 1]);
}
