using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Match;
using Cribbage.Rules;
using Engine.Hosting;

namespace Cribbage.Playtest;

/// <summary>
/// Looks at the game after every frame and notes each broken rule: a card id twice or out of the deck, a
/// running count above 31, a score outside 0..121 or moving backwards within a game (a resume goes back to what was saved,
/// and the scores start again from there), points after the game
/// over, a dealer who did not alternate, a game booked twice, a total that is not the sum of its parts.
/// It also keeps each round's closing totals, so two runs of one game can be compared.
/// </summary>
public sealed class GameWatch : IFrameSystem
{
    private readonly List<string> faults = new();
    private readonly Dictionary<int, PlayerType> userRoleByRound = new();
    private GamePlayData? rolesGame;
    private readonly SavedProgress progress = new();
    private readonly List<int> dealt = new();
    private readonly HashSet<int> distinct = new();
    private (int user, int ai) lastScores;
    private (int user, int ai)? finalScores;
    private int bookedAtStart = -1;
    private int frame;
    private bool resumed;

    /// <summary>The watch that hears the resumes; one at a time, as one game runs at a time.</summary>
    private static GameWatch? hearing;

    public IReadOnlyList<string> Faults => faults;

    /// <summary>Each booked round's totals, by round, as the round's results show them.</summary>
    public SortedDictionary<int, RoundTotals> Rounds { get; } = new();

    /// <summary>The user's role in each round of the current game the watch saw dealt, by round.</summary>
    public IReadOnlyDictionary<int, PlayerType> UserRoles => userRoleByRound;

    /// <summary>Games booked since the watch began.</summary>
    public int GamesBooked { get; private set; }

    /// <summary>Frames in which something saved changed: the state, the round, a score or a card cell.</summary>
    public int Changes { get; private set; }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        frame++;
        if (GamePlayManager.instance is not { state: not null } manager || DataManager.instance is null)
        {
            return;
        }

        var game = GameSession.Game;
        if (progress.Take(game))
        {
            Changes++;
        }

        CheckCards(manager, game);
        CheckCount(manager);
        CheckScores(game);
        CheckDealer(manager, game);
        CheckBooking(game);
        if (manager.state is EmptyState && !game.gameOver.val)
        {
            Rounds[game.roundCount.val] = RoundTotals.Of(game);
        }
    }

    /// <summary>
    /// Starts hearing the resumes of the game within the session (the end of a tutorial started mid-game):
    /// a resume goes back to what was saved, as a restart does, so the scores may start lower again.
    /// </summary>
    public void Reset()
    {
        if (hearing is { } previous)
        {
            GameEvents.GamePlay.OnNormalGameLoad.RemoveListener(previous.OnResume);
        }

        hearing = this;
        GameEvents.GamePlay.OnNormalGameLoad.AddListener(OnResume);
    }

    private void OnResume() => resumed = true;

    private void CheckCards(GamePlayManager manager, GamePlayData game)
    {
        var cards = manager.factory!.cards;
        for (var id = 0; id < cards.Length; id++)
        {
            if (cards[id] is { } card && card.info.id != id)
            {
                Fault($"the card object of id {id} shows id {card.info.id}");
            }
        }

        if (game.roundCount.val == 0 || game.userCards.val.Count == 0)
        {
            return;
        }

        // Reused lists: the watch looks every frame, and must not add to what a frame costs.
        dealt.Clear();
        dealt.AddRange(game.userCards.val);
        dealt.AddRange(game.aiCards.val);
        dealt.AddRange(game.cribCards.val);
        dealt.Add(game.communityCard.val);
        dealt.Add(game.bottomCard.val);
        if (!AreDistinctDeckIds(dealt))
        {
            Fault($"the saved cards are not distinct deck ids: {string.Join(",", dealt)}");
        }
    }

    private bool AreDistinctDeckIds(List<int> ids)
    {
        distinct.Clear();
        foreach (var id in ids)
        {
            if (id is < 0 or >= 52 || !distinct.Add(id))
            {
                return false;
            }
        }

        return true;
    }

    private void CheckCount(GamePlayManager manager)
    {
        if (manager.cardPileCtrl is { RunningCount: > 31 } pile)
        {
            Fault($"the running count is {pile.RunningCount}");
        }
    }

    private void CheckScores(GamePlayData game)
    {
        var scores = (game.userScore.val, game.aiScore.val);
        if (scores.Item1 is < 0 or > 121 || scores.Item2 is < 0 or > 121)
        {
            Fault($"a score is outside 0..121: {scores}");
        }

        var newGame = scores == (0, 0);
        if (resumed)
        {
            (resumed, lastScores) = (false, scores);
        }

        if (!newGame && (scores.Item1 < lastScores.user || scores.Item2 < lastScores.ai))
        {
            Fault($"a score went back from {lastScores} to {scores}");
        }

        if (finalScores is { } final && !newGame && scores != final)
        {
            Fault($"points were booked after the game over: {final} became {scores}");
        }

        finalScores = game.gameOver.val ? finalScores ?? scores : null;
        lastScores = scores;

        var (user, ai) = (game.playSocreSum.val + game.handSocreSum.val + game.cribSocreSum.val, game.aiplaySocreSum.val + game.aihandSocreSum.val + game.aicribSocreSum.val);
        if (Math.Min(121, user) != scores.Item1 || Math.Min(121, ai) != scores.Item2)
        {
            Fault($"the totals {scores} are not the sums of their parts ({user}, {ai})");
        }
    }

    private void CheckDealer(GamePlayManager manager, GamePlayData game)
    {
        // A new game is a new record; its rounds are not the last game's, even where a new game began
        // before the last one's first round was over.
        if (!ReferenceEquals(game, rolesGame))
        {
            userRoleByRound.Clear();
            rolesGame = game;
        }

        if (manager.state is not DisCardState || userRoleByRound.ContainsKey(game.roundCount.val))
        {
            return;
        }

        var round = game.roundCount.val;
        userRoleByRound[round] = game.userType.val;
        if (round > 1 && userRoleByRound.TryGetValue(round - 1, out var before) && before == game.userType.val)
        {
            Fault($"the user is {before} in rounds {round - 1} and {round}");
        }
    }

    private void CheckBooking(GamePlayData game)
    {
        var booked = GameSession.GamesBooked;
        if (bookedAtStart < 0)
        {
            bookedAtStart = booked;
        }

        var since = booked - bookedAtStart;
        if (since > GamesBooked && !game.gameOver.val)
        {
            Fault("a game was booked before its game over");
        }

        if (since > GamesBooked + 1)
        {
            Fault("one game over was booked twice");
        }

        GamesBooked = since;
    }

    private void Fault(string fault)
    {
        if (faults.Count < 20)
        {
            faults.Add($"frame {frame}: {fault}");
        }
    }
}
