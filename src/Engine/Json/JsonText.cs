using System.Globalization;
using System.Text;

namespace Engine.Json;

/// <summary>The lexical forms the codec and the preference file write: strings and numbers.</summary>
internal static class JsonText
{
    /// <summary>
    /// Appends a JSON string. Only what JSON requires is escaped, so saved texts stay readable. A lone
    /// surrogate cannot be read back by any JSON reader, so it is written as U+FFFD, the character any
    /// UTF-8 file would hold in its place.
    /// </summary>
    public static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case < ' ': text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default:
                    if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                    {
                        text.Append(c).Append(value[++i]);
                    }
                    else
                    {
                        text.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
                    }

                    break;
            }
        }

        text.Append('"');
    }

    /// <summary>
    /// The shortest text that reads back to the same float, whatever the current culture: 1 for 1.0,
    /// 0.1 for 0.1f, 1E+20 for 1e20f.
    /// </summary>
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Number(float)"/>
    public static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
