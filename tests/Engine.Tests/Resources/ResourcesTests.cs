/*
 * Covers text lookup, the assets folder and object templates of Resources. The folder is state
 * shared through the static class, so the constructor points it at a temporary directory filled
 * with known files before a test runs. Templates are registered under a name as builder functions,
 * and Instantiate runs the builder and can attach the result to a parent.
 */
namespace Engine.Tests.Resources;

using Engine.Objects;
using Engine.Resources;

public class ResourcesTests : EngineTest
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case has its own directory.
    /// </summary>
    private readonly string assets = Directory.CreateTempSubdirectory().FullName;

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "Languages"));
        // English exists with both extensions and different contents, which shows which one wins;
        // Notes has only the .txt file.
        File.WriteAllText(Path.Combine(assets, "Languages", "English.json"), "{\"a\":1}");
        File.WriteAllText(Path.Combine(assets, "Languages", "English.txt"), "plain");
        File.WriteAllText(Path.Combine(assets, "Languages", "Notes.txt"), "notes");
        Resources.AssetsFolder = assets;
    }

    [Theory]
    [InlineData("Languages/English", "{\"a\":1}")]
    [InlineData("Languages/Notes", "notes")]
    [InlineData("Languages/Klingon", null)]
    [InlineData("Missing/Folder/Name", null)]
    public void TextResourcesPreferJsonThenTextAndAreNullWhenMissing(string name, string? expected)
    {
        Assert.Equal(expected, Resources.LoadText(name));
    }

    [Fact]
    public void ANewHostReadsTheAssetsBesideTheProgramAgain()
    {
        // The constructor has already redirected the folder, so the default path below can only
        // come from creating this host.
        using var fresh = new Engine.Hosting.HeadlessHost();

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), Resources.AssetsFolder);
    }

    [Fact]
    public void TemplatesBuildANewTreeEachTime()
    {
        Resources.RegisterTemplate("Prefabs/Dialog/Test", () =>
        {
            var root = new GameObject("Dialog");
            new GameObject("Title").Transform.SetParent(root.Transform);
            return root;
        });
        var canvas = new GameObject("Canvas");
        canvas.Transform.LocalPosition = new(540, 960, 0);

        var first = Resources.Instantiate("Prefabs/Dialog/Test", canvas.Transform);
        var second = Resources.Instantiate("Prefabs/Dialog/Test");

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // The path proves that the parent given to Instantiate sits above the template's root. The
        // dialog has no offset of its own, so its world position equals the canvas's (540, 960,
        // 0).
        Assert.Equal("Canvas/Dialog/Title", first.Transform.GetChild(0).GameObject.ScenePath);
        Assert.Equal(new(540, 960, 0), first.Transform.Position);
        Assert.Null(second.Transform.Parent);
    }

    [Fact]
    public void AnUnknownTemplateIsAWarningAndNoObject()
    {
        // An unknown name does not throw: the caller gets null, and the log names the missing
        // template.
        Assert.Null(Resources.Instantiate("Prefabs/Nothing"));
        Assert.Contains(Host.LogEntries, e => e.Message.Contains("Prefabs/Nothing"));
    }
}
