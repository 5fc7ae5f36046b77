using System.Globalization;
using Cribbage.App.Audio;
using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Services;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Hint;

/// <summary>
/// The hint button: asks the current phase for a hint, charges the user's stock when the answer says so,
/// and, with the stock empty, offers two hints for a rewarded advertisement.
/// </summary>
public sealed class HintBtnCtrl : Behaviour
{
    /// <summary>The match the button belongs to, handed over by its builder; none outside a match.</summary>
    public ITableMatch? manager;

    public const string NoOptimalPlay = "No optimal play was detected,\ntrust your instincts!";
    public const string NoValidCombinations = "There are no valid combinations.";
    public const string AllCombinationsFound = "All combinations have been found.";
    public const string NoAds = AdManager.NoAds;

    /// <summary>The hints a watched advertisement adds.</summary>
    public const int RewardHints = 2;

    /// <summary>The hints the developers' test event adds.</summary>
    public const int TestHints = 10;

    public Text? countText;

    public Button? button;

    /// <summary>The advertisement badge shown in place of the number when no hint is left.</summary>
    public Image? ad;

    /// <summary>The current phase's hint; none until a phase installs one.</summary>
    public Func<HintResult>? hintCallback;

    public UserData data => DataManager.instance!.GetData<UserData>();

    protected override void Awake()
    {
        button?.OnClick.AddListener(OnClick);
        if (DevelopmentBuild.IsOn)
        {
            GameEvents.Test.HintTest.AddListener(GameHintTest);
        }
    }

    protected override void Start() => UpdateMsg();

    protected override void OnDestroy() => GameEvents.Test.HintTest.RemoveListener(GameHintTest);

    /// <summary>An empty stock never reaches the phase: it opens the offer instead.</summary>
    public void OnClick()
    {
        if (data.hintCount.val <= 0)
        {
            TryWatchAD();
        }
        else
        {
            Hint();
        }
    }

    public void Hint()
    {
        if (hintCallback?.Invoke() is not { } result)
        {
            return;
        }

        if (result.isEffective)
        {
            if (result.isConsumeHint)
            {
                data.hintCount.val--;
                UpdateMsg();
            }

            Play(AudioType.Tips);
            return;
        }

        Play(AudioType.Error);
        DialogManager.instance?.Toast(!result.isManual ? NoOptimalPlay : result.hasNoGroups ? NoValidCombinations : AllCombinationsFound);
    }

    public void TryWatchAD()
    {
        if (DialogManager.instance?.Open<HintADDialog>(DialogOpenType.Overlay) is { } offer)
        {
            offer.onclick = WatchAD;
        }
    }

    /// <summary>Shows a rewarded advertisement when one is loaded; otherwise tells the user and answers false.</summary>
    public bool WatchAD()
    {
        if (AdManager.instance is { } ads)
        {
            return ads.TryShowRewardAD(AfterAD, Error, true);
        }

        Error();
        return false;
    }

    /// <summary>The reward of a watched advertisement.</summary>
    public void AfterAD()
    {
        Play(AudioType.Click);
        data.hintCount.val += RewardHints;
        UpdateMsg();
        FirebaseManager.RewardAdsShowAt(FirebaseManager.RewardADShowType.Hints, ITableMatch.RecordOf(manager)?.gameLevel.val ?? GameLevel.Standard);
    }

    public void Error()
    {
        Play(AudioType.Error);
        DialogManager.instance?.Toast(NoAds);
    }

    /// <summary>The number of hints left, or the advertisement badge when there is none.</summary>
    public void UpdateMsg()
    {
        var count = data.hintCount.val;
        if (countText != null)
        {
            countText.Value = count.ToString(CultureInfo.InvariantCulture);
            countText.GameObject.SetActive(count != 0);
        }

        ad?.GameObject.SetActive(count == 0);
    }

    public void SetHintCallBack(Func<HintResult> callback) => hintCallback = callback;

    /// <summary>The developers' grant of ten hints; only a development build listens for it.</summary>
    public void GameHintTest()
    {
        data.hintCount.val += TestHints;
        UpdateMsg();
    }

    private static void Play(AudioType audio) => AudioManager.instance?.PlayOneShot(audio, 1f);
}
