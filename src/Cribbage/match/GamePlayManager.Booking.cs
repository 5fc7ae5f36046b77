using Cribbage.App.Data;
using Cribbage.Rules;
using Cribbage.Services;
using Cribbage.Table;
using Engine.Platform;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The kind of the last finished game.</summary>
    public WinType winType;

    /// <summary>Books a pegging score for the player (when <paramref name="getScore"/>); a total past 120 ends the game.</summary>
    public void GetPeggingScore(Player player, PlayCardScoreInfo scoreInfo, float animaDelay, bool getScore)
    {
        ShowPeggingPopup(player, scoreInfo, animaDelay);
        if (!getScore || ActiveRecord is not { } record)
        {
            return;
        }

        var booked = ScoreBook.BookPegging(record, player is User, scoreInfo.score);
        TryFlurryLevelPassState(record, player is User ? booked : null);
        ShowBookedScore(player);
        if (booked is { Won: true })
        {
            GameOver(player);
        }

        CheckAndSkunk();
    }

    /// <summary>Books one counted group of a hand or of the crib; a total past 120 is held at 121 until <see cref="CheckGameOver"/>.</summary>
    public void GetHandScore(
        Player player, HandCardsGroupInfo scoreInfo, bool isCrib, bool getScore, bool anima, bool updatePlayScoreShow, bool isMuggins)
    {
        if (getScore && ActiveRecord is { } record)
        {
            var booked = ScoreBook.BookHand(record, player is User, scoreInfo.score, isCrib);
            TryFlurryLevelPassState(record, player is User ? booked : null);
        }

        ShowHandScore(player, scoreInfo, isCrib, getScore && updatePlayScoreShow, anima, isMuggins);
    }

    /// <summary>After a count: the game ends when a total has reached 121, the computer being tested first.</summary>
    public bool CheckGameOver()
    {
        var winner = MugginsCheckGameOver() switch
        {
            1 => (Player?)ai,
            2 => user,
            _ => null,
        };
        if (winner is null)
        {
            return false;
        }

        GameOver(winner);
        return true;
    }

    /// <summary>The test of <see cref="CheckGameOver"/> without ending the game: 1 the computer has won, 2 the user, 0 nobody.</summary>
    public int MugginsCheckGameOver()
    {
        if (ActiveRecord is not { } record)
        {
            return 0;
        }

        if (record.aiScore.val >= ScoreBook.WinningScore)
        {
            record.aiScore.val = ScoreBook.WinningScore;
            return 1;
        }

        if (record.userScore.val >= ScoreBook.WinningScore)
        {
            record.userScore.val = ScoreBook.WinningScore;
            return 2;
        }

        return 0;
    }

    /// <summary>Recomputes and stores both skunk lines for the totals of the active record.</summary>
    public void CheckAndSkunk()
    {
        if (ActiveRecord is not { } record)
        {
            return;
        }

        SkunkLines.Apply(record);
        ShowSkunkMarks(record);
        Log.Info($"CheckAndSkunk: user {record.userScore.val}, computer {record.aiScore.val}, line 60 {record.skunk1.val}, line 90 {record.skunk2.val}");
    }

    /// <summary>
    /// Ends a normal game once: books the statistics, the experience and the kind of win. A finished game, or
    /// a tutorial (whose points are not the user's record), books nothing.
    /// </summary>
    public void GameOver(Player winner)
    {
        CheckAndSkunk();
        if (IsGuideState || DataManager.instance is not { } dataManager)
        {
            return;
        }

        var game = dataManager.GetData<GamePlayData>();
        if (game.gameOver.val)
        {
            return;
        }

        game.gameOver.val = true;
        Parts.scoreboardCtrl?.UpdatePointsSibling(winner);
        var userWon = winner is User;
        winType = GameOverBook.Book(
            game,
            dataManager.GetData<UserGameData>(),
            dataManager.GetData<TotalUserGameData>(),
            dataManager.GetData<SettingData>(),
            userWon,
            endedInPegging: GetCurStateType()?.Name == GameStateNames.PlayCards);
        AddExperience(userWon);
        ReportGameOver(game.gameLevel.val, userWon, dataManager.GetData<TotalUserGameData>());
        DelayShowGameOverDialog(userWon);
    }

    /// <summary>Reports each of the user's score lines (20, 40, 80) that a booking passed, in ascending order; nothing in the tutorial.</summary>
    public void TryFlurryLevelPassState(GamePlayData data, ScoreBook.Booking? booked)
    {
        if (IsGuideState || booked is not { } booking)
        {
            return;
        }

        foreach (var line in ScoreBook.PassedLines(booking.Previous, booking.Total))
        {
            FirebaseManager.LevelPassStateInGamePlay(data.gameLevel.val, Enum.Parse<FirebaseManager.LevelPassLogType>("_" + line));
        }
    }

    private static void ReportGameOver(GameLevel level, bool userWon, TotalUserGameData totals)
    {
        FirebaseManager.LevelPassStateInGameOver(level, userWon);
        FirebaseManager.TestGameFlowV25_RoundCount();
        FirebaseManager.RoundPlayed(totals.allRound);
        FirebaseManager.GamePlayed(totals.GetTotalGameCount());
        AdjustHelper.OnPlayerWin(totals.GetTotalWinCount());
    }

    public void AddExperience(bool win)
    {
        if (DataManager.instance is { } dataManager)
        {
            Experience.Add(dataManager.GetData<UserData>(), win);
        }
    }
}
