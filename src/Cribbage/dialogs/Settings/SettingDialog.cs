using Cribbage.App;
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Services;
using Engine.UI;

namespace Cribbage.Dialogs.Settings;

/// <summary>
/// The settings: sound, detailed scoring, manual counting and muggins, each stored the moment it is switched,
/// and the way to the customisation, the rules, the tutorial, the support mail and the privacy page. A change
/// of manual counting or muggins made while a round is being counted applies from the next round, which a
/// toast says when the dialog closes.
/// </summary>
public sealed class SettingDialog : CloseSoundDialog
{
    public const string Version = "version 2.7";
    public const string MugginsTitle = "Muggins";
    public const string MugginsHelp = "Points you fail to claim can be taken by your opponent.";

    public SettingToggleItem sound = null!;
    public SettingToggleItem detailedScoring = null!;
    public SettingToggleItem manualCount = null!;
    public SettingToggleItem muggins = null!;
    public SettingCustomizeItem customize = null!;
    public Button rule = null!;
    public Button guideMode = null!;
    public Button mail = null!;
    public Button privacyPolicy = null!;
    public Button mugginsHelp = null!;
    public Text version = null!;

    /// <summary>Covers the muggins row; dimmed and untouchable while manual counting is off.</summary>
    public CanvasGroup mugginsMask = null!;

    public float fadeColor = 0.35f;

    /// <summary>The manual counting setting as it was when the dialog opened.</summary>
    public bool tempManaul;

    /// <summary>The muggins setting as it was when the dialog opened.</summary>
    public bool tempMuggins;

    public SettingData data => DataManager.instance!.GetData<SettingData>();

    public void OnSoundBtn(bool state)
    {
        data.sound.val = state;
        if (state)
        {
            PlaySwitch();
        }
    }

    public void OnDetailedScoring(bool state)
    {
        PlaySwitch();
        data.fastCounting.val = !state;
    }

    public void OnManualCount(bool state)
    {
        PlaySwitch();
        data.manual.val = state;
        SetMugginsDisPlay(state);
    }

    public void OnMuggins(bool state)
    {
        PlaySwitch();
        data.muggins.val = state;
    }

    public void OnRuleBtn()
    {
        PlayClick();
        DialogManager.instance?.Open<GameRuleDialog>(DialogOpenType.Overlay);
    }

    /// <summary>The offer of the tutorial; refused while a finished game plays its end, which the tutorial would cut off.</summary>
    public void OnGuideBtnClick()
    {
        PlayClick();
        if (TutorialRefused)
        {
            return;
        }

        TutorialOffer.OpenFromSettings(no: OnGuideBtnNo, yes: OnGuideBtn);
    }

    public void OnGuideBtn()
    {
        PlayClick();
        if (TutorialRefused)
        {
            return;
        }

        DialogManager.instance?.CloseAllAndStopWaiting();
        GamePlayManager.instance?.StartGuideMode();

        // A tutorial started from here is not the one of the first-launch offer, and reports nothing.
        FirebaseManager.firstTutorial = false;
    }

    public void OnGuideBtnNo()
    {
        FirebaseManager.firstTutorial = false;
        PlayClose();
    }

    public void OnMail()
    {
        PlayClick();
        ApplicationManager.GameSupportEmail();
    }

    public void OnPrivacy()
    {
        PlayClick();
        ApplicationManager.PrivacyPolicy();
    }

    public void OnMugginsHelp() =>
        DialogManager.instance?.Open<GameTipsDialog>(DialogOpenType.Overlay).Init(MugginsTitle, MugginsHelp);

    /// <summary>The muggins row is usable only while manual counting is on; its stored value is kept either way.</summary>
    public void SetMugginsDisPlay(bool state)
    {
        mugginsMask.Alpha = state ? 1f : fadeColor;
        mugginsMask.Interactable = state;
    }

    /// <summary>
    /// Closes the dialog; a real close (not one replaced by another dialog) says when the counting changes take effect.
    /// </summary>
    public override void Close(bool isReplace)
    {
        base.Close(isReplace);
        if (!isReplace)
        {
            CheckMuggins();
        }
    }

    /// <summary>While a round is being counted, a toast says which change of manual counting or muggins waits for the next round.</summary>
    public void CheckMuggins()
    {
        var stateName = GamePlayManager.instance?.GetCurStateType()?.Name;
        if (stateName is not (GameStateNames.Scoring or GameStateNames.Muggins))
        {
            return;
        }

        if (CountingChangeToast(tempManaul, tempMuggins, data.manual.val, data.muggins.val) is { } toast)
        {
            DialogManager.instance?.Toast(toast);
        }
    }

    /// <summary>
    /// The toast for a change of manual counting (<paramref name="wasManual"/> to <paramref name="manual"/>) and
    /// muggins, or null when nothing that matters changed (muggins does not matter while manual counting stays off).
    /// </summary>
    public static string? CountingChangeToast(bool wasManual, bool wasMuggins, bool manual, bool muggins) =>
        (wasManual, manual) switch
        {
            (false, false) => null,
            (false, true) => muggins ? "Muggins enabled next round" : "Manual scoring enabled next round",
            (true, false) => "Manual scoring disabled next round",
            _ when wasMuggins == muggins => null,
            _ => muggins ? "Muggins enabled next round" : "Muggins disabled next round",
        };

    protected override void Awake()
    {
        base.Awake();
        sound.AddValueChangeListener(OnSoundBtn);
        detailedScoring.AddValueChangeListener(OnDetailedScoring);
        manualCount.AddValueChangeListener(OnManualCount);
        muggins.AddValueChangeListener(OnMuggins);
        rule.OnClick.AddListener(OnRuleBtn);
        guideMode.OnClick.AddListener(OnGuideBtnClick);
        mail.OnClick.AddListener(OnMail);
        privacyPolicy.OnClick.AddListener(OnPrivacy);
        mugginsHelp.OnClick.AddListener(OnMugginsHelp);
        version.Value = Version;
    }

    protected override void OnDialogOpen()
    {
        base.OnDialogOpen();
        var settings = data;
        sound.InitState(settings.sound.val);
        detailedScoring.InitState(!settings.fastCounting.val);
        manualCount.InitState(settings.manual.val);
        muggins.InitState(settings.muggins.val);
        SetMugginsDisPlay(settings.manual.val);
        tempManaul = settings.manual.val;
        tempMuggins = settings.muggins.val;
    }

    private static bool TutorialRefused => GamePlayManager.instance is { IsShowingGameOver: true };

    private static void PlaySwitch() => AudioManager.instance?.PlayOneShot(AudioType.SelectGameLevel, 1f);
}
