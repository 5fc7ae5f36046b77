using Cribbage.Table;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    // The table's controllers move the machine on at the ends of their animations. An animation that ends
    // after its phase was left (a new game started meanwhile) must not move the new phase on.
    partial void EnterDeal()
    {
        if (state is SelectBankerState)
        {
            ChangeState<DealCardsState>(false);
        }
    }

    partial void EnterDiscard()
    {
        if (state is DealCardsState)
        {
            ChangeState<DisCardState>(false);
        }
    }

    partial void RestartCut()
    {
        if (state is SelectBankerState)
        {
            ChangeState<SelectBankerState>(true);
        }
    }

    partial void RootEntered(UserCardRoot root) => (state as IUserCtrlState)?.OnRootEnter(root);

    partial void RootExited(UserCardRoot root) => (state as IUserCtrlState)?.OnRootExit(root);
}
