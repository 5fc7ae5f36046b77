/*
 * Follows a player's choices of card face, card back, table background and portrait from the
 * chooser dialogs to the stored user data and to what the table shows. A choice is stored and
 * raised as a static style event, and registers on the table repaint from the id in that event.
 * The tests either tap entries in a dialog or raise the event themselves, then compare sprites by
 * reference with those GameStyleManager holds for the id. The portrait tests also cover locked
 * icons, rewards and the tutorial's hold on the portrait button.
 */
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Customize;
using Cribbage.Dialogs.Registers;
using Cribbage.Dialogs.Statistics;
using Cribbage.Match;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Dialogs.Profile;

public class CustomizationTests : IDisposable
{
    private readonly TableDialogStage stage = new();

    public void Dispose() => stage.Dispose();

    private static UserData User => DataManager.instance!.GetData<UserData>();

    private static GameStyleManager Styles => GameStyleManager.instance!;

    /// <summary>
    /// Takes direct children in list order and skips those without the component, so an index into
    /// the result is a position among the real entries.
    /// </summary>
    private static T[] Entries<T>(Transform list)
        where T : Behaviour => list.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>().ToArray();

    [Fact]
    public void AChosenFaceAndBackRepaintEveryCardHiddenOnesTooAndTheChoiceIsStored()
    {
        var shown = stage.Manager.factory!.Get(5);
        var hidden = stage.Manager.factory.Get(40);
        // A hidden card must be repainted too, or it would come back later with the old look.
        stage.Manager.factory.HideCard(hidden);
        var dialog = stage.Open<CustomizeDialog>();

        Tap(Entries<CardFaceSelectItem>(dialog.faceList)[2].toggle);
        Tap(Entries<CardBackSelectItem>(dialog.backList)[3].toggle);

        // The tapped positions 2 and 3 double as the stored ids, which ties list order to style
        // ids.
        Assert.Equal((2, 3), (User.cardStyle.val, User.cardBackStyle.val));
        Assert.All(new[] { shown, hidden }, card =>
        {
            Assert.Same(Styles.GetCardStyleData(2).cardBG, card.bg.Sprite);
            Assert.Same(Styles.GetCardBackData(3).sprite, card.back.Sprite);
        });
        // The cards inside a face entry are previews of that entry's own style, so entry 0 must
        // still show style 0 after style 2 was chosen.
        var preview = Entries<CardFaceSelectItem>(dialog.faceList)[0];
        Assert.Same(Styles.GetCardStyleData(0).cardBG, preview.d_j.bg.Sprite);
    }

    [Fact]
    public void ABackgroundChoiceRepaintsTheTableAndTappingTheChosenOneAgainChangesNothing()
    {
        var dialog = stage.Open<CustomizeDialog>();
        var entries = Entries<BGSelectItem>(dialog.bgList);
        var heard = new List<int>();
        void Hear(int id) => heard.Add(id);
        GameEvents.Style.OnChangeGameBG.AddListener(Hear);
        try
        {
            Tap(entries[1].toggle);
            // The second tap hits a toggle that is already on. It must neither switch off nor
            // raise the event again, so only one id is heard.
            Tap(entries[1].toggle);

            Assert.Equal([1], heard);
            Assert.Equal(1, User.gameBgStyle.val);
            Assert.Equal([false, true, false, false, false], entries.Select(e => e.toggle.IsOn));
            Assert.Same(Styles.GetGameBGData(1).mainSprite, TableBackground.Sprite);
        }
        finally
        {
            // The style event is static, so the listener has to go even when an assertion fails.
            GameEvents.Style.OnChangeGameBG.RemoveListener(Hear);
        }
    }

    [Fact]
    public void ARegisterShowsTheIdTheEventCarriesNotTheStoredOne()
    {
        // The stored id is 0 while the event carries 3; with different values the assertion can
        // tell which one the register used.
        User.gameBgStyle.val = 0;
        GameEvents.Style.OnChangeGameBG.Raise(3);
        GameEvents.Style.OnChangeIcon.Raise(5);

        Assert.Same(Styles.GetGameBGData(3).mainSprite, TableBackground.Sprite);
        Assert.Same(Styles.GetUserIconData(5).sprite, stage.Manager.userIcon!.GetComponent<UserIconRegister>()!.target!.Sprite);
    }

    [Fact]
    public void ARegisterWithoutAutoStartShowsNothingOfItsOwnUntilTheFirstChange()
    {
        // A bare object gives the register no sprite to begin with, and the frame run below gives
        // it the chance to paint itself if it were going to.
        var image = new GameObject("Probe", typeof(RectTransform)).AddComponent<Image>();
        var register = image.GameObject.AddComponent<CardBackRegister>();
        register.target = image;
        stage.Host.RunFrame();
        Assert.Null(image.Sprite);

        GameEvents.Style.OnChangeCardBack.Raise(4);
        Assert.Same(Styles.GetCardBackData(4).sprite, image.Sprite);
    }

