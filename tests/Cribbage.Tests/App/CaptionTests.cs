/*
 * Checks that captions show the text of their language key, follow a change of the texts and fall
 * back to the key itself. LanguageManager keeps its texts between look-ups, and both it and
 * Resources.AssetsFolder are static. The constructor and Dispose therefore reset them around each
 * test, and a test that rewrites the language file must reset the manager before raising
 * LanguageChange.
 */
using System.Globalization;
using System.Numerics;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Cribbage.Dialogs;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;

namespace Cribbage.Tests.App;

using Resources = Engine.Resources.Resources;

public sealed class CaptionTests : FrameTest
{
    /// <summary>
    /// Field initializers run before the base constructor, so this holds the folder as it was
    /// before any set-up.
    /// </summary>
    private readonly string shipped = Resources.AssetsFolder;

    public CaptionTests() => LanguageManager.Reset();

    public override void Dispose()
    {
        // The folder goes back before the reset, so texts loaded afterwards come from the shipped
        // files.
        Resources.AssetsFolder = shipped;
        LanguageManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void EveryCaptionOfTheTableAndTheDialogsShowsItsShippedText()
    {
        GameScenes.Register();
        SceneLoader.LoadScene(GameKey.Scene.Game);
        Host.RunFrame();
        var roots = SceneLoader.LoadedScenes.SelectMany(s => s.RootObjects).ToList();
        // Dialogs are found by reflection, so a new one is covered once its template is registered
        // under its type name; those without a template are passed over.
        foreach (var type in typeof(Dialog).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Dialog)) && !t.IsAbstract))
        {
            if (Resources.HasTemplate(DialogManager.TemplatePrefix + type.Name))
            {
                roots.Add(Resources.Instantiate(DialogManager.TemplatePrefix + type.Name)!);
            }
        }

        Host.RunFrame();

        var captions = roots.Distinct().SelectMany(r => r.GetComponentsInChildren<LanguageText>(includeInactive: true)).ToList();
        // Guards the check below, which would pass on an empty list.
        Assert.True(captions.Count > 60, $"only {captions.Count} captions go through the language texts");
        Assert.DoesNotContain(Errors, e => e.StartsWith("not found languagetext key:", StringComparison.Ordinal));
        Assert.All(captions, c =>
        {
            var text = LanguageManager.instance.GetText(c.key, true);
            Assert.Equal(c.toUpper ? text.ToUpper(CultureInfo.InvariantCulture) : text, c.GetComponent<Text>()!.Value);
        });
    }

    [Fact]
    public void ACaptionChangesWhenItsResourceTextChanges()
    {
        var assets = Directory.CreateTempSubdirectory("captions-").FullName;
        Directory.CreateDirectory(Path.Combine(assets, "Languages"));
        Resources.AssetsFolder = assets;
        WriteTexts(assets, "Preferences");
        var frame = DialogFrame.Build("Any", new Vector2(600f, 400f), "Setting_Title");
        frame.Root.SetActive(true);
        var title = frame.Title;
        Assert.Equal("Preferences", title.Value);

        WriteTexts(assets, "Options");
        // Resetting first makes the captions read the rewritten file when the event reaches them.
        LanguageManager.Reset();
        GameEvents.Language.LanguageChange.Raise();
        Assert.Equal("Options", title.Value);
        Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void AMissingKeyShowsItselfAndIsLoggedOnce()
    {
        // Three captions share the missing key, yet one error is expected.
        var frames = Enumerable.Range(0, 3).Select(_ => DialogFrame.Build("Any", new Vector2(600f, 400f), "No_Such_Key")).ToList();
        Host.RunFrame();
        Assert.All(frames, f => Assert.Equal("No_Such_Key", f.Title.Value));
        Assert.Single(Errors, e => e == "not found languagetext key:No_Such_Key");
    }

    private static void WriteTexts(string assets, string title) =>
        File.WriteAllText(Path.Combine(assets, "Languages", "English.json"), $"{{ \"Setting_Title\": \"{title}\" }}");
}
