/*
 * Pins how the data folder is chosen and made ready: Resolve works from its arguments alone in
 * these cases, while Prepare acts on the real file system and returns null only when the folder is
 * usable.
 */
namespace Engine.Tests.Desktop;

using Cribbage.Desktop;

public class DataFolderTests
{
    /// <summary>
    /// An empty option or variable counts as not given, and a relative XDG path is passed over for
    /// the home default.
    /// </summary>
    [Theory]
    [InlineData("/srv/games/c", "/xdg", "/home/u", "/srv/games/c")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/cribbage")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/cribbage")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/cribbage")]
    [InlineData("", null, "/home/u", "/home/u/.local/share/cribbage")]
    public void TheFolderComesFromTheOptionThenTheXdgVariableThenHome(string? given, string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(given, xdg, home));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedNotThrown()
    {
        var file = Path.GetTempFileName();
        var fine = Path.Combine(Directory.CreateTempSubdirectory().FullName, "new", "nested");

        // A directory cannot be created beneath a regular file.
        Assert.NotNull(DataFolder.Prepare(Path.Combine(file, "below-a-file")));
        Assert.NotNull(DataFolder.Prepare("/proc/not-a-place"));
        Assert.Null(DataFolder.Prepare(fine));
        Assert.True(Directory.Exists(fine));
        Assert.Empty(Directory.GetFiles(fine));
        File.Delete(file);
    }
}
