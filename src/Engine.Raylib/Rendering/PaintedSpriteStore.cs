using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Painted sprites kept on disk between runs, so that a later start reads a picture instead of painting it again
/// (the table's background alone takes half a second to paint). A file holds one sprite's finished pixels and the
/// edition of everything that painted them: the assemblies holding the recipe and the painters, and the fonts. A
/// file of another edition, a damaged or a foreign one is painted afresh and written over; a folder that cannot be
/// written only means painting every time.
/// </summary>
public sealed class PaintedSpriteStore
{
    private const uint Magic = 0x54505243; // "CRPT": a picture of this store
    private const int HeaderBytes = 4 + 32 + 4 + 4;
    private const int BytesPerPixel = 4;

    private readonly string folder;
    private readonly byte[] edition;
    private bool writeFailed;

    /// <param name="fontEdition">What tells the fonts the pictures' text is drawn in from others (<see cref="FontLibrary.Edition"/>).</param>
    public PaintedSpriteStore(string folder, IEnumerable<string> fontEdition)
    {
        this.folder = folder;
        var parts = new StringBuilder();
        foreach (var type in new[] { typeof(TessellatingPainter), typeof(RaylibPainter) })
        {
            parts.Append(type.Module.ModuleVersionId).Append(';');
        }

        parts.AppendJoin(',', fontEdition);
        edition = SHA256.HashData(Encoding.UTF8.GetBytes(parts.ToString()));
    }

    /// <summary>The sprite's picture as it was painted by this edition, as a texture-ready image the caller unloads; null when there is none.</summary>
    public unsafe Image? TryRead(Sprite sprite)
    {
        var path = PathOf(sprite);
        var pixelBytes = (long)sprite.Width * sprite.Height * BytesPerPixel;
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read);
            if (RandomAccess.GetLength(file) != HeaderBytes + pixelBytes)
            {
                return null;
            }

            Span<byte> header = stackalloc byte[HeaderBytes];
            if (RandomAccess.Read(file, header, 0) != HeaderBytes || !header.SequenceEqual(Header(sprite)))
            {
                return null;
            }

            var data = Raylib_cs.Raylib.MemAlloc((uint)pixelBytes);
            var pixels = new Span<byte>(data, (int)pixelBytes);
            if (RandomAccess.Read(file, pixels, HeaderBytes) != pixelBytes)
            {
                Raylib_cs.Raylib.MemFree(data);
                return null;
            }

            return new Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the finished picture (straight alpha, the sprite's size) for the next run.</summary>
    public unsafe void Write(Sprite sprite, Image image)
    {
        if (writeFailed)
        {
            return;
        }

        var path = PathOf(sprite);
        var partial = path + ".partial";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = File.OpenHandle(partial, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(file, Header(sprite), 0);
                RandomAccess.Write(file, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * BytesPerPixel), HeaderBytes);
            }

            File.Move(partial, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            Log.Warning($"Painted sprites cannot be kept in {folder} ({error.Message}); they are painted at every start.");
        }
    }

    private byte[] Header(Sprite sprite)
    {
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        Recipe(sprite).CopyTo(header.AsSpan(4));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(36), sprite.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), sprite.Height);
        return header;
    }

    /// <summary>The edition with the module of the sprite's own recipe: a rebuilt game changes the recipe's module.</summary>
    private byte[] Recipe(Sprite sprite)
    {
        Span<byte> parts = stackalloc byte[32 + 16];
        edition.CopyTo(parts);
        sprite.Paint.Method.Module.ModuleVersionId.TryWriteBytes(parts[32..]);
        return SHA256.HashData(parts);
    }

    /// <summary>One file per key; keys are the game's own names, kept readable, with anything unusual replaced.</summary>
    private string PathOf(Sprite sprite)
    {
        var name = new StringBuilder(sprite.Key.Length + 16);
        foreach (var c in sprite.Key)
        {
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_');
        }

        var keyHash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sprite.Key)).AsSpan(0, 4));
        return Path.Combine(folder, $"{name}.{keyHash}.pixels");
    }
}
