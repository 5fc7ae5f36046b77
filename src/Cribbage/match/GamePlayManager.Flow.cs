using Cribbage.Table;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    // The table's controllers move the machine on at the ends of their animations.
    partial void EnterDeal() => ChangeState<DealCardsState>(false);

    partial void EnterDiscard() => ChangeState<DisCardState>(false);

    partial void RestartCut() => ChangeState<SelectBankerState>(true);

    partial void RootEntered(UserCardRoot root) => (state as IUserCtrlState)?.OnRootEnter(root);

    partial void RootExited(UserCardRoot root) => (state as IUserCtrlState)?.OnRootExit(root);
}