    [Fact]
    public void ALockedIconsMainButtonDoesNothingAndItsUnlockButtonSaysNoAdIsReady()
    {
        var icons = stage.Open<ChooseIconDialog>();
        var locked = Entries<UserIconSelectItem>(icons.iconList).First(i => !i.unlock);

        stage.Click(locked.mainBtn);
        // The tuple checks two things at once: the stored icon is still 0 and the locked entry did
        // not mark itself as chosen.
        Assert.Equal((0, false), (User.userIcon.val, locked.select));

        stage.Click(locked.unlockBtn);
        Assert.False(locked.unlock);
        Assert.DoesNotContain(locked.id, User.userIcons.val);
        // With no advertisement to show on the stage, the only visible result is the toast, and
        // the icon stays locked.
        Assert.Equal(Cribbage.Table.Hint.HintBtnCtrl.NoAds, EngineObject.FindFirstOfType<GameToast>()!.messageText.Value);
    }

    [Fact]
    public void AnEarnedRewardUnlocksAndChoosesTheIconAtOnceHereAndAtTheTable()
    {
        var icons = stage.Open<ChooseIconDialog>();
        var entries = Entries<UserIconSelectItem>(icons.iconList);
        var locked = entries.First(i => !i.unlock);

        // Calls the reward handler directly, because the stage offers no advertisement that could
        // finish.
        locked.OnADEnd();
        stage.Host.RunFrame();

        Assert.Equal(locked.id, User.userIcon.val);
        Assert.Contains(locked.id, User.userIcons.val);
        // Comparing the whole list of chosen ids also proves that the previously chosen icon let
        // go.
        Assert.Equal([locked.id], entries.Where(e => e.select).Select(e => e.id));
        Assert.Same(Styles.GetUserIconData(locked.id).sprite, stage.Manager.userIcon!.GetComponent<UserIconRegister>()!.target!.Sprite);
        Assert.Contains(AudioType.Click, stage.Sounds);
    }

    [Fact]
    public void AnUnlockedIconIsChosenByATapAndTheOthersShowThemselvesNotChosen()
    {
        var icons = stage.Open<ChooseIconDialog>();
        var entries = Entries<UserIconSelectItem>(icons.iconList);

        stage.Click(entries[1].mainBtn);

        Assert.Equal(1, User.userIcon.val);
        // Three entries suffice: icon 0 must lose its mark, icon 1 gain it and icon 2 stay without
        // one.
        Assert.Equal([false, true, false], entries.Take(3).Select(e => e.selectBG!.ActiveSelf));
    }

    [Fact]
    public void AStoredIconMissingFromTheUnlockedSetIsUnlockedWhenTheListIsBuilt()
    {
        // Only the chosen icon is written, not the unlocked set, so the stored data disagrees with
        // itself until the dialog builds its list.
        User.userIcon.val = 7;
        var icons = stage.Open<ChooseIconDialog>();

        Assert.Contains(7, User.userIcons.val);
        Assert.True(Entries<UserIconSelectItem>(icons.iconList).Single(i => i.id == 7) is { unlock: true, select: true });
    }

    [Fact]
    public void ATapOnThePortraitDuringTheTutorialOpensNothing()
    {
        // The probe state carries IGuideState, which is how the portrait's button can tell that a
        // tutorial is running.
        stage.Manager.ChangeState<GuidedProbe>(false);
        stage.Click(stage.Manager.userIcon!.button!);

        Assert.False(stage.IsOpen<StatisticsDialog>());
    }

    [Fact]
    public void TheTutorialsSortingSwitchLiftsThePortrait()
    {
        // Override sorting lets the portrait's canvas be drawn by its own order instead of its
        // parent's; lowering it again must work too.
        GameEvents.GamePlay.SettingIconSorting.Raise(true);
        Assert.True(stage.Manager.userIcon!.iconCanvas!.OverrideSorting);
        GameEvents.GamePlay.SettingIconSorting.Raise(false);
        Assert.False(stage.Manager.userIcon.iconCanvas.OverrideSorting);
    }

    /// <summary>
    /// Sends the click at the item's centre through the host, then runs 0.4 seconds so that later
    /// assertions see the settled result.
    /// </summary>
    private void Tap(Behaviour item)
    {
        stage.Host.Click(TableDialogStage.Centre(item));
        stage.Host.RunSeconds(0.4f);
    }

    /// <summary>
    /// Accepts the first background register only if it is marked as the main one; a missing or
    /// different register throws instead of giving a misleading sprite.
    /// </summary>
    private static Image TableBackground =>
        EngineObject.FindFirstOfType<GameBGRegister>() is { mainBG: true } register ? register.mainImage! : throw new InvalidOperationException("no table background");

    /// <summary>A state that says it is a tutorial step and does nothing else.</summary>
    public sealed class GuidedProbe : StateBase<GamePlayManager>, IGuideState
    {
        public override void OnEnter()
        {
        }

        public override void OnUpdate()
        {
        }

        public override void OnExit()
        {
        }
    }
}
