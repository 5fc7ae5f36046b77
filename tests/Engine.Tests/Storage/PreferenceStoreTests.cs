/*
 * Exercises PreferenceStore against real files in a temporary folder: typed reads, round trips,
 * replacement of the file, failed saves and unreadable content. The constructor loads whatever
 * file the folder holds, so most tests write and save through one store, then build another on the
 * same folder to see what reached the disk. Tests of bad content write the file by hand first and
 * construct the store afterwards. Warnings and errors are observed through a log sink that has to
 * be in place before the call expected to log.
 */
using Engine.Platform;
using Engine.Storage;
using Engine.Tests.Json;

namespace Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so stores in
    /// different tests don't see each other's files.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A key remembers the type it was stored as, and a read as another type is answered like a
    /// missing key, without conversion. The int 3 read as a float gives 0, or 9 when 9 is passed as
    /// the fallback.
    /// </summary>
    [Fact]
    public void AValueIsReadOnlyAsTheTypeItWasStoredAs()
    {
        var store = new PreferenceStore(folder.Path);
        store.SetInt("int", 3);
        store.SetFloat("float", 0.5f);
        store.SetString("string", "x");

        Assert.Equal((3, 0f, "", 9f, "back"), (store.GetInt("int"), store.GetFloat("int"), store.GetString("int"), store.GetFloat("int", 9f), store.GetString("int", "back")));
        Assert.Equal((0.5f, 0, "", 7), (store.GetFloat("float"), store.GetInt("float"), store.GetString("float"), store.GetInt("float", 7)));
        Assert.Equal(("x", 0, 0f), (store.GetString("string"), store.GetInt("string"), store.GetFloat("string")));
        Assert.Equal((0, 0f, "", -1, "none"), (store.GetInt("absent"), store.GetFloat("absent"), store.GetString("absent"), store.GetInt("absent", -1), store.GetString("absent", "none")));

        // Setting an existing key with another type replaces both value and type: the former int
        // now reads as 0 and the text is returned.
        store.SetString("int", "now text");
        Assert.Equal((0, "now text"), (store.GetInt("int"), store.GetString("int")));
    }

    /// <summary>
    /// Chosen for what a text format easily loses: digits of fractions without an exact binary
    /// form, the sign of zero, the extremes of the range, and values that aren't finite numbers.
    /// </summary>
    public static TheoryData<float> Floats() =>
    [
        0.1f, 1f / 3f, 6.6f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsSavedUnderACommaCultureReloadExactly(float value)
    {
        // German formatting writes 0.1 as 0,1. The scope ends before the reload, so a file that
        // depended on the culture of its writer would not read back.
        using (new CultureScope("de-DE"))
        {
            var store = new PreferenceStore(folder.Path);
            store.SetFloat("value", value);
            Assert.True(store.Save());
        }

        var reloaded = new PreferenceStore(folder.Path);

        // Bits are compared because 0 and -0 count as equal floats, which would hide a lost sign.
        // The fallback of 42 is not among the values, so an entry that failed to load shows up
        // too.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded.GetFloat("value", 42f)));
    }

    [Fact]
    public void ValuesAndDeletionsSurviveAReload()
    {
        var store = new PreferenceStore(folder.Path);
        store.SetInt("min", int.MinValue);
        store.SetInt("gone", 1);
        // JSON text inside a string value: its quotes and backslashes have to be escaped on saving
        // and restored on loading. The next value adds a line break, non-ASCII letters, a
        // surrogate pair and a control character.
        store.SetString("record", "{\"<userName>k__BackingField\":{\"_val\":\"Ann \\\"A\\\"\"}}");
        store.SetString("text", "line\nbreak ünï 😀 \u0001");
        // GetString returns "" for a stored empty string and for a missing key alike, so HasKey is
        // what tells them apart below.
        store.SetString("empty", "");
        // This save puts "gone" into the file, so that the second save has to take it out again.
        store.Save();
        store.DeleteKey("gone");
        store.Save();

        var reloaded = new PreferenceStore(folder.Path);

        Assert.Equal(int.MinValue, reloaded.GetInt("min"));
        Assert.Equal(store.GetString("record"), reloaded.GetString("record"));
        Assert.Equal(store.GetString("text"), reloaded.GetString("text"));
        Assert.True(reloaded.HasKey("empty"));
        Assert.False(reloaded.HasKey("gone"));

        // Deletion reaches the file through Save, which is why a third store is built to confirm
        // it.
        reloaded.DeleteAll();
        reloaded.Save();
        Assert.False(new PreferenceStore(folder.Path).HasKey("min"));
    }

    [Fact]
    public void SavingReplacesTheFileWithoutLeavingATemporaryFile()
    {
        // A temporary file left from an interrupted save must neither block the next one nor
        // remain after it. Two saves follow so that the second has an existing file to replace.
        System.IO.File.WriteAllText(folder.File(PreferenceStore.FileName + ".tmp"), "left by a crash");
        var store = new PreferenceStore(folder.Path);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();

        // GetFiles promises no order, so the names are sorted; the plain name comes before the
        // same name with ".copy" added.
        Assert.Equal([PreferenceStore.FileName, PreferenceStore.FileName + ".copy"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal(2, new PreferenceStore(folder.Path).GetInt("a"));
    }

    [Fact]
    public void AFailedSaveIsReportedAndTriedAgainLater()
    {
        // A plain file occupies the path the store wants as its folder, which makes writing there
        // fail on every platform without touching permissions.
        var dataFolder = folder.File("data");
        System.IO.File.WriteAllText(dataFolder, "a file where the folder should be");
        var store = new PreferenceStore(dataFolder);
        store.SetInt("a", 5);
        var errors = new List<string>();
        using var sink = Log.AddSink((level, message) =>
        {
            // Counting just the errors that name this folder keeps unrelated log lines out of the
            // check.
            if (level == LogLevel.Error && message.Contains(dataFolder))
            {
                errors.Add(message);
            }
        });

        // Failure comes back as false with one logged error, not as an exception.
        Assert.False(store.Save());
        Assert.Single(errors);

        // With the obstacle gone, Save succeeds without another SetInt: the failed attempt must
        // leave the value in memory and still due for writing.
        System.IO.File.Delete(dataFolder);
        Assert.True(store.Save());
        Assert.Equal(5, new PreferenceStore(dataFolder).GetInt("a"));
    }

    /// <summary>
    /// The rows go from no JSON at all, through a wrong root, to entries that are no object, hold a
    /// value unfit for their type, name two types or an unknown one, or contain half a surrogate
    /// pair. No row yields a usable value, so the store starts empty.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":5}")]
    [InlineData("{\"a\":{\"int\":\"5\"}}")]
    [InlineData("{\"a\":{\"int\":1.5}}")]
    [InlineData("{\"a\":{\"float\":\"half\"}}")]
    [InlineData("{\"a\":{\"int\":1,\"float\":2}}")]
    [InlineData("{\"a\":{\"bool\":true}}")]
    [InlineData("{\"a\":{\"string\":\"\\udc00\"}}")]
    public void AnUnreadableFileIsKeptAsideWithAWarningAndTheStoreStartsEmpty(string content)
    {
        var file = folder.File(PreferenceStore.FileName);
        System.IO.File.WriteAllText(file, content);
        var warnings = new List<string>();
        using var sink = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning && message.Contains(file))
            {
                warnings.Add(message);
            }
        });

        var store = new PreferenceStore(folder.Path);

        Assert.False(store.HasKey("a"));
        Assert.Single(warnings);
        Assert.Equal(content, System.IO.File.ReadAllText(file + ".unreadable"));

        // The store stays usable after a bad load, and saving writes the main file while the copy
        // kept aside retains the old content.
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, new PreferenceStore(folder.Path).GetInt("a"));
        Assert.Equal(content, System.IO.File.ReadAllText(file + ".unreadable"));
    }

    /// <summary>
    /// One entry is bad and its neighbours are good. It stands in the middle or at the end, so
    /// loading has to carry on past it; the second argument is the quoted key that the warning must
    /// mention.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":{\"int\":1},\"odd\":{\"bool\":true},\"b\":{\"string\":\"x\"}}", "\"odd\"")]
    [InlineData("{\"a\":{\"int\":1},\"b\":{\"string\":\"x\"},\"record\":{\"level\":2}}", "\"record\"")]
    [InlineData("{\"a\":{\"int\":1},\"b\":{\"string\":\"x\"},\"text\":\"plain\"}", "\"text\"")]
    public void AValueThatCannotBeReadIsLeftOutWithAWarningAndTheOthersLoad(string content, string named)
    {
        var file = folder.File(PreferenceStore.FileName);
        System.IO.File.WriteAllText(file, content);
        var warnings = new List<string>();
        using var sink = Log.AddSink((level, message) =>
        {
            // Every warning is collected here, so the Single check below also rules out warnings
            // about the good entries.
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        });

        var store = new PreferenceStore(folder.Path);

        Assert.Equal((1, "x"), (store.GetInt("a"), store.GetString("b")));
        Assert.Contains(named, Assert.Single(warnings));
        // The whole original text is kept aside even though most of it loaded, because the next
        // save writes the file without the entry left out.
        Assert.Equal(content, System.IO.File.ReadAllText(file + ".unreadable"));

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal((2, "x"), (new PreferenceStore(folder.Path).GetInt("a"), store.GetString("b")));
        Assert.Equal(content, System.IO.File.ReadAllText(file + ".unreadable"));
    }

    [Fact]
    public void ASecondUnreadableFileDoesNotReplaceTheFirstOneKeptAside()
    {
        var file = folder.File(PreferenceStore.FileName);
        System.IO.File.WriteAllText(file, "first");
        // Constructing the store is enough to set the bad file aside; no save is needed. The
        // second file then finds the ".unreadable" name taken and goes to ".unreadable2".
        _ = new PreferenceStore(folder.Path);
        System.IO.File.WriteAllText(file, "second");
        _ = new PreferenceStore(folder.Path);

        Assert.Equal("first", System.IO.File.ReadAllText(file + ".unreadable"));
        Assert.Equal("second", System.IO.File.ReadAllText(file + ".unreadable2"));
    }
}
