using Cribbage.Table;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    partial void RootEntered(UserCardRoot root) => (state as IUserCtrlState)?.OnRootEnter(root);

    partial void RootExited(UserCardRoot root) => (state as IUserCtrlState)?.OnRootExit(root);

    public void SetAnimaCribFlagActive(bool active) => Parts.cribFlagCtrl?.flyingFlag?.GameObject.SetActive(active);

    /// <summary>The 25 flow's crib at full opacity at once: no crib flag, the container turned to the dealer.</summary>
    public void ShowCribCardsContainerBg() => ShowCribCardsContainerBg(0f).Complete();

    /// <summary>
    /// Leaving the cut stops a crib flag still flying to the dealer, so it cannot land in the next phase, and
    /// hides the 25 flow's crib container until the deal shows it again.
    /// </summary>
    public void OnSelectBankerStateExit()
    {
        Parts.cribFlagCtrl?.StopFlight(banker, player);
        SetCribCardsContainerActive(false);
    }
}
