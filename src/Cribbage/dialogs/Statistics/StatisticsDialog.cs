using System.Globalization;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs.Customize;
using Engine.UI;

namespace Cribbage.Dialogs.Statistics;

/// <summary>
/// The user's profile: icon, name, experience level and the statistics of each computer level and in total.
/// Here the user renames themself, opens the icon chooser and resets the statistics. Every opening reads the
/// records afresh; opened in icon mode, the icon chooser follows once the opening animation has ended.
/// </summary>
public sealed class StatisticsDialog : CloseSoundDialog
{
    public const string ResetTitle = "Reset Statistics";
    public const string ResetMessage = "Are you sure you want to reset stats? This can not be undone.";

    /// <summary>The level from which the bar is full and reads "MAX".</summary>
    public const int MaxLevel = 50;

    public StatisticsItem easy = new();
    public StatisticsItem standard = new();
    public StatisticsItem pro = new();
    public StatisticsItem total = new();
    public Button icon = null!;
    public InputField input = null!;
    public Button resetDataBtn = null!;
    public Image? expFiller;
    public Text? expText;
    public Text? levelText;

    /// <summary>Open the icon chooser once the dialog has opened; consumed by that opening.</summary>
    public bool openIconModel;

    private static DataManager Data => DataManager.instance!;

    public void EnterIconDialogModel() => openIconModel = true;

    public void InitData()
    {
        var statistics = Data.GetData<UserGameData>();
        easy.InitData(statistics.easy);
        standard.InitData(statistics.standard);
        pro.InitData(statistics.pro);
        total.InitData(statistics.easy, statistics.standard, statistics.pro);
    }

    public void UpdateMsg()
    {
        foreach (var column in new[] { easy, standard, pro, total })
        {
            column.UpdateMsg();
        }
    }

    public void UpdateLevelUI()
    {
        var user = Data.GetData<UserData>();
        var level = user.level.val;
        var exp = user.exp.val;
        var needed = UserData.GetExpNeededForLevel(level);
        if (levelText != null)
        {
            levelText.Value = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);
        }

        if (expFiller == null || expText == null)
        {
            return;
        }

        if (level >= MaxLevel)
        {
            expFiller.FillAmount = 1f;
            expText.Value = "MAX";
            return;
        }

        expFiller.FillAmount = needed > 0 ? (float)exp / needed : 0f;
        expText.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", exp, needed);
    }

    public void OnIcon()
    {
        PlayClick();
        DialogManager.instance?.Open<ChooseIconDialog>(DialogOpenType.Overlay);
    }

    /// <summary>
    /// Stores the edited name and tells the name labels. What the user typed is cleaned first; a name with nothing
    /// left keeps the previous one, which the field shows again.
    /// </summary>
    public void OnEditEnd(string name)
    {
        var user = Data.GetData<UserData>();
        if (UserNameInput.Clean(name) is not { } kept)
        {
            input.SetTextWithoutNotify(user.userName.val);
            return;
        }

        input.SetTextWithoutNotify(kept);
        user.userName.val = kept;
        GameEvents.Style.OnChangeName.Raise(kept);
    }

    public void OnResetBtn()
    {
        PlayClick();
        DialogManager.instance?.Open<GameTipsDialog>(DialogOpenType.Overlay)
            .Init(ResetTitle, ResetMessage, ResetData, NoResetData, CloseBtnActionType.Right, "Yes", "No");
    }

    /// <summary>Only the resettable statistics go: the lifetime totals, the level and the profile stay.</summary>
    public void ResetData()
    {
        PlayClick();
        Data.ClearData<UserGameData>();
        InitData();
        UpdateMsg();
    }

    public void NoResetData() => PlayClose();

    protected override void Awake()
    {
        base.Awake();
        resetDataBtn.OnClick.AddListener(OnResetBtn);
        icon.OnClick.AddListener(OnIcon);
        input.OnEndEdit.AddListener(OnEditEnd);
        input.CharacterLimit = UserNameInput.MaxLength;
    }

    protected override void OnDialogOpen()
    {
        base.OnDialogOpen();
        InitData();
        UpdateMsg();
        UpdateLevelUI();
        input.SetTextWithoutNotify(Data.GetData<UserData>().userName.val);
    }

    protected override void AfterDialogOpen()
    {
        base.AfterDialogOpen();
        if (!openIconModel)
        {
            return;
        }

        openIconModel = false;
        DialogManager.instance?.Open<ChooseIconDialog>(DialogOpenType.Overlay);
    }
}
