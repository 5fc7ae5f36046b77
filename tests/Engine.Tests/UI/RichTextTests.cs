/*
 * Checks how rich text markup is parsed into styled spans and how stripping reduces it to the
 * visible text. Describe turns the parsed spans into one compact string, so each case can state
 * text, style and span borders together.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Nested tags add up their styles. Unclosed, stray, unknown or badly valued tags stay as text,
    /// and so does a pair that crosses another: in the b/color case the bold closes first, leaving
    /// both color tags visible.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <b>bold</b> word", "a |[b]bold| word")]
    [InlineData("<color=#FFC107>hands</color> and <color=#FFC107>the Crib.</color>", "[#FFC107]hands| and |[#FFC107]the Crib.")]
    [InlineData("<b>x<color=#FF0000>y<size=50>z</size></color></b>", "[b]x|[b#FF0000]y|[b#FF0000@50]z")]
    [InlineData("<b>never closed", "<b>never closed")]
    [InlineData("stray </b> close", "stray </b> close")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>")]
    [InlineData("<i>x</i> 3 < 4 > 2", "<i>x</i> 3 < 4 > 2")]
    [InlineData("<b>a<color=#00FF00>b</b>c</color>", "[b]a<color=#00FF00>b|c</color>")]
    [InlineData("<B>loud</B>", "[b]loud")]
    public void TagsBecomeStylesAndAnythingElseShowsAsWritten(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichText.Parse(text)));
    }

    [Fact]
    public void StrippingLeavesWhatShows() =>
        Assert.Equal("After all cards are played, <3 and hands", RichText.Strip("After all <b>cards</b> are played, <3 and <color=#FFC107>hands</color>"));

    /// <summary>
    /// Joins spans with "|" and puts the style in front, so bold red at size 50 reads
    /// "[b#FF0000@50]z".
    /// </summary>
    private static string Describe(IReadOnlyList<TextSpan> spans) => string.Join("|", spans.Select(s =>
    {
        var style = (s.Style.Bold ? "b" : "") + (s.Style.Color is { } c ? Hex(c) : "") + (s.Style.Size is { } z ? $"@{z}" : "");
        return style.Length == 0 ? s.Text : $"[{style}]{s.Text}";
    }));

    /// <summary>
    /// Rounds before the cast, since a channel such as 193/255 may come back just under 193 and
    /// would be cut to 192.
    /// </summary>
    private static string Hex(Color c) => $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";
}
