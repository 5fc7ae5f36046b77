namespace Cribbage.Rules;

/// <summary>
/// The saved form of one scoring group. Saved by field name in declaration order, so the fields and
/// their order are part of the saved game format.
/// </summary>
[Serializable]
public class HandCardsGroupInfoData
{
    /// <summary>The ids of the group's cards, in the group's order.</summary>
    public List<int> cardIds;

    public HandScoreType scoreType;

    public int score;

    public bool isValid;

    public HandCardsGroupInfoData()
    {
        cardIds = new List<int>();
    }

    public HandCardsGroupInfoData(HandCardsGroupInfo cardsGroupInfo)
    {
        cardIds = new List<int>(cardsGroupInfo.infos.Count);
        foreach (var card in cardsGroupInfo.infos)
        {
            cardIds.Add(card.id);
        }

        scoreType = cardsGroupInfo.scoreType;
        score = cardsGroupInfo.score;
        isValid = cardsGroupInfo.isValid;
    }
}
