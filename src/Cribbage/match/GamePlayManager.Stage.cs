using Cribbage.Dialogs;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    // The table controllers' parts of the controller's lifecycle, in one place.

    /// <summary>The creation step's table set-up: the panels of a game in progress hidden, the flow's own pieces.</summary>
    private void SetUpTable()
    {
        HideHintBtn();
        HideScoreSum();
        HidePlayerScore();
        if (Flow.Is25)
        {
            Parts.guide?.AddOnClearListencer(() =>
            {
                SetAnimaCribFlagActive(false);
                Parts.bankerCtrl?.HideMsg();
                CheckAndSkunk();
            });
        }

        else
        {
            Parts.cribCardWindow?.Hide();
        }

        Parts.rule?.SetActive(Flow.Is25);
    }

    /// <summary>Every card back in the pool; every card row stops moving.</summary>
    private void ClearTable() => Parts.factory?.Clear();

    /// <summary>The first launch shows the tutorial offer over an empty table.</summary>
    private void HideOnFirstLaunch()
    {
        Parts.cardPileCtrl?.Hide();
        HideIcon();
    }

    /// <summary>The opponent's portrait.</summary>
    public Table.AIIconCtrl? aiIcon => Parts.aiIcon;

    /// <summary>The user's portrait.</summary>
    public Dialogs.Registers.UserIconCtrl? userIcon => Parts.userIcon;

    public void ShowIcon() => SetIconsActive(true);

    public void HideIcon() => SetIconsActive(false);

    private void SetIconsActive(bool active)
    {
        Parts.aiIcon?.GameObject.SetActive(active);
        Parts.userIcon?.GameObject.SetActive(active);
    }

    private static void OpenGameOverDialog() => DialogManager.instance?.Open<GameOverDialog>(DialogOpenType.ReplaceAll);
}
