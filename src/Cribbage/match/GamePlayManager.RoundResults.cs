using Cribbage.App.Data;
using Cribbage.Table.Scoring;
using Engine.Platform;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The credited groups whose muggins and missed points were booked last, so a round books them once.</summary>
    private object? mugginsBookedFor;

    /// <summary>
    /// Books the user's muggins and missed points of a round counted by hand: the groups credited to the user
    /// on the computer's hand and crib, and the user's own groups the user was not credited with. The manual
    /// count's end calls it once, before the round results or the game over; a second call for the same round
    /// books nothing, and showing the results never books.
    /// </summary>
    public void BookRoundMuggins()
    {
        if (IsGuideState || user == null || DataManager.instance?.GetData<GamePlayData>() is not { } game)
        {
            return;
        }

        var credited = game.trueInfoGroups.val;
        if (ReferenceEquals(credited, mugginsBookedFor))
        {
            return;
        }

        mugginsBookedFor = credited;
        var model = ScoringDataModel.Build(user, isUser: true, game, isManual: true, this);
        var muggins = model.MugginsScore;
        var missed = model.MissedScore;
        game.mugginScore.val += muggins;
        game.missedScore.val += missed;
        Log.Info($"originCrib: {ScoringDataModel.Sum(model.originCribInfos)}, normalCrib: {ScoringDataModel.Sum(model.normalCribInfos)}");
        Log.Info($"Save User Data: totalMuggins {game.mugginScore.val}, curMuggins {muggins}, totalMissed {game.missedScore.val}, curMissed {missed}");
    }
}
