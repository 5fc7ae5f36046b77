/*
 * Pins down how JsonTree reads forgiving JSON text, refuses text whose root is not an object, and
 * gets typed values out of nodes. The typed reads run on one tree parsed from text and one built
 * in code, because a parsed JsonValue and one made from a CLR value store their content
 * differently and must still answer alike.
 */
using System.Text.Json.Nodes;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonTreeTests
{
    [Fact]
    public void ResourcesMayCarryCommentsAndTrailingCommas()
    {
        var tree = JsonTree.ParseObject("{ // texts\n \"Tutorial\": \"Tutorial\", \"n\": [1, 2,], }");

        Assert.Equal("{\"Tutorial\":\"Tutorial\",\"n\":[1,2]}", JsonTree.ToText(tree));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":")]
    [InlineData("[1]")]
    [InlineData("null")]
    public void ATextThatIsNoObjectFailsWithTheCodecsError(string text)
    {
        Assert.Throws<JsonFormatException>(() => JsonTree.ParseObject(text));
    }

    [Fact]
    public void NumbersAndStringsReadTheSameFromParsedAndFromBuiltNodes()
    {
        var parsed = JsonTree.ParseObject("{\"i\":7,\"f\":0.1,\"s\":\"<b>x</b>\",\"big\":1e12,\"neg\":-2.9}");
        var built = new JsonObject { ["i"] = 7, ["f"] = 0.1f, ["s"] = "<b>x</b>", ["big"] = 1e12, ["neg"] = -2.9 };

        foreach (var tree in new[] { parsed, built })
        {
            Assert.True(JsonTree.TryGetInt(tree["i"], out var i) && i == 7);
            Assert.True(JsonTree.TryGetFloat(tree["f"], out var f) && f == 0.1f);
            Assert.True(JsonTree.TryGetString(tree["s"], out var s) && s == "<b>x</b>");
            // 1e12 lies beyond the int range, so the read succeeds with 2147483647; likewise -2.9
            // is cut toward zero to -2, not floored to -3.
            Assert.True(JsonTree.TryGetInt(tree["big"], out var big) && big == int.MaxValue);
            Assert.True(JsonTree.TryGetInt(tree["neg"], out var neg) && neg == -2);
            Assert.False(JsonTree.TryGetInt(tree["s"], out _));
            Assert.False(JsonTree.TryGetString(tree["i"], out _));
            Assert.False(JsonTree.TryGetFloat(tree["absent"], out _));
        }

        // Angle brackets stay unescaped, and 0.1f prints as 0.1 without widening noise.
        Assert.Equal("{\"i\":7,\"f\":0.1,\"s\":\"<b>x</b>\",\"big\":1000000000000,\"neg\":-2.9}", JsonTree.ToText(built));
    }
}
