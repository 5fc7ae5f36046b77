namespace Cribbage.Rules;

/// <summary>One scoring group of a hand or crib: its cards, kind and points.</summary>
[Serializable]
public class HandCardsGroupInfo
{
    /// <summary>The cards of the group, in the order the listing gives for its kind.</summary>
    public List<CardInfo> infos = new();

    public HandScoreType scoreType;

    public int score;

    /// <summary>True in every group the counting engine builds; the counting summary masks a false one.</summary>
    public bool isValid;

    public HandCardsGroupInfo()
    {
        isValid = true;
    }

    public HandCardsGroupInfo(List<CardInfo> infos, HandScoreType scoreType, int score)
    {
        this.infos = infos;
        this.scoreType = scoreType;
        this.score = score;
        isValid = true;
    }

    /// <summary>A new saved form of this group.</summary>
    public HandCardsGroupInfoData GetData() => new(this);
}
