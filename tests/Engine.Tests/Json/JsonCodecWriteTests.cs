/*
 * Pins the exact text that JsonCodec.ToJson produces, since saved data depends on its keys, order
 * and number forms. Public fields are written, private ones only when marked Saved, and
 * NonSerialized keeps a field out in either case. Types without a saved form raise an exception,
 * so data is not dropped silently. The records at the end are fixtures, and reordering or renaming
 * their fields changes the expected strings.
 */
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonCodecWriteTests
{
    [Fact]
    public void CellsAreWrittenUnderTheirBackingFieldsWithBaseMembersFirst()
    {
        var record = new Settings();
        record.volume.Set(7);

        // The base class's sound comes before volume and title. A null title is written as an
        // empty string, while isDirty, skipped and unmarked are left out.
        Assert.Equal(
            "{\"<sound>k__BackingField\":{\"_val\":true},\"<volume>k__BackingField\":{\"_val\":7},\"title\":\"\"}",
            JsonCodec.ToJson(record));
    }

    [Fact]
    public void NestedRecordsListsAndEnumsKeepTheirShape()
    {
        var collection = new GroupCollection();
        // Only the first of the four default groups is filled, so the other three show how empty
        // lists are written.
        collection.groups[0].list.Add(new GroupData { cardIds = [4, 17, 30], scoreType = Kind.Fifteen, score = 2, isValid = true });

        Assert.Equal(
            "{\"groups\":[{\"list\":[{\"cardIds\":[4,17,30],\"scoreType\":0,\"score\":2,\"isValid\":true}]},{\"list\":[]},{\"list\":[]},{\"list\":[]}]}",
            JsonCodec.ToJson(collection));
    }

    [Fact]
    public void AbsentValuesAreWrittenAsTheirEmptyForms()
    {
        var record = new WithAbsentValues();

        // A null string becomes "", a null list or array becomes [], and a null record is written
        // with its constructor defaults, here count 3 and kind 2.
        Assert.Equal(
            "{\"text\":\"\",\"list\":[],\"array\":[],\"nested\":{\"count\":3,\"kind\":2},\"structs\":[{\"x\":1,\"y\":2}]}",
            JsonCodec.ToJson(record));
    }

    /// <summary>
    /// NaN and infinity have no JSON number form, so both are written as 0. The sign of -0 is kept.
    /// </summary>
    [Theory]
    [InlineData(1f, "1")]
    [InlineData(0.5f, "0.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-2.75f, "-2.75")]
    [InlineData(-0f, "-0")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.NaN, "0")]
    [InlineData(float.PositiveInfinity, "0")]
    public void FloatsUseTheirShortestInvariantForm(float value, string expected)
    {
        using var culture = new CultureScope("de-DE");

        // The doubled braces are literal ones in an interpolated string.
        Assert.Equal($"{{\"value\":{expected}}}", JsonCodec.ToJson(new FloatBox { value = value }));
    }

    /// <summary>
    /// Quotes, backslashes and control characters are escaped; angle brackets, accented letters and
    /// emoji are written as they are.
    /// </summary>
    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("C:\\cards", "\"C:\\\\cards\"")]
    [InlineData("one\ntwo\tthree\r", "\"one\\ntwo\\tthree\\r\"")]
    [InlineData("\u0001\u001f\b\f", "\"\\u0001\\u001f\\b\\f\"")]
    [InlineData("<b>Pro</b> ünï 😀", "\"<b>Pro</b> ünï 😀\"")]
    public void StringsEscapeOnlyWhatJsonRequires(string value, string expected)
    {
        Assert.Equal($"{{\"text\":{expected}}}", JsonCodec.ToJson(new TextBox { text = value }));
    }

    [Theory]
    [InlineData(typeof(WithSet))]
    [InlineData(typeof(WithMap))]
    [InlineData(typeof(WithShort))]
    [InlineData(typeof(WithObject))]
    public void FieldsWithoutASavedFormAreRefusedRatherThanLost(Type recordType)
    {
        // A default instance is enough: WithShort holds only 0 and is still refused, so the
        // field's type decides, not its content.
        Assert.Throws<NotSupportedException>(() => JsonCodec.ToJson(Activator.CreateInstance(recordType)!));
    }

    [Fact]
    public void OnlyRecordsAreWrittenOrReadWhole()
    {
        Assert.Throws<ArgumentException>(() => JsonCodec.ToJson(new List<int> { 1 }));
        Assert.Throws<ArgumentException>(() => JsonCodec.ToJson(5));
        // The text is a valid array, so it is the requested type that is refused, with
        // ArgumentException and not the error for bad text.
        Assert.Throws<ArgumentException>(() => JsonCodec.FromJson<List<int>>("[1]"));
    }

    [Fact]
    public void BeforeSerializeRunsOnEveryRecordBeforeItsFieldsAreWritten()
    {
        var record = new Outer();
        record.inner.members.UnionWith([3, 1]);
        record.inner.saved = [9, 9, 9];

        // The hook replaces the stale nines with the set's members before the fields are read. The
        // 1 shows that Outer's own hook ran once, and before calls was written.
        Assert.Equal("{\"inner\":{\"saved\":[3,1]},\"calls\":1}", JsonCodec.ToJson(record));
    }

    public class Cell<T>
    {
        [Saved]
        private T _val;

        /// <summary>
        /// NonSerialized wins over Saved. Without it, the object type of this field would make the
        /// codec refuse each Cell.
        /// </summary>
        [Saved]
        [NonSerialized]
        private object? owner;

        public Cell(T value) => _val = value;

        public T Value => _val;

        public void Set(T value) => _val = value;

        public void Bind(object record) => owner = record;
    }

    public class SettingsBase
    {
        /// <summary>
        /// The field: target puts the attribute on the property's backing field, and that field's
        /// name becomes the JSON key.
        /// </summary>
        [field: Saved]
        public Cell<bool> sound { get; } = new(true);

        public bool isDirty { get; private set; }
    }

    public class Settings : SettingsBase
    {
        [field: Saved]
        public Cell<int> volume { get; } = new(0);

        [NonSerialized]
        public int skipped = 4;

        public string? title;

        private int unmarked = 5;

        public int Unmarked => unmarked;
    }

    public enum Kind
    {
        Fifteen = 0,
        Run = 1,
        Pair = 2,
    }

    public class GroupData
    {
        public List<int> cardIds = [];
        public Kind scoreType;
        public int score;
        public bool isValid;
    }

    public class GroupList
    {
        public List<GroupData> list = [];
    }

    public class GroupCollection
    {
        public List<GroupList> groups = [new(), new(), new(), new()];
    }

    public struct Point
    {
        public int x;
        public int y;
    }

    public class Nested
    {
        public int count = 3;
        /// <summary>
        /// A default other than 0, so the absent-record test can tell constructor defaults from
        /// zeroed fields.
        /// </summary>
        public Kind kind = Kind.Pair;
    }

    public class WithAbsentValues
    {
        public string? text;
        public List<int>? list;
        public int[]? array;
        public Nested? nested;
        public List<Point> structs = [new() { x = 1, y = 2 }];
    }

    public class FloatBox
    {
        public float value;
    }

    public class TextBox
    {
        public string text = "";
    }

    public class WithSet
    {
        public HashSet<int> icons = [1];
    }

    public class WithMap
    {
        public Dictionary<string, int> scores = new();
    }

    public class WithShort
    {
        public short small;
    }

    public class WithObject
    {
        public object anything = 1;
    }

    public class Inner : IBeforeSerialize
    {
        public List<int> saved = [];

        [NonSerialized]
        public HashSet<int> members = [];

        /// <summary>
        /// Copies the set into the list, because a HashSet field cannot be written itself.
        /// </summary>
        public void OnBeforeSerialize() => saved = [.. members];
    }

    public class Outer : IBeforeSerialize
    {
        public Inner inner = new();
        public int calls;

        public void OnBeforeSerialize() => calls++;
    }
}
