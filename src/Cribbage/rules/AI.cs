using Cribbage.App.Data;

namespace Cribbage.Rules;

/// <summary>The computer's side: its discard by level, its pegging play at a human pace, its go.</summary>
public sealed class AI : Player
{
    /// <summary>The option whose discards the crib takes from the computer, chosen by the game's level.</summary>
    public DisCardsGroupInfo SelectDisCards()
    {
        var options = scoreHelp.GetAllDisCardsInfo(cardList.Select(card => card.info).ToList(), type);
        var level = DataManager.instance?.GetData<GamePlayData>().gameLevel.val ?? GameLevel.Standard;
        return DiscardByLevel.Pick(options, level);
    }
}
