using Cribbage.App.Audio;
using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Scenes;
using Cribbage.Dialogs;
using Cribbage.Table.Hint;
using Cribbage.Table.Layout;
using Cribbage.Tests.App;
using Cribbage.Tests.Dialogs;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Table.Hint;

public class HintButtonTests : IDisposable
{
    // The developers' test event is answered only in a development build; this table is built as one in any build.
    private readonly DevelopmentBuildScope developers = new();
    private readonly DialogStage stage = new();
    private readonly HintBtnCtrl hint;
    private int asked;

    public HintButtonTests()
    {
        AudioManager.instance!.clips = AudioManager.CreateClipList();

        // Tables other tests built are never torn down; only this button may answer the test event.
        EventManager.ClearEventListening(EventKey.Test.HintTest);
        var table = UiFactory.Canvas("Table", null, 0);
        hint = HintBuilder.Build(RectTransform.Of(table), manager: null);
        stage.Host.RunFrame();
    }

    public void Dispose()
    {
        EngineObject.Destroy(hint.GameObject);
        stage.Host.RunFrame();
        stage.Dispose();
        developers.Dispose();
    }

    private static UserData Profile => DataManager.instance!.GetData<UserData>();

    private string? Toasted => EngineObject.FindFirstOfType<GameToast>() is { } toast && toast.obj.GameObject.ActiveSelf ? toast.messageText.Value : null;

    private IEnumerable<string> Sounds => stage.Host.LogEntries.Select(e => e.Message).Where(m => m.StartsWith("PlayOneShot:", StringComparison.Ordinal));

    private void Answer(bool isEffective, bool isConsumeHint, bool isManual = false, bool hasNoGroups = false) =>
        hint.hintCallback = () =>
        {
            asked++;
            return new HintResult(isEffective, isConsumeHint) { isManual = isManual, hasNoGroups = hasNoGroups };
        };

    private void Press()
    {
        stage.Click(hint.button!);
        stage.Host.RunFrame();
    }

    [Theory]
    [InlineData(true, true, false, false, 2, "Tips", null)]
    [InlineData(true, true, true, true, 2, "Tips", null)]
    [InlineData(true, false, false, false, 3, "Tips", null)]
    [InlineData(false, true, false, false, 3, "Error", HintBtnCtrl.NoOptimalPlay)]
    [InlineData(false, false, true, true, 3, "Error", HintBtnCtrl.NoValidCombinations)]
    [InlineData(false, true, true, false, 3, "Error", HintBtnCtrl.AllCombinationsFound)]
    public void ThePhasesAnswerDecidesTheChargeTheSoundAndTheMessage(
        bool isEffective, bool isConsumeHint, bool isManual, bool hasNoGroups, int left, string sound, string? toast)
    {
        Profile.hintCount.val = 3;
        hint.UpdateMsg();
        Answer(isEffective, isConsumeHint, isManual, hasNoGroups);

        Press();

        Assert.Equal((1, left, left.ToString(), $"PlayOneShot:{sound}"), (asked, Profile.hintCount.val, hint.countText!.Value, Sounds.Last()));
        Assert.Equal(toast, Toasted);
    }

    [Fact]
    public void TheLastHintShowsTheBadgeAndTheNextPressOffersAnAdvertisementInsteadOfAskingThePhase()
    {
        Profile.hintCount.val = 1;
        hint.UpdateMsg();
        Answer(isEffective: true, isConsumeHint: true);

        Press();
        Assert.Equal((0, false, true), (Profile.hintCount.val, hint.countText!.GameObject.ActiveSelf, hint.ad!.GameObject.ActiveSelf));
        Press();

        Assert.Equal(1, asked);
        Assert.Equal([nameof(HintADDialog)], stage.Stack);
    }

    [Fact]
    public void WithNoAdvertisementTheOfferStaysOpenAndSaysSoAndAWatchedOneAddsTwoHints()
    {
        Profile.hintCount.val = 0;
        Press();
        var offer = stage.Dialog<HintADDialog>();
        stage.Host.RunSeconds(0.5f);

        stage.Click(offer.btn);
        stage.Host.RunFrame();
        Assert.Equal([nameof(HintADDialog)], stage.Stack);
        Assert.Equal(HintBtnCtrl.NoAds, Toasted);
        Assert.Equal(0, Profile.hintCount.val);

        hint.AfterAD();
        Assert.Equal((2, "2", true), (Profile.hintCount.val, hint.countText!.Value, hint.countText.GameObject.ActiveSelf));
    }

    [Fact]
    public void APressBeforeAnyPhaseInstalledItsHintDoesNothing()
    {
        Profile.hintCount.val = 4;

        Press();

        Assert.Equal(4, Profile.hintCount.val);
        Assert.Null(Toasted);
        Assert.Empty(stage.Stack);
    }

#if DEBUG
    [Fact]
    public void TheDevelopersTestEventAddsTenHintsInADevelopmentBuildOnly()
    {
        Profile.hintCount.val = 0;

        GameEvents.Test.HintTest.Raise();

        var expected = DevelopmentBuild.IsOn ? 10 : 0;
        Assert.Equal(expected, Profile.hintCount.val);
        if (DevelopmentBuild.IsOn)
        {
            Assert.Equal("10", hint.countText!.Value);
        }
    }
#endif
}
