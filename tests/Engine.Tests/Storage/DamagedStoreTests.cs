using System.Text;
using Engine.Platform;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A store's file damaged as disks, crashes and hand edits damage files: every value the damage did not
/// touch loads exactly as it was saved, the copy beside the file gives back the ones it did, the damaged
/// file is kept aside, and the next launch reads a whole file again.
/// </summary>
public class DamagedStoreTests : IDisposable
{
    private static readonly Dictionary<string, object> Saved = new()
    {
        ["FirstGuide"] = 1,
        ["GamePlayData.json"] = "{\"<gamePlayType>k__BackingField\":{\"_val\":\"PlayCardsState\"},\"<userCards>k__BackingField\":{\"_val\":[1,2,3,4]}}",
        ["SettingData.json"] = "{\"<sound>k__BackingField\":{\"_val\":false}}",
        ["UserData.json"] = "{\"<userName>k__BackingField\":{\"_val\":\"Ann \\\"A\\\" ünï\"}}",
        ["UserGameData.json"] = "{\"pro\":{\"wins\":3}}",
        ["volume"] = 0.75f,
    };

    private readonly TempFolder folder = new();

    public enum Harm
    {
        /// <summary>One byte's bits inverted.</summary>
        Flip,

        /// <summary>Everything from the byte on is lost.</summary>
        Cut,

        /// <summary>Sixteen bytes from the byte on are zeros.</summary>
        Zeros,

        /// <summary>Bytes that are no part of the file come before it.</summary>
        JunkBefore,

        /// <summary>Bytes that are no part of the file follow it.</summary>
        JunkAfter,

        /// <summary>A member nested deeper than a reader allows is written in by hand before the byte's line.</summary>
        DeepMember,
    }

    /// <summary>What is left of the copy beside the file.</summary>
    public enum Copy
    {
        Intact,
        Missing,

        /// <summary>Damaged in the same way as the file.</summary>
        Alike,
    }

    public void Dispose() => folder.Dispose();

    public static TheoryData<Harm, double, Copy> Cases()
    {
        var cases = new TheoryData<Harm, double, Copy>();
        foreach (var copy in Enum.GetValues<Copy>())
        {
            foreach (var at in new[] { 0.0, 0.3, 0.55, 0.97 })
            {
                cases.Add(Harm.Flip, at, copy);
                cases.Add(Harm.Zeros, at, copy);
            }

            cases.Add(Harm.Cut, 0.5, copy);
            cases.Add(Harm.Cut, 0.05, copy);
            cases.Add(Harm.JunkBefore, 0, copy);
            cases.Add(Harm.JunkAfter, 0, copy);
            cases.Add(Harm.DeepMember, 0.5, copy);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryValueTheDamageDidNotTouchLoadsAsItWasSaved(Harm harm, double at, Copy copy)
    {
        var path = SaveAll();
        var file = File.ReadAllBytes(path);
        var (damaged, from, to) = Damage(file, harm, (int)(at * (file.Length - 1)));
        File.WriteAllBytes(path, damaged);
        if (copy == Copy.Missing)
        {
            File.Delete(path + ".copy");
        }
        else if (copy == Copy.Alike)
        {
            File.WriteAllBytes(path + ".copy", damaged);
        }

        var warnings = new List<string>();
        PreferenceStore store;
        using (Log.AddSink((level, message) => warnings.Add(message)))
        {
            store = new PreferenceStore(folder.Path);
        }

        var touched = copy == Copy.Intact ? [] : Touched(file, from, to);
        foreach (var (key, value) in Saved.Where(pair => !touched.Contains(pair.Key)))
        {
            Assert.True(Equals(value, Read(store, key)), $"{key} came back as {Read(store, key)}");
        }

        if (damaged.SequenceEqual(file))
        {
            return;
        }

        Assert.Contains(warnings, line => line.Contains(path, StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".unreadable"));

        // The mended store is written at once: the next launch reads it whole, with nothing to warn about.
        warnings.Clear();
        using (Log.AddSink((level, message) => warnings.Add(message)))
        {
            var again = new PreferenceStore(folder.Path);
            Assert.All(Saved.Keys, key => Assert.Equal(Read(store, key), Read(again, key)));
        }

        Assert.Empty(warnings);
    }

    [Fact]
    public void AMissingFileComesBackFromItsCopy()
    {
        var path = SaveAll();
        File.Delete(path);

        var store = new PreferenceStore(folder.Path);

        Assert.All(Saved, pair => Assert.Equal(pair.Value, Read(store, pair.Key)));
        Assert.True(File.Exists(path));
    }

    private string SaveAll()
    {
        var store = new PreferenceStore(folder.Path);
        foreach (var (key, value) in Saved)
        {
            switch (value)
            {
                case int number:
                    store.SetInt(key, number);
                    break;
                case float number:
                    store.SetFloat(key, number);
                    break;
                default:
                    store.SetString(key, (string)value);
                    break;
            }
        }

        Assert.True(store.Save());
        return store.FilePath;
    }

    private static object? Read(PreferenceStore store, string key) => Saved[key] switch
    {
        int => store.HasKey(key) ? store.GetInt(key, int.MinValue) : null,
        float => store.HasKey(key) ? store.GetFloat(key, float.NaN) : null,
        _ => store.HasKey(key) ? store.GetString(key, "\0") : null,
    };

    /// <summary>The damaged bytes, and the stretch [from, to) of the original file they changed.</summary>
    private static (byte[] bytes, int from, int to) Damage(byte[] file, Harm harm, int at)
    {
        var bytes = file.ToList();
        switch (harm)
        {
            case Harm.Flip:
                bytes[at] = (byte)~bytes[at];
                return ([.. bytes], at, at + 1);
            case Harm.Cut:
                return (file[..at], at, file.Length);
            case Harm.Zeros:
                var end = Math.Min(file.Length, at + 16);
                for (var i = at; i < end; i++)
                {
                    bytes[i] = 0;
                }

                return ([.. bytes], at, end);
            case Harm.JunkBefore:
                return ([.. Encoding.UTF8.GetBytes("\u00ff\u0000junk}\"x\":"), .. file], 0, 0);
            case Harm.JunkAfter:
                return ([.. file, .. Encoding.UTF8.GetBytes("{\"x\":{\"int\":1}}\u0000\u00ff")], file.Length, file.Length);
            default:
                var line = Array.LastIndexOf(file, (byte)'\n', at) + 1;
                var deep = new string('[', 65) + new string(']', 65);
                bytes.InsertRange(line, Encoding.UTF8.GetBytes($"\"deep\":{{\"int\":{deep}}},\n"));
                return ([.. bytes], line, line);
        }
    }

    /// <summary>
    /// The keys whose line, with the line breaks on either side, meets the stretch: a damaged line break joins
    /// the two lines it stood between.
    /// </summary>
    private static HashSet<string> Touched(byte[] file, int from, int to)
    {
        var touched = new HashSet<string>();
        var start = 0;
        while (start < file.Length)
        {
            var end = Array.IndexOf(file, (byte)'\n', start);
            end = end < 0 ? file.Length : end;
            var line = Encoding.UTF8.GetString(file, start, end - start);
            if (Math.Max(start - 1, 0) <= Math.Max(to - 1, from) && from <= end && Saved.Keys.FirstOrDefault(key => line.StartsWith($"\"{key}\"", StringComparison.Ordinal)) is { } key)
            {
                touched.Add(key);
            }

            start = end + 1;
        }

        return touched;
    }
}
