using Cribbage.App.Data;
using Cribbage.Rules;

namespace Cribbage.Table.Scoring;

/// <summary>
/// The working record of one player's counting panel: the hand and crib with the start card, every true group,
/// the groups credited during the round's counts, and the differences between the two. Made anew each fill.
/// </summary>
[Serializable]
public sealed class ScoringDataModel
{
    public Player? player;
    public ITableMatch? manager;
    public GamePlayData? gameData;

    /// <summary>The record's own card lists, never copied: the panel always shows what the record holds.</summary>
    public List<int>? handIdxs;
    public List<int>? cribIdxs;
    public int com;
    public bool isPlayer;
    public bool isUser;

    public List<HandCardsGroupInfoData> originHandInfos = new();
    public List<HandCardsGroupInfoData> originCribInfos = new();
    public List<HandCardsGroupInfoData> normalHandInfos = new();
    public List<HandCardsGroupInfoData> normalCribInfos = new();
    public bool hideCrib;

    public List<HandCardsGroupInfoData> addHands = new();
    public List<HandCardsGroupInfoData> removeHands = new();
    public List<HandCardsGroupInfoData> stayedHands = new();
    public List<HandCardsGroupInfoData> addCribs = new();
    public List<HandCardsGroupInfoData> removeCribs = new();
    public List<HandCardsGroupInfoData> stayedCribs = new();
    public List<HandCardsGroupInfoData> missedHands = new();
    public List<HandCardsGroupInfoData> missedCribs = new();

    /// <summary>
    /// The model of <paramref name="of"/>'s panel from <paramref name="data"/>. In the manual view the groups
    /// credited to the player (<c>trueInfoGroups</c>, which holds muggins claims in the claimer's lists) are
    /// compared with the true groups of the player's own hand and crib.
    /// </summary>
    public static ScoringDataModel Build(Player of, bool isUser, GamePlayData data, bool isManual, ITableMatch? manager)
    {
        var model = new ScoringDataModel
        {
            player = of,
            manager = manager,
            gameData = data,
            handIdxs = isUser ? data.userCards.val : data.aiCards.val,
            cribIdxs = data.cribCards.val,
            com = data.communityCard.val,
            isPlayer = of.type == PlayerType.Player,
            isUser = isUser,
            hideCrib = true,
        };
        model.originHandInfos = of.scoreHelp.GetHandsScoreDataList(model.handIdxs, model.com);
        model.originCribInfos = model.isPlayer ? new() : of.scoreHelp.GetCribsScoreDataList(model.cribIdxs, model.com);
        model.normalHandInfos = model.originHandInfos;
        model.normalCribInfos = model.isPlayer ? new() : model.originCribInfos;
        if (isManual)
        {
            var credited = data.trueInfoGroups.val.groups;
            model.normalHandInfos = CreditedList(credited, isUser ? 0 : 2);
            model.normalCribInfos = CreditedList(credited, isUser ? 1 : 3);
            model.hideCrib = model.normalCribInfos.Count == 0 && model.isPlayer;
        }

        GameScoreHelp.DiffGroups(model.originHandInfos, model.normalHandInfos, out model.addHands, out model.removeHands, out model.stayedHands);
        GameScoreHelp.DiffGroups(model.originCribInfos, model.normalCribInfos, out model.addCribs, out model.removeCribs, out model.stayedCribs);
        return model;
    }

    /// <summary>Points of the credited groups of the own hand.</summary>
    public int HandStay => Sum(stayedHands);

    public int CribStay => Sum(stayedCribs);

    /// <summary>Points credited by muggins on the opponent's hand and crib.</summary>
    public int MugginsScore => Sum(addHands) + Sum(addCribs);

    /// <summary>Points of the own groups that were not credited to the owner.</summary>
    public int MissedScore => Sum(removeHands) + Sum(removeCribs);

    /// <summary>The own groups that nobody was credited with: greyed out on the panel.</summary>
    public void CalculateDifferences(ScoringDataModel other)
    {
        missedHands = GameScoreHelp.GetRemainGroups(removeHands, other.addHands);
        missedCribs = GameScoreHelp.GetRemainGroups(removeCribs, other.addCribs);
        foreach (var group in missedHands.Concat(missedCribs))
        {
            group.isValid = false;
        }
    }

    /// <summary>
    /// Drops every reference. The card lists and, in the manual view, the credited groups are the record's own,
    /// so every list is replaced, never emptied.
    /// </summary>
    public void Clear()
    {
        player = null;
        manager = null;
        gameData = null;
        handIdxs = null;
        cribIdxs = null;
        com = 0;
        isPlayer = isUser = hideCrib = false;
        originHandInfos = new();
        originCribInfos = new();
        normalHandInfos = new();
        normalCribInfos = new();
        addHands = new();
        removeHands = new();
        stayedHands = new();
        addCribs = new();
        removeCribs = new();
        stayedCribs = new();
        missedHands = new();
        missedCribs = new();
    }

    public static int Sum(IEnumerable<HandCardsGroupInfoData> groups) => groups.Sum(g => g.score);

    private static List<HandCardsGroupInfoData> CreditedList(List<HandCardsGroupInfoList> credited, int index) =>
        index < credited.Count ? credited[index].list : new();
}
