/*
 * Turns marked-up text into styled spans in three passes over one token list. Tokenize cuts the
 * string into literals and readable tags, Pair rewrites tags without a partner as literals in that
 * same list, and Build walks it with a stack of styles. The order matters: Build pops its stack
 * without checking it and relies on Pair having left balanced tags. Strip goes through Parse as
 * well, so both agree on what counts as a tag. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Reads the tags <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c> and <c>&lt;size=n&gt;</c>, each closed by its
/// <c>&lt;/name&gt;</c>, nested to any depth. A tag that is never closed, a closing tag with nothing open, a tag
/// with a value that does not read, or anything else between angle brackets is shown as the text it is.
/// Closing an outer tag closes the tags opened inside it; those inner opening tags are then shown literally.
/// </summary>
public static class RichText
{
    /// <summary>The text split into styled stretches, the tags taken out.</summary>
    public static IReadOnlyList<TextSpan> Parse(string text)
    {
        var tokens = Tokenize(text);
        Pair(tokens);
        return Build(tokens);
    }

    /// <summary>The text as it shows, tags taken out.</summary>
    public static string Strip(string text)
    {
        var shown = new StringBuilder(text.Length);
        foreach (var span in Parse(text))
        {
            shown.Append(span.Text);
        }

        return shown.ToString();
    }

    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        var literal = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            // A '<' that starts no readable tag is added as one ordinary character and the scan
            // resumes right after it, so the tags in "a < b <b>c</b>" are still found.
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var length))
            {
                if (literal.Length > 0)
                {
                    tokens.Add(Token.Literal(literal.ToString()));
                    literal.Clear();
                }

                tokens.Add(tag);
                i += length;
                continue;
            }

            literal.Append(text[i]);
            i++;
        }

        if (literal.Length > 0)
        {
            tokens.Add(Token.Literal(literal.ToString()));
        }

        return tokens;
    }

    private static bool TryReadTag(string text, int start, out Token tag, out int length)
    {
        tag = default;
        length = 0;
        var end = text.IndexOf('>', start + 1);
        var nextOpen = text.IndexOf('<', start + 1);
        // Another '<' before the '>' makes this one plain text: "<x<b>" fails at index 0, then
        // reads <b> at index 2.
        if (end < 0 || (nextOpen >= 0 && nextOpen < end))
        {
            return false;
        }

        var raw = text.Substring(start, end - start + 1);
        var body = raw[1..^1];
        var closing = body.StartsWith('/');
        if (closing)
        {
            body = body[1..];
        }

        var equals = body.IndexOf('=');
        var name = (equals < 0 ? body : body[..equals]).ToLowerInvariant();
        // Null means there was no equals sign, while "<b=>" gives an empty string; TryStyle tells
        // the two apart. Quotes around a value are dropped.
        var value = equals < 0 ? null : body[(equals + 1)..].Trim('"');
        if (!TryStyle(name, value, closing, out var kind, out var color, out var size))
        {
            return false;
        }

        tag = new Token(kind, closing, raw, color, size);
        length = raw.Length;
        return true;
    }

    private static bool TryStyle(string name, string? value, bool closing, out TagKind kind, out Color color, out float size)
    {
        color = default;
        size = 0f;
        kind = name switch
        {
            "b" => TagKind.Bold,
            "color" => TagKind.Color,
            "size" => TagKind.Size,
            _ => TagKind.Text,
        };
        if (kind == TagKind.Text)
        {
            return false;
        }

        // Closing tags and bold take no value, so "</color=x>" and "<b=1>" stay text.
        if (closing || kind == TagKind.Bold)
        {
            return value is null;
        }

        // A missing value fails here, which leaves "<size>" as text. The finite check is needed
        // because infinity passes the test for being above zero.
        return kind == TagKind.Color
            ? value != null && Color.TryParseHex(value, out color)
            : float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && float.IsFinite(size);
    }

    /// <summary>Matches opening and closing tags; whatever finds no partner turns back into text.</summary>
    private static void Pair(List<Token> tokens)
    {
        var open = new Stack<int>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            if (token.Kind == TagKind.Text)
            {
                continue;
            }

            if (!token.Closing)
            {
                open.Push(i);
                continue;
            }

            // This check also guards the loop below: with a match known to be on the stack, Peek
            // reaches it before the stack runs empty.
            if (!open.Any(o => tokens[o].Kind == token.Kind))
            {
                tokens[i] = Token.Literal(token.Raw);
                continue;
            }

            // In "<b><size=20>x</b>" the size tag lies above the bold one, so it is popped and
            // becomes a literal, and the result is a bold "<size=20>x".
            while (tokens[open.Peek()].Kind != token.Kind)
            {
                var unclosed = open.Pop();
                tokens[unclosed] = Token.Literal(tokens[unclosed].Raw);
            }

            open.Pop();
        }

        foreach (var unclosed in open)
        {
            tokens[unclosed] = Token.Literal(tokens[unclosed].Raw);
        }
    }

    private static List<TextSpan> Build(List<Token> tokens)
    {
        var spans = new List<TextSpan>();
        var styles = new Stack<TextStyle>();
        var style = new TextStyle(false, null, null);
        var text = new StringBuilder();

        // Ends the current stretch under the style in force, so it must run before the style
        // changes. An empty stretch adds no span: "<b></b>" gives none.
        void Flush()
        {
            if (text.Length > 0)
            {
                spans.Add(new TextSpan(text.ToString(), style));
                text.Clear();
            }
        }

        foreach (var token in tokens)
        {
            if (token.Kind == TagKind.Text)
            {
                text.Append(token.Raw);
                continue;
            }

            Flush();
            if (token.Closing)
            {
                style = styles.Pop();
                continue;
            }

            // The outer style is saved whole, so a closing tag restores it: in
            // "<size=20>a<size=30>b</size>c</size>" the c is back at 20.
            styles.Push(style);
            style = token.Kind switch
            {
                TagKind.Bold => style with { Bold = true },
                TagKind.Color => style with { Color = token.Color },
                _ => style with { Size = token.Size },
            };
        }

        Flush();
        return spans;
    }

    private enum TagKind
    {
        Text,
        Bold,
        Color,
        Size,
    }

    /// <summary>
    /// Raw holds a literal's text or a tag's exact source, brackets included, which is what lets
    /// Pair turn a tag back into text.
    /// </summary>
    private readonly record struct Token(TagKind Kind, bool Closing, string Raw, Color Color, float Size)
    {
        public static Token Literal(string text) => new(TagKind.Text, false, text, default, 0f);
    }
}
