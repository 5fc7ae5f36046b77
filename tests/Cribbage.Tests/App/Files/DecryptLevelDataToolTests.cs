/*
 * Checks that DecryptLevelDataTool reads text from password-protected zip archives and turns bad
 * input into failures. UnzipFile reads the first entry and answers with true or false, while
 * DecryptFile looks up an entry by name and throws when it cannot be decrypted. Archive builds
 * each zip in memory, with the password and entries the test chooses, so no stored sample files
 * are needed.
 */
using System.Text;
using Cribbage.App.Files;
using ICSharpCode.SharpZipLib.Zip;

namespace Cribbage.Tests.App.Files;

public sealed class DecryptLevelDataToolTests : FrameTest
{
    // A password of the form the game's settings use; the test supplies it, the code holds none.
    private const string Password = "1234567890ab";

    [Theory]
    [InlineData(0)]
    [InlineData(256)]
    public void TheFirstEntryIsReadExactlyWithThePasswordGiven(int aes)
    {
        // A key size of 0 leaves the entry to the traditional zip encryption, and 256 uses AES.
        // The line break and the card sign show that the text comes back exactly as UTF-8.
        var archive = Archive(Password, aes, ("English", "Hello,\nplayer ♠"), ("French", "Bonjour"));
        Assert.True(DecryptLevelDataTool.UnzipFile(archive, Password, out var text));
        Assert.Equal("Hello,\nplayer ♠", text);
    }

    [Fact]
    public void ANamedEntryIsReadToItsEndWithNothingAfterIt()
    {
        using var stream = new MemoryStream(Archive(Password, 0, ("English", "Hello"), ("French", "Bonjour")));
        // French is the second entry, so the reader has to pass English first. A name that is not
        // in the archive gives null and no exception.
        Assert.Equal("Bonjour", DecryptLevelDataTool.DecryptFile(stream, "French", Password));
        Assert.Null(DecryptLevelDataTool.DecryptFile(stream, "German", Password));
    }

    [Theory]
    [InlineData("wrong-password")]
    [InlineData(null)]
    public void AWrongPasswordIsAFailureAndNeverLogged(string? password)
    {
        Assert.False(DecryptLevelDataTool.UnzipFile(Archive(Password, 0, ("English", "Hello")), password, out var text));
        Assert.Null(text);
        Assert.DoesNotContain(Host.LogEntries, e => e.Message.Contains(Password, StringComparison.Ordinal));
        using var stream = new MemoryStream(Archive(Password, 0, ("English", "Hello")));
        // The same wrong password that makes UnzipFile return false makes DecryptFile throw, with
        // this fixed message.
        Assert.Equal("文件读取发生错误", Assert.Throws<IOException>(() => DecryptLevelDataTool.DecryptFile(stream, "English", password)).Message);
    }

    [Fact]
    public void AWrongPasswordFailsWhateverTheArchivesRandomHeader()
    {
        // The traditional encryption checks a password against one byte of a random header, so a wrong one
        // passes that check about once in 256 archives; over 2,000 archives it is all but sure to happen.
        for (var i = 0; i < 2000; i++)
        {
            Assert.False(DecryptLevelDataTool.UnzipFile(Archive(Password, 0, ("English", "Hello, cribbage players")), "wrong-password", out _));
        }
    }

    [Fact]
    public void AnEmptyOrDamagedArchiveIsAFailure()
    {
        Assert.False(DecryptLevelDataTool.UnzipFile(Archive(Password, 0), Password, out _));
        Assert.False(DecryptLevelDataTool.UnzipFile("not a zip"u8.ToArray(), Password, out _));
        // The cast chooses the byte array overload, since a bare null would fit more than one.
        Assert.False(DecryptLevelDataTool.UnzipFile((byte[]?)null, Password, out _));
        Assert.False(DecryptLevelDataTool.UnzipFile("", Password, out _));
        Assert.False(DecryptLevelDataTool.UnzipFile("Data/Missing", Password, out _));
    }

    [Fact]
    public void AOneWayStreamIsReadToo()
    {
        var bytes = Archive(Password, 0, ("English", "Hello"));
        using var oneWay = new OneWayStream(bytes);
        Assert.True(DecryptLevelDataTool.UnzipFile(oneWay, Password, out var text));
        Assert.Equal("Hello", text);
    }

    [Fact]
    public void AnEntryLargerThanTheCapIsRefused()
    {
        // Each x is one byte in UTF-8, so the entry is exactly one byte over the cap.
        var archive = Archive(Password, 0, ("Big", new string('x', DecryptLevelDataTool.MaxEntryBytes + 1)));
        Assert.False(DecryptLevelDataTool.UnzipFile(archive, Password, out var text));
        Assert.Null(text);
    }

    private static byte[] Archive(string password, int aes, params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        // The inner block must end before ToArray: closing the zip stream writes the central
        // directory, without which the archive is incomplete. ToArray still works on a memory
        // stream that has been closed.
        using (var zip = new ZipOutputStream(memory) { Password = password })
        {
            foreach (var (name, text) in entries)
            {
                zip.PutNextEntry(new ZipEntry(name) { AESKeySize = aes });
                zip.Write(Encoding.UTF8.GetBytes(text));
                zip.CloseEntry();
            }
        }

        return memory.ToArray();
    }

    private sealed class OneWayStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// Only the answer to CanSeek changes, so a reader that asks first has to manage without
        /// seeking or asking for the length.
        /// </summary>
        public override bool CanSeek => false;
    }
}
