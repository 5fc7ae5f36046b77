/*
 * Writes records with JsonCodec.ToJson, reads them back with FromJson and compares the two.
 * Floating-point values are compared by their bits, because ordinary equality treats -0 and 0 as
 * the same. The fixture types at the end mostly have defaults that differ from the tested values,
 * so a member that was dropped on the way shows up.
 */
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonCodecRoundTripTests
{
    /// <summary>
    /// Edge values for shortest-form printing: 16777217 has no exact float and rounds to 16777216,
    /// Epsilon is the smallest positive float, and the bit pattern is the next float above 1.
    /// </summary>
    public static TheoryData<float> Floats() =>
    [
        0.1f, 1f / 3f, -2.5f, 6.6f, 16777217f, 123456.789f, float.Epsilon, float.MaxValue, float.MinValue, -0f,
        BitConverter.Int32BitsToSingle(0x3F800001),
    ];

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsWrittenUnderACommaCultureReadBackExactly(float value)
    {
        using var culture = new CultureScope("de-DE");

        // The factor gives the double digits that no float can hold, so writing it with float
        // precision would fail the test.
        var text = JsonCodec.ToJson(new Numbers { single = value, @double = value * 1.000000001 });
        var read = JsonCodec.FromJson<Numbers>(text);

        // The pattern allows no comma inside a number, which de-DE would use as its decimal mark.
        Assert.Matches("^\\{\"single\":[-0-9.E+]+,\"double\":[-0-9.E+]+\\}$", text);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.single));
        Assert.Equal(BitConverter.DoubleToInt64Bits(value * 1.000000001), BitConverter.DoubleToInt64Bits(read.@double));
    }

    [Theory]
    [InlineData("")]
    [InlineData("say \"hi\"\\ \n\r\t\b\f \u0001\u001f")]
    [InlineData("{\"<userName>k__BackingField\":{\"_val\":\"YOU\"}}")]
    [InlineData("ünïcødé 😀 汉字")]
    public void StringsReadBackUnchanged(string value)
    {
        Assert.Equal(value, JsonCodec.FromJson<Texts>(JsonCodec.ToJson(new Texts { text = value })).text);
    }

    [Fact]
    public void ABrokenSurrogatePairIsWrittenAsAReplacementCharacterSoTheTextStaysReadable()
    {
        // A high surrogate with no low one after it. The reader refuses such a half pair, so the
        // writer has to replace it with U+FFFD.
        var broken = "broken " + (char)0xD83D + " pair";

        Assert.Equal("broken \uFFFD pair", JsonCodec.FromJson<Texts>(JsonCodec.ToJson(new Texts { text = broken })).text);
    }

    [Fact]
    public void EveryKindOfValueSurvivesTheRoundTrip()
    {
        var record = new Everything
        {
            flag = true,
            count = -7,
            big = long.MinValue,
            level = Level.Pro,
            text = "x",
            list = [3, 1, 2],
            array = [new() { x = 1, y = -1 }],
            nested = [[1], [], [2, 3]],
            child = new Child { count = 9 },
        };

        var read = JsonCodec.FromJson<Everything>(JsonCodec.ToJson(record));

        // Everything has no value equality, so the JSON texts stand in for it. A field lost in
        // both directions would still match here, which is why the next lines check values
        // directly.
        Assert.Equal(JsonCodec.ToJson(record), JsonCodec.ToJson(read));
        Assert.Equal((true, -7, long.MinValue, Level.Pro, "x"), (read.flag, read.count, read.big, read.level, read.text));
        Assert.Equal([3, 1, 2], read.list);
        Assert.Equal(9, read.child.count);
    }

    [Fact]
    public void EnumValuesOutsideTheirNamesSurvive()
    {
        // 5 has no name in Level; it survives because enums are stored as numbers and not checked
        // against their names.
        Assert.Equal((Level)5, JsonCodec.FromJson<Everything>(JsonCodec.ToJson(new Everything { level = (Level)5 })).level);
    }

    public enum Level
    {
        Easy = 0,
        Standard = 1,
        Pro = 2,
    }

    public struct Point
    {
        public int x;
        public int y;
    }

    public class Numbers
    {
        public float single;
        public double @double;
    }

    public class Texts
    {
        public string text = "";
    }

    public class Everything
    {
        public bool flag;
        public int count;
        public long big;
        /// <summary>
        /// Neither the zero value nor the one the round trip uses, so a skipped member is noticed.
        /// </summary>
        public Level level = Level.Standard;
        public string text = "";
        public List<int> list = [];
        public Point[] array = [];
        public List<List<int>> nested = [];
        public Child child = new();
    }

    public class Child
    {
        public int count = 1;
    }
}
