/*
 * Checks that painted pictures kept on disk come back byte for byte, and that a picture which does
 * not fit the request is treated as missing. The Write and Read helpers carry pixels between
 * managed arrays and Raylib images. Separate store instances on one folder stand for separate runs
 * of the program.
 */
using Engine.Platform;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Tests.Rendering;

public sealed class PaintedSpriteStoreTests : IDisposable
{
    private static readonly string[] Fonts = ["DejaVuSans.ttf:1:2:112"];
    /// <summary>
    /// xUnit makes a new instance per test case, so each case works in a folder of its own, which
    /// the store has to create.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "painted-sprites-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The slash in the key would point into a subfolder if used unchanged, while the tests look
    /// for the file directly in the folder.
    /// </summary>
    private readonly Sprite sprite = new("face.0.card/7", 3, 2, _ => { });

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AKeptPictureReadsBackToTheByteInALaterRun()
    {
        // 24 bytes with distinct values up to 253, so swapped channels or rows would show.
        byte[] pixels = [.. Enumerable.Range(0, 3 * 2 * 4).Select(i => (byte)(i * 11))];
        Write(new PaintedSpriteStore(folder, Fonts), sprite, pixels);

        Assert.Equal(pixels, Read(new PaintedSpriteStore(folder, Fonts), sprite));
    }

    public static TheoryData<string> Misfits => new()
    {
        "other fonts",
        "other size",
        "cut short",
        "foreign file",
    };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void APictureOfAnotherEditionSizeOrADamagedFileIsNotRead(string misfit)
    {
        var store = new PaintedSpriteStore(folder, Fonts);
        Write(store, sprite, new byte[3 * 2 * 4]);
        var file = Directory.GetFiles(folder).Single();

        var (reader, asked) = misfit switch
        {
            "other fonts" => (new PaintedSpriteStore(folder, ["DejaVuSans.ttf:1:3:112"]), sprite),
            "other size" => (store, new Sprite(sprite.Key, 2, 3, _ => { })),
            _ => (store, sprite),
        };
        if (misfit == "cut short")
        {
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
        }
        else if (misfit == "foreign file")
        {
            // The length is kept, so the content has to give the file away.
            File.WriteAllBytes(file, new byte[new FileInfo(file).Length]);
        }

        Assert.Null(Read(reader, asked));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenWarnsOnceAndLeavesPaintingAsItWas()
    {
        // A plain file in the folder's place makes creating the directory fail.
        File.WriteAllText(folder, "a file where the folder should be");
        var warnings = new List<string>();
        using var sink = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        });
        var store = new PaintedSpriteStore(folder, Fonts);

        Write(store, sprite, new byte[3 * 2 * 4]);
        Write(store, sprite, new byte[3 * 2 * 4]);

        Assert.Single(warnings, w => w.Contains(folder, StringComparison.Ordinal));
        Assert.Null(Read(store, sprite));
        // Dispose removes only a directory, so this file has to be deleted here.
        File.Delete(folder);
    }

    private static unsafe void Write(PaintedSpriteStore store, Sprite sprite, byte[] pixels)
    {
        // The array is pinned only for this block, so the store must be done with the pointer when
        // Write returns.
        fixed (byte* data = pixels)
        {
            store.Write(sprite, new Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private static unsafe byte[]? Read(PaintedSpriteStore store, Sprite sprite)
    {
        if (store.TryRead(sprite) is not { } image)
        {
            return null;
        }

        // The pixels are copied out first, because the image's native memory belongs to the caller
        // and is freed on the next line.
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib_cs.Raylib.MemFree(image.Data);
        return pixels;
    }
}
