using Cribbage.Rules;
using Cribbage.Table;

namespace Cribbage.Match.Pegging;

/// <summary>
/// Carries out the turn rules' step on the table, the same in the game's pegging and the tutorial's: only how
/// the turn passes and how the player lays a card differ between them.
/// </summary>
public static class TurnActions
{
    /// <summary>
    /// The step for <paramref name="player"/>, whose opponent is <paramref name="other"/>, at the pile's running count.
    /// With both go the clear their go asked for is normally on its way; <paramref name="awaitClear"/> may check that.
    /// </summary>
    public static void Take(Player player, Player other, CardPileCtrl pile, Action passTurn, Action<Player> changeTo, Action play, Action? awaitClear = null)
    {
        var room = Table.Pegging.PeggingScorer.MaxCount - CardPileCtrl.GetCardPileScoreSum(pile.NoDiscards());
        switch (PeggingTurn.Decide(player.cardList.Count > 0, player.isGo, other.isGo, room, player.GetMinCardScore()))
        {
            case TurnStep.PassTurn:
                passTurn();
                break;
            case TurnStep.ClearThenPass:
                pile.DelayClearCardPile(Player.GoPause, passTurn);
                break;
            case TurnStep.ToOpponent:
                changeTo(other);
                break;
            case TurnStep.AwaitClear:
                awaitClear?.Invoke();
                break;
            case TurnStep.SayGo:
                player.isGo = true;
                break;
            case TurnStep.Play:
                play();
                break;
        }
    }
}
