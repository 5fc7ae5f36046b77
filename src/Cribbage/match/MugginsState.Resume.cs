using Cribbage.App.Data;
using Cribbage.Match.Counting;
using Cribbage.Rules;

namespace Cribbage.Match;

public sealed partial class MugginsState
{
    /// <summary>A resume restarts the count in progress from the snapshot of the last finished one.</summary>
    public override void LoadData()
    {
        data = Game;
        LoadInfosData();
        curMuggins = data.curMuggins.val;
        if (IsTest25)
        {
            Manager.SetMugginsBgActive(true);
        }

        base.LoadData();
        if (IsTest25)
        {
            CommonData.WaitSignal.ready = true;
        }
    }

    /// <summary>At entry: no claims yet, every true group of the round written down, the round's counters at 0, and everything saved.</summary>
    public void InitInfosData()
    {
        tempInfos.ForEach(list => list.Clear());
        data.trueInfoGroups.val = HandCardsGroupInfoCollection.From(tempInfos);
        var user = Manager.user!.scoreHelp;
        var ai = Manager.ai!.scoreHelp;
        var community = data.communityCard.val;
        data.originInfoGroups.val = HandCardsGroupInfoCollection.From(
        [
            user.GetHandsScoreDataList(data.userCards.val, community),
            user.GetCribsScoreDataList(data.cribCards.val, community),
            ai.GetHandsScoreDataList(data.aiCards.val, community),
            ai.GetCribsScoreDataList(data.cribCards.val, community),
        ]);
        foreach (var cell in new[]
        {
            data.userCurRoundHand, data.userCurRoundCrib, data.aiCurRoundHand, data.aiCurRoundCrib,
            data.userFinishCurRoundHand, data.userFinishCurRoundCrib, data.aiFinishCurRoundHand, data.aiFinishCurRoundCrib,
        })
        {
            cell.val = 0;
        }

        DataManager.instance!.ForceAllSave();
    }

    /// <summary>The claims and the round's points as they stand at the end of a count, for a restart to go back to.</summary>
    public void SaveGroupSnapshot()
    {
        data.trueInfoGroups.val = HandCardsGroupInfoCollection.From(tempInfos.Select(Copies));
        data.userFinishCurRoundHand.val = data.userCurRoundHand.val;
        data.userFinishCurRoundCrib.val = data.userCurRoundCrib.val;
        data.aiFinishCurRoundHand.val = data.aiCurRoundHand.val;
        data.aiFinishCurRoundCrib.val = data.aiCurRoundCrib.val;
    }

    /// <summary>
    /// The claims of the snapshot, as copies: the count played again adds to them, and a second restart must
    /// find the snapshot as it was.
    /// </summary>
    public void LoadInfosData()
    {
        var saved = data.trueInfoGroups.val.GetData();
        tempInfos = Enumerable.Range(0, 4).Select(i => i < saved.Count ? Copies(saved[i]) : new List<HandCardsGroupInfoData>()).ToList();
    }

    protected override void LoadData_Clear(GamePlayData data) => CountRollback.ToSnapshot(data);

    /// <summary>The 25 flow rebuilds only the hands still on the table at the count that resumes.</summary>
    protected override void RestoreTable(GamePlayData game)
    {
        if (IsTest24)
        {
            base.RestoreTable(game);
            return;
        }

        RestoreDeckPlace(game);
        var count = game.countIsGO.val;
        var userDeals = game.userType.val == PlayerType.Banker;
        if (count == CountIsGo.Player || (count == CountIsGo.Banker && userDeals))
        {
            RestoreUserHand(game, touchable: false);
        }

        if (count == CountIsGo.Player || (count == CountIsGo.Banker && !userDeals))
        {
            RestoreComputerHand(game, faceUp: true);
        }

        Manager.UpdatePlayerScore(true);
    }

    private static List<HandCardsGroupInfoData> Copies(IEnumerable<HandCardsGroupInfoData> groups) =>
        groups.Select(group => new HandCardsGroupInfoData
        {
            cardIds = new List<int>(group.cardIds),
            scoreType = group.scoreType,
            score = group.score,
            isValid = group.isValid,
        }).ToList();
}
