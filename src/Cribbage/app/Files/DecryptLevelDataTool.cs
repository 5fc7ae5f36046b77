using System.Text;
using Engine.Platform;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace Cribbage.App.Files;

using Resources = Engine.Resources.Resources;

/// <summary>
/// Reads the text of one entry of a password-protected zip archive, from a binary resource, from bytes
/// or from a stream. The caller supplies the password: none is built in, and it is never logged. An
/// entry is read to its end, exactly its bytes, and no entry may be larger than <see cref="MaxEntryBytes"/>
/// (an archive claiming more is refused rather than allowed to fill the memory).
/// </summary>
public static class DecryptLevelDataTool
{
    /// <summary>The largest entry read: far above any text the game could ship.</summary>
    public const int MaxEntryBytes = 16 * 1024 * 1024;

    private const string LogPrefix = "[ZipUtility.UnzipFile]: ";

    /// <summary>The first entry of the archive resource of that name; false when it is missing, empty or unreadable.</summary>
    public static bool UnzipFile(string? resourceName, string? password, out string? text)
    {
        text = null;
        if (string.IsNullOrEmpty(resourceName))
        {
            return false;
        }

        var bytes = Resources.LoadBytes(resourceName);
        if (bytes is null)
        {
            Log.Info(LogPrefix + $"the resource {resourceName} does not exist.");
            return false;
        }

        return UnzipFile(bytes, password, out text);
    }

    public static bool UnzipFile(byte[]? bytes, string? password, out string? text)
    {
        text = null;
        if (bytes is null)
        {
            return false;
        }

        using var stream = new MemoryStream(bytes, writable: false);
        return UnzipFile(stream, password, out text);
    }

    /// <summary>
    /// The text of the archive's first entry. An archive with no entry, an entry without a name, a wrong
    /// password and a damaged archive give false, logged without the password.
    /// </summary>
    public static bool UnzipFile(Stream? stream, string? password, out string? text)
    {
        text = null;
        if (stream is null)
        {
            return false;
        }

        try
        {
            using var zip = Open(stream, password);
            if (zip.Count == 0)
            {
                Log.Info(LogPrefix + "the archive holds no entry.");
                return false;
            }

            var entry = zip[0];
            if (string.IsNullOrEmpty(entry.Name))
            {
                return false;
            }

            text = ReadText(zip, entry);
            return true;
        }
        // On damaged data, or a wrong password that slips past its one-byte check, the decoder can throw
        // almost anything (index errors included): whatever it throws, the archive cannot be read.
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Info(LogPrefix + exception.Message);
            return false;
        }
    }

    /// <summary>The text of the entry named exactly <paramref name="name"/>, or null when no entry has that name.</summary>
    public static string? DecryptFile(Stream stream, string name, string? password)
    {
        try
        {
            using var zip = Open(stream, password);
            foreach (ZipEntry entry in zip)
            {
                if (entry.IsFile && entry.Name == name)
                {
                    return ReadText(zip, entry);
                }
            }

            return null;
        }
        // On damaged data, or a wrong password that slips past its one-byte check, the decoder can throw
        // almost anything (index errors included): whatever it throws, the archive cannot be read.
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new IOException("文件读取发生错误", exception);
        }
    }

    private static ZipFile Open(Stream stream, string? password)
    {
        var seekable = stream.CanSeek ? stream : Buffered(stream);
        seekable.Position = 0;
        var zip = new ZipFile(seekable, leaveOpen: seekable == stream);
        if (!string.IsNullOrEmpty(password))
        {
            zip.Password = password;
        }

        return zip;
    }

    // The archive's directory sits at its end, so a one-way stream is read into memory first, capped.
    private static MemoryStream Buffered(Stream stream)
    {
        var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (copy.Length + read > MaxEntryBytes * 2L)
            {
                throw new InvalidDataException("The archive is larger than any the game reads.");
            }

            copy.Write(buffer, 0, read);
        }

        return copy;
    }

    private static string ReadText(ZipFile zip, ZipEntry entry)
    {
        if (entry.Size > MaxEntryBytes)
        {
            throw new InvalidDataException($"The entry {entry.Name} is larger than any the game reads.");
        }

        using var input = zip.GetInputStream(entry);
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        var checksum = new Crc32();
        int read;
        while ((read = input.Read(buffer)) > 0)
        {
            // The size in the header can lie; what is actually inflated is capped too.
            if (output.Length + read > MaxEntryBytes)
            {
                throw new InvalidDataException($"The entry {entry.Name} is larger than any the game reads.");
            }

            output.Write(buffer, 0, read);
            checksum.Update(new ArraySegment<byte>(buffer, 0, read));
        }

        // A traditional password is checked against one byte only, so about one wrong password in 256 gets
        // through and inflates to garbage; the entry's checksum is what tells them apart.
        if (entry.AESKeySize == 0 && entry.HasCrc && checksum.Value != entry.Crc)
        {
            throw new InvalidDataException($"The entry {entry.Name} does not match its checksum: a wrong password or a damaged archive.");
        }

        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}
