/*
 * Checks how the set, map, pair and wrapper types look in saved JSON and how they are rebuilt from
 * it, which fixes short member names such as sSet, sDic, k and v. Reading fills an object that its
 * constructor has already set up, so existing contents can remain beside the loaded ones. A
 * repeated entry collapses in a set but is an error in a map.
 */
using Cribbage.App.Data;
using Engine.Json;

namespace Cribbage.Tests.Data;

public class SerializableContainerTests
{
    [Fact]
    public void ASetSavesExactlyItsCurrentMembersEvenAfterALargerSave()
    {
        var set = new SerializableSet<int> { 2, 0, 1, 5, 9 };
        // The first save has five members and the second three; anything left over from the first
        // would show up as 5 or 9 in the text.
        JsonCodec.ToJson(set);
        set.Remove(5);
        set.Remove(9);

        Assert.Equal("{\"sSet\":[2,0,1]}", JsonCodec.ToJson(set));
    }

    [Theory]
    [InlineData("{\"sSet\":[3,3]}", new[] { 3 })]
    [InlineData("{\"sSet\":[]}", new int[0])]
    [InlineData("{}", new int[0])]
    public void ASetIsRebuiltFromItsSavedList(string text, int[] members)
    {
        // Sorting removes any dependence on set order. The doubled 3 collapses to one member, and
        // a missing sSet reads as an empty set.
        Assert.Equal(members, JsonCodec.FromJson<SerializableSet<int>>(text).Order());
    }

    [Fact]
    public void SavedIconsAreAddedToTheIconsAProfileStartsWith()
    {
        // A new profile already owns icons 0, 1 and 2, so the saved 0, 1, 2, 5 adds just the 5.
        var user = JsonCodec.FromJson<UserData>("{\"<userIcons>k__BackingField\":{\"_val\":{\"sSet\":[0,1,2,5]}}}");

        Assert.Equal([0, 1, 2, 5], user.userIcons.val.Order());
    }

    [Fact]
    public void AMapRoundTripsAsAListOfPairs()
    {
        var map = new SerializableDic<string, int> { ["a"] = 1, ["b"] = 2 };

        var text = JsonCodec.ToJson(map);

        Assert.Equal("{\"sDic\":[{\"k\":\"a\",\"v\":1},{\"k\":\"b\",\"v\":2}]}", text);
        Assert.Equal(map, JsonCodec.FromJson<SerializableDic<string, int>>(text));
    }

    [Fact]
    public void AMapSavedWithAKeyTwiceFailsToRead()
    {
        Assert.Throws<JsonFormatException>(() => JsonCodec.FromJson<SerializableDic<string, int>>("{\"sDic\":[{\"k\":\"a\",\"v\":1},{\"k\":\"a\",\"v\":2}]}"));
    }

    [Theory]
    [InlineData("a", 1, "a", 1, true)]
    [InlineData("a", 1, "a", 2, false)]
    [InlineData("a", 1, "b", 1, false)]
    [InlineData(null, 0, null, 0, true)]
    public void PairsAreEqualWhenKeyAndValueAre(string? key, int value, string? otherKey, int otherValue, bool equal)
    {
        var pair = new SerializableKeyValuePair<string?, int>(key, value);
        // The second pair is built from a tuple and typed as object, which covers the other
        // constructor and the untyped Equals.
        object other = new SerializableKeyValuePair<string?, int>((otherKey, otherValue));

        Assert.Equal(equal, pair.Equals(other));
        // Equal pairs must have equal hashes, null keys included; for unequal pairs the first
        // operand is true, so their hashes are not constrained.
        Assert.True(!equal || pair.GetHashCode() == other.GetHashCode());
        // The framework's own pair type is not equal even with the same key and value, although
        // both print alike.
        Assert.False(pair.Equals(new KeyValuePair<string?, int>(key, value)));
        Assert.Equal(new KeyValuePair<string?, int>(key, value).ToString(), pair.ToString());
    }

    [Fact]
    public void WrappersShareWhatTheyWrapAndSaveIt()
    {
        var items = new List<int> { 1 };
        var list = new WList<int>(items);
        // Adding through the wrapper must change items itself, so the wrapper has to keep the list
        // it was given and not copy it.
        list.Add(2);
        var array = new WArray<int>([4, 5]);

        Assert.Equal([1, 2], items);
        Assert.Equal("{\"_list\":[1,2]}", JsonCodec.ToJson(list));
        Assert.Equal([1, 2], JsonCodec.FromJson<WList<int>>("{\"_list\":[1,2]}"));
        Assert.Equal("{\"_array\":[4,5]}", JsonCodec.ToJson(array));
        Assert.Equal([4, 5], JsonCodec.FromJson<Holder>("{\"wrapped\":{\"_array\":[4,5]}}").wrapped!.array);
    }

    public class Holder
    {
        /// <summary>
        /// Being a public field, this is filled from the JSON member of the same name, which shows
        /// a wrapper being read inside another object.
        /// </summary>
        public WArray<int>? wrapped;
    }
}
