using Cribbage.App.Data;
using Cribbage.Rules;

namespace Cribbage.Playtest;

/// <summary>
/// What a game came to, from the moment a session took it up: each round's closing totals and the user's
/// role in it, the final totals, the statistics, the games booked, and whatever went wrong on the way.
/// Two runs of one seeded game, with or without stops, must agree on all of it from where both played.
/// </summary>
public sealed record GameOutcome(
    SortedDictionary<int, RoundTotals> Rounds,
    SortedDictionary<int, PlayerType> UserRoles,
    int FinalRound,
    RoundTotals Final,
    string Statistics,
    int GamesBooked,
    List<string> Problems)
{
    /// <summary>Plays the session's game on to its game over (asking for ads when every feature is on) and tells what it came to.</summary>
    public static GameOutcome PlayToTheEnd(GameSession session, GameLevel level, GameWatch watch, EveryFeature? features = null)
    {
        var player = new TablePlayer(session, level);
        GameDriver.PlayUntil(session, () => features?.Act(session, player.Act) ?? player.Act(), watch, () => DialogsShowGameOver(), "the game over");
        return AsItStands(session, watch);
    }

    /// <summary>What the session's game has come to so far.</summary>
    public static GameOutcome AsItStands(GameSession session, GameWatch watch)
    {
        GameSession.SaveAsClosing();
        var game = GameSession.Game;
        return new GameOutcome(
            new SortedDictionary<int, RoundTotals>(watch.Rounds),
            new SortedDictionary<int, PlayerType>(watch.UserRoles.ToDictionary()),
            game.roundCount.val,
            RoundTotals.Of(game),
            Engine.Json.JsonCodec.ToJson(DataManager.instance!.GetData<UserGameData>()),
            watch.GamesBooked,
            [.. watch.Faults, .. session.Errors.Select(error => error.Message)]);
    }

    private static bool DialogsShowGameOver() => Dialogs.DialogManager.instance?.CurrentDialog is Dialogs.GameOverDialog;
}
