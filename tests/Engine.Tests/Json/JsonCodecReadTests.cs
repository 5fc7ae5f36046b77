/*
 * Covers how JsonCodec.FromJson turns text into records and how it refuses bad text. A record
 * starts from its constructor defaults, members found in the text replace them, and
 * OnAfterDeserialize then rebuilds what is not stored. Bad text, wrong kinds, excess depth and a
 * failing hook all surface as JsonFormatException, so a caller has one type to catch. The nested
 * record types are the fixtures, and their field names are the JSON keys.
 */
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonCodecReadTests
{
    [Fact]
    public void UnknownMembersAreIgnoredAndMissingOnesKeepTheConstructorDefaults()
    {
        var read = JsonCodec.FromJson<Profile>(
            "{\"unknown\":{\"deep\":[1,{\"x\":null}]},\"name\":\"Ann\",\"stats\":{\"wins\":4,\"extra\":true},\"level\":null}");

        Assert.Equal("Ann", read.name);
        // The text holds null for level, which counts as missing, so the default 3 stays.
        Assert.Equal(3, read.level);
        Assert.Equal(4, read.stats.wins);
        Assert.Equal(10, read.stats.losses);
        Assert.Equal([5], read.hints);
    }

    [Fact]
    public void ArraysAreReadIntoFreshListsSoAnEmptyArrayIsAnEmptyList()
    {
        // hints starts as [5] and absent as null, so the empty results show that a list is
        // replaced, not added to, and that one is created where there was none.
        var read = JsonCodec.FromJson<Profile>("{\"hints\":[],\"absent\":[],\"points\":[[1,2],[]]}");

        Assert.Empty(read.hints);
        Assert.NotNull(read.absent);
        Assert.Empty(read.absent);
        Assert.Equal([[1, 2], []], read.points.Select(p => p.ToArray()));
    }

    [Fact]
    public void AfterDeserializeRunsOnceTheRecordsMembersAreRead()
    {
        var read = JsonCodec.FromJson<Wrapper>("{\"set\":{\"items\":[0,1,2,5,5]}}");

        // members starts as {0, 1}, and the union with the items adds 2 and a single 5.
        Assert.Equal([0, 1, 2, 5], read.set.members.Order());
        Assert.Equal(["set", "wrapper"], read.set.log.Concat(read.log));
    }

    [Fact]
    public void ARecordThatCannotBeRebuiltFromWhatWasReadFailsWithTheSameError()
    {
        // The -1 makes Set's hook throw an ArgumentException, which the codec must turn into its
        // own error with the path of the record.
        var error = Assert.Throws<JsonFormatException>(() => JsonCodec.FromJson<Wrapper>("{\"set\":{\"items\":[-1]}}"));

        Assert.Contains("$.set", error.Message);
    }

    /// <summary>
    /// Beyond broken syntax, these cover trailing commas, comments and text after the end, a root
    /// that is no object, numbers too large for int or float, an enum given by name, null inside a
    /// list of numbers and half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{\"name\":\"Ann\"")]
    [InlineData("{\"name\":\"Ann\",}")]
    [InlineData("{\"name\":\"Ann\"} // note")]
    [InlineData("{\"name\":\"Ann\"} {}")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"name\":3}")]
    [InlineData("{\"level\":\"3\"}")]
    [InlineData("{\"level\":1.5}")]
    [InlineData("{\"level\":99999999999}")]
    [InlineData("{\"active\":1}")]
    [InlineData("{\"ratio\":1e50}")]
    [InlineData("{\"kind\":\"Pro\"}")]
    [InlineData("{\"hints\":{}}")]
    [InlineData("{\"hints\":[1,null]}")]
    [InlineData("{\"stats\":[]}")]
    [InlineData("{\"name\":\"\\ud83d\"}")]
    public void MalformedTextsAndMembersOfTheWrongKindFailWithOneCatchableError(string text)
    {
        Assert.Throws<JsonFormatException>(() => JsonCodec.FromJson<Profile>(text));
    }

    [Fact]
    public void TheErrorSaysWhereTheTextWentWrong()
    {
        var error = Assert.Throws<JsonFormatException>(() => JsonCodec.FromJson<Profile>("{\"hints\":[1,\"two\"]}"));

        Assert.Contains("$.hints[1]", error.Message);
    }

    [Theory]
    [InlineData(JsonCodec.MaxDepth, true)]
    [InlineData(JsonCodec.MaxDepth + 1, false)]
    public void TextsNestedBeyondTheLimitAreRefusedEvenInUnknownMembers(int depth, bool readable)
    {
        // The outer object is the first level, so depth - 1 brackets bring the total to depth.
        var text = "{\"unknown\":" + new string('[', depth - 1) + new string(']', depth - 1) + "}";

        var read = Record.Exception(() => JsonCodec.FromJson<Profile>(text));

        Assert.True(readable ? read is null : read is JsonFormatException, read?.ToString());
    }

    /// <summary>
    /// Each Node takes two levels, its object and its children array, so MaxDepth / 2 nodes just
    /// fit and one more is refused by the writer.
    /// </summary>
    [Theory]
    [InlineData(JsonCodec.MaxDepth / 2, true)]
    [InlineData(JsonCodec.MaxDepth / 2 + 1, false)]
    public void WhatTheWriterAcceptsTheReaderReads(int nodes, bool accepted)
    {
        var root = new Node();
        var last = root;
        for (var i = 1; i < nodes; i++)
        {
            last.children.Add(new Node());
            last = last.children[0];
        }

        if (accepted)
        {
            var text = JsonCodec.ToJson(root);
            Assert.Equal(text, JsonCodec.ToJson(JsonCodec.FromJson<Node>(text)));
        }
        else
        {
            Assert.Throws<JsonFormatException>(() => JsonCodec.ToJson(root));
        }
    }

    [Fact]
    public void ARecordWhoseDefaultsHoldItselfFailsInsteadOfRecursingForever()
    {
        // A null record is written as a fresh default one, and a fresh Chain again has a null
        // next, so only the depth limit ends the nesting.
        Assert.Throws<JsonFormatException>(() => JsonCodec.ToJson(new Chain()));
    }

    public enum Kind
    {
        Easy = 0,
        Pro = 2,
    }

    public class Stats
    {
        public int wins;
        /// <summary>
        /// Not zero, so a test can tell a kept default from an unset field.
        /// </summary>
        public int losses = 10;
    }

    public class Profile
    {
        public string name = "YOU";
        public int level = 3;
        public bool active;
        public float ratio;
        public Kind kind;
        public Stats stats = new();
        public List<int> hints = [5];
        public List<int>? absent;
        public List<List<int>> points = [];
    }

    public class Set : IAfterDeserialize
    {
        public List<int> items = [];

        /// <summary>
        /// Derived from items by OnAfterDeserialize, so it is kept out of the JSON.
        /// </summary>
        [NonSerialized]
        public HashSet<int> members = [0, 1];

        [NonSerialized]
        public List<string> log = [];

        public void OnAfterDeserialize()
        {
            members.UnionWith(items);
            log.Add("set");
            if (members.Contains(-1))
            {
                throw new ArgumentException("-1 is no member");
            }
        }
    }

    public class Wrapper : IAfterDeserialize
    {
        public Set set = new();

        [NonSerialized]
        public List<string> log = [];

        public void OnAfterDeserialize() => log.Add("wrapper");
    }

    public class Node
    {
        public List<Node> children = [];
    }

    public class Chain
    {
        public Chain? next;
    }
}
