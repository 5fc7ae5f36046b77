/*
 * Checks reading and writing below the data folder through PersistentFile, and the copying of
 * packaged files into it through FileManager. PersistentFile takes paths relative to the host's
 * data folder and refuses those that would leave it. Its calls finish at once, while the
 * FileManager requests finish over later frames, so that test has to keep running frames until
 * they are done.
 */
using Cribbage.App.Files;
using Cribbage.Tests.Isolation;

namespace Cribbage.Tests.App.Files;

using PersistentFile = Cribbage.App.Files.MyFile.PersistentFile;

public sealed class PersistentFileTests : FrameTest
{
    [Theory]
    [InlineData("a/b/c.txt", "a/b")]
    [InlineData("c.txt", "")]
    public void TheDirectoryIsWhatComesBeforeTheLastSlash(string path, string directory) =>
        Assert.Equal(directory, PersistentFile.GetDirectory(path));

    [Fact]
    public void WritingCreatesTheFolderAndReplacesWhatWasThere()
    {
        Assert.True(PersistentFile.WriteAllText("new/folder/notes.txt", "first"));
        Assert.True(PersistentFile.WriteAllText("new/folder/notes.txt", "second"));
        // Reading back just "second" shows that the later write replaced the file and did not
        // append to it.
        Assert.Equal("second", PersistentFile.LoadAllText("new/folder/notes.txt"));
        Assert.Equal("second"u8.ToArray(), PersistentFile.LoadTextBytes("new/folder/notes.txt"));
        Assert.True(File.Exists(Path.Combine(Host.DataFolder, "new", "folder", "notes.txt")));
    }

    [Theory]
    [InlineData(0, "one")]
    [InlineData(2, "three")]
    [InlineData(3, null)]
    public void OneLineIsReadByItsIndex(int index, string? line)
    {
        // Three lines have indices 0 to 2, so index 3 is the first one past the end and must give
        // null, not an exception.
        PersistentFile.WriteAllLines("lines.txt", ["one", "two", "three"]);
        Assert.Equal(line, PersistentFile.LoadTextLine("lines.txt", index));
    }

    [Fact]
    public void AMissingFileIsNothingToTheQuietReadsAndAnErrorToTheOthers()
    {
        Assert.Null(PersistentFile.LoadTextBytes("missing.txt"));
        Assert.Null(PersistentFile.LoadTextLines("missing.txt"));
        Assert.False(PersistentFile.FileExists("missing.txt"));
        // LoadAllText is the strict one here: it throws, while the byte and line reads above
        // return null.
        Assert.Throws<FileNotFoundException>(() => PersistentFile.LoadAllText("missing.txt"));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("a/../../outside.txt")]
    [InlineData("/tmp/outside.txt")]
    [InlineData("")]
    public void APathThatWouldLeaveTheDataFolderIsRefused(string path)
    {
        // Writes answer false and LoadTextBytes answers null for a refused path, while LoadAllText
        // throws ArgumentException, unlike the FileNotFoundException it gives for a missing file.
        Assert.False(PersistentFile.WriteAllText(path, "x"));
        Assert.False(PersistentFile.WriteFile(path, [1]));
        Assert.Null(PersistentFile.LoadTextBytes(path));
        Assert.False(PersistentFile.FileExists(path));
        Assert.Throws<ArgumentException>(() => PersistentFile.LoadAllText(path));
        // Both relative paths climb one level above the data folder, so this is where either would
        // have put its file.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(Host.DataFolder)!, "outside.txt")));
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void AWriteThatFailsSaysSo()
    {
        // A file where the folder should be: the folder cannot be made.
        PersistentFile.WriteAllText("blocker", "x");
        Assert.False(PersistentFile.WriteAllText("blocker/inner.txt", "y"));
        Assert.Contains(Errors, e => e.Contains("blocker/inner.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void APackagedFileIsCopiedIntoTheDataFolder()
    {
        // The assets folder is a static setting shared with other tests, so it is kept here and
        // put back in the finally block even when an assertion fails.
        var assets = Engine.Resources.Resources.AssetsFolder;
        // The random part of the name keeps runs at the same time out of each other's folder.
        var packaged = Path.Combine(Path.GetTempPath(), "packaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(packaged, "StreamingAssets", "levels"));
        File.WriteAllText(Path.Combine(packaged, "StreamingAssets", "levels", "one.txt"), "level one");
        // This must come before the requests below, which look for their files under
        // StreamingAssets in this folder.
        Engine.Resources.Resources.AssetsFolder = packaged;
        try
        {
            var done = false;
            string? text = null;
            var wait = FileManager.Instance.StreamingLoadText("levels/one.txt", t => text = t);
            FileManager.Instance.StreamingFileCopyToPersisten("levels/one.txt", () => done = true);
            // A missing file ends its request with isError set and must not call back. The wait
            // below includes this request, so a late callback would still be noticed.
            var missing = FileManager.Instance.StreamingLoadText("levels/none.txt", _ => Assert.Fail("no callback for a missing file"));
            // The reads are real requests of the file system, run on the thread pool: the frames wait for them in wall time.
            RealTime.RunUntil(Host, () => done && !wait.KeepWaiting && !missing.KeepWaiting, "the file requests");

            Assert.True(done);
            Assert.Equal("level one", text);
            Assert.True(wait.isFinish);
            Assert.True(missing.isError);
            // The copy keeps its relative path, so the file is found under the same name in the
            // data folder.
            Assert.Equal("level one", PersistentFile.LoadAllText("levels/one.txt"));
        }
        finally
        {
            Engine.Resources.Resources.AssetsFolder = assets;
            Directory.Delete(packaged, recursive: true);
        }
    }
}
