/*
 * Checks how the opponent's portrait picks, stores and shows an icon from the style catalogue. The
 * constructor swaps the shared catalogue for numbered test sprites before it builds the portrait,
 * and Dispose puts the game's icons back. Tests then either call the portrait's methods directly
 * or raise game events on the bus it listens to. Results are read in two places: the opponent id
 * stored in the user data, and the catalogue index of the sprite on display.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Styles;
using Cribbage.Table;
using Cribbage.Table.Layout;
using Cribbage.Tests.App;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Tests.Table.Icons;

public class AIIconTests : FrameTest
{
    private readonly GameStyleManager styles;
    private readonly UserIconData[] gameIcons;
    private readonly AIIconCtrl icon;

    public AIIconTests()
    {
        styles = GameStyleManager.instance!;
        gameIcons = styles.icons;
        Catalogue(5);
        var root = new GameObject("Table").AddComponent<RectTransform>();
        root.GameObject.AddComponent<Canvas>();
        icon = AIIconBuilder.Build(root);
    }

    /// <summary>The portrait listens on the shared bus until it is destroyed, which a new host does not do by itself.</summary>
    public override void Dispose()
    {
        // The portrait goes first, while the host can still run the frame that follows; the shared
        // catalogue is restored before the base class tears down.
        EngineObject.Destroy(icon.GameObject);
        Host.RunFrame();
        styles.icons = gameIcons;
        base.Dispose();
    }

    private static UserData Profile => DataManager.instance!.GetData<UserData>();

    /// <summary>
    /// Each id equals its array index, so a stored opponent id can be compared directly with Shown.
    /// </summary>
    private void Catalogue(int count) =>
        styles.icons = Enumerable.Range(0, count).Select(i => new UserIconData { id = i, sprite = new Sprite($"test.icon.{i}", 4, 4, _ => { }) }).ToArray();

    /// <summary>
    /// Compares sprites by reference and gives -1 when the displayed sprite is not in the current
    /// catalogue.
    /// </summary>
    private int Shown => Array.FindIndex(styles.icons, i => ReferenceEquals(i.sprite, icon.iconImage!.Sprite));

    /// <summary>
    /// Every seed starts again from opponent 2 and user icon 0. Keeping 2 about half the time means
    /// some 200 of 400 runs, hence the range 150 to 250; icons 1, 3 and 4 share the rest.
    /// </summary>
    [Fact]
    public void ANewGameKeepsTheOpponentHalfTheTimeAndOtherwiseDrawsNeitherItNorTheUsersIcon()
    {
        var seen = new Dictionary<int, int>();
        for (var seed = 0; seed < 400; seed++)
        {
            RandomSource.Reset(seed);
            (Profile.aiIcon.val, Profile.userIcon.val) = (2, 0);
            icon.InitIcon();
            Assert.Equal(Profile.aiIcon.val, Shown);
            seen[Shown] = seen.GetValueOrDefault(Shown) + 1;
        }

        Assert.DoesNotContain(0, seen.Keys);
        Assert.InRange(seen[2], 150, 250);
        Assert.Equal([1, 2, 3, 4], seen.Keys.Order());
    }

    // A catalogue too small to hold another opponent keeps the current one instead of drawing for ever.
    [Theory]
    [InlineData(5, 3, 1, new[] { 0, 2, 4 })]
    [InlineData(3, 1, 1, new[] { 0, 2 })]
    [InlineData(2, 1, 0, new[] { 1 })]
    [InlineData(1, 0, 0, new[] { 0 })]
    public void TheDrawAvoidsTheCurrentOpponentAndTheUsersIcon(int icons, int ai, int user, int[] possible)
    {
        Catalogue(icons);
        for (var seed = 0; seed < 40; seed++)
        {
            RandomSource.Reset(seed);
            (Profile.aiIcon.val, Profile.userIcon.val) = (ai, user);
            icon.ChangeIconID();
            Assert.Contains(Profile.aiIcon.val, possible);
        }
    }

    /// <summary>
    /// With five icons, stored id 3 is shown as it is, while 9 is out of range and is both stored
    /// and shown as 0.
    /// </summary>
    [Fact]
    public void AResumedGameShowsTheStoredOpponentAndCorrectsOneOutsideTheCatalogue()
    {
        Profile.aiIcon.val = 3;
        GameEvents.GamePlay.OnNormalGameLoad.Raise();
        Assert.Equal(3, Shown);

        Profile.aiIcon.val = 9;
        GameEvents.GamePlay.OnNormalGameLoad.Raise();
        Assert.Equal((0, 0), (Profile.aiIcon.val, Shown));
    }

    [Fact]
    public void AnEmptyCatalogueShowsNothingNewAndBreaksNothing()
    {
        // The catalogue is emptied only after the portrait was built, so the start event meets an
        // icon list with nothing to draw from.
        Catalogue(0);
        var before = icon.iconImage!.Sprite;

        GameEvents.GamePlay.OnNormalGameStart.Raise();

        Assert.Equal(0, Profile.aiIcon.val);
        Assert.Same(before, icon.iconImage.Sprite);
    }

    /// <summary>
    /// The tutorial displays icon 2 while the stored id stays 4, so a later normal game still finds
    /// its own opponent. Sorting override follows the event's flag both ways.
    /// </summary>
    [Fact]
    public void TheTutorialShowsItsOwnOpponentWithoutChangingTheStoredOneAndLiftsThePortrait()
    {
        Profile.aiIcon.val = 4;

        GameEvents.GamePlay.OnGuideGameStart.Raise();
        GameEvents.GamePlay.SettingIconSorting.Raise(true);

        Assert.Equal((2, 4), (Shown, Profile.aiIcon.val));
        Assert.True(icon.iconCanvas!.OverrideSorting);
        GameEvents.GamePlay.SettingIconSorting.Raise(false);
        Assert.False(icon.iconCanvas.OverrideSorting);
    }
}
