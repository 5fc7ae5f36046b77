using Cribbage.App.Data;
using Cribbage.Rules;
using Cribbage.Table.Pegging;

namespace Cribbage.Match;

/// <summary>
/// What a saved game must hold before it is resumed: every value the resume reads. A file written by
/// another program, or damaged, can hold values that read well but that no game reaches; resumed, they
/// stall the table, overflow, or play a wrong game. Values the whole game rests on (its level, the roles,
/// the round count, the totals and their parts, the pegs, the codes the phases read) make the game
/// impossible to go on with; cards that no deal of the saved phase holds only spoil the round.
/// </summary>
public static class SavedGameCheck
{
    /// <summary>Every card the hands were dealt: what they no longer hold, the crib holds.</summary>
    private const int Dealt = 2 * RoundCards.HandSize;

    /// <summary>The most one count of a hand or a crib scores.</summary>
    private const int MostOfACount = 29;

    /// <summary>
    /// The most a player's parts can add up to: points are booked only while both totals are below the
    /// winning score, and no single booking is worth more than a count.
    /// </summary>
    private const int MostOfAGame = ScoreBook.WinningScore - 1 + MostOfACount;

    /// <summary>Every round books at least the point for the last card, so no game deals more rounds than this.</summary>
    private const int MostRounds = 2 * ScoreBook.WinningScore;

    /// <summary>Why the saved game cannot go on, or null when it can.</summary>
    /// <param name="phase">The saved phase as <see cref="GameStateNames.Resolve"/> gives it; null for a name it refused.</param>
    public static string? GameProblem(IGamePlayRecord game, string? phase)
    {
        if (!Enum.IsDefined(game.gameLevel.val))
        {
            return $"gameLevel {(int)game.gameLevel.val} is none of the levels";
        }

        var (user, ai) = (game.userType.val, game.aiType.val);
        if (!Enum.IsDefined(user) || !Enum.IsDefined(ai))
        {
            return $"userType {(int)user} and aiType {(int)ai} are not both roles";
        }

        // Only the cut may leave both players without the crib; it is also the only phase before a deal.
        var cut = phase == GameStateNames.SelectBanker;
        if (!cut && user == ai)
        {
            return $"userType and aiType are both {user} after the cut";
        }

        if (cut ? game.roundCount.val != 0 : game.roundCount.val is < 1 or > MostRounds)
        {
            return $"roundCount {game.roundCount.val} does not fit the saved {game.gamePlayType.val}";
        }

        return TotalProblem("userScore", game.userScore.val)
            ?? TotalProblem("aiScore", game.aiScore.val)
            ?? PegProblem("preUserScore", game.preUserScore.val)
            ?? PegProblem("preAIScore", game.preAIScore.val)
            ?? WinProblem(game, phase)
            ?? SideProblem(game, User(game))
            ?? SideProblem(game, Computer(game))
            ?? RoundProblem(game)
            ?? FlagProblem(game);
    }

    /// <summary>
    /// Refuses the saved cards when no deal of the phase holds them: an id outside the deck, a card in two
    /// places, a hand or a crib of a size the phase never has. The pegging pile is checked by its own restore.
    /// </summary>
    /// <exception cref="InvalidSavedCardsException">The cards cannot come from one deal in this phase.</exception>
    public static void CheckRound(IGamePlayRecord game, string phase)
    {
        if (phase is GameStateNames.SelectBanker or GameStateNames.Empty)
        {
            // Neither restore lays the saved cards out: the cut deals anew, the rest deals the next round.
            return;
        }

        // A hand holds the six dealt until its owner discards, the four kept after.
        int[] sizes = phase switch
        {
            GameStateNames.DealCards => [RoundCards.HandSize],
            GameStateNames.DisCard => [RoundCards.HandSize, RoundCards.CribSize],
            _ => [RoundCards.CribSize],
        };
        CheckHand("userCards", game.userCards.val.Count, sizes, phase);
        CheckHand("aiCards", game.aiCards.val.Count, sizes, phase);
        var crib = Dealt - game.userCards.val.Count - game.aiCards.val.Count;
        if (game.cribCards.val.Count != crib)
        {
            throw new InvalidSavedCardsException(
                $"Saved cribCards holds {game.cribCards.val.Count} cards where the hands left {crib}.");
        }

        var places = new (string name, IReadOnlyList<int> ids)[]
        {
            ("userCards", game.userCards.val),
            ("aiCards", game.aiCards.val),
            ("cribCards", game.cribCards.val),
            ("communityCard", [game.communityCard.val]),
            ("bottomCard", [game.bottomCard.val]),
        };
        var owner = new Dictionary<int, string>();
        foreach (var (name, ids) in places)
        {
            foreach (var card in SavedCards.Restore(ids, name))
            {
                if (!owner.TryAdd(card.id, name))
                {
                    throw new InvalidSavedCardsException($"Saved {name} holds {card}, which {owner[card.id]} holds too.");
                }
            }
        }

        if (phase is not (GameStateNames.DealCards or GameStateNames.DisCard))
        {
            CheckPile(game);
        }
    }

    /// <summary>
    /// From the pegging on, the pile holds cards of the saved hands only, at most a round's worth: every card
    /// laid this round, each once, and among them, also each once, the cleared ones.
    /// </summary>
    private static void CheckPile(IGamePlayRecord game)
    {
        foreach (var (name, ids) in new[] { ("cardPile", game.cardPile.val), ("cardPile2", game.cardPile2.val) })
        {
            var pile = SavedCards.Restore(ids ?? [], name);
            var foreign = pile.FindIndex(card => !game.userCards.val.Contains(card.id) && !game.aiCards.val.Contains(card.id));
            if (foreign >= 0)
            {
                throw new InvalidSavedCardsException($"Saved {name} holds {pile[foreign]}, which neither saved hand holds.");
            }
        }
    }

    private static void CheckHand(string name, int count, int[] sizes, string phase)
    {
        if (Array.IndexOf(sizes, count) < 0)
        {
            throw new InvalidSavedCardsException($"Saved {name} holds {count} cards, which no hand holds in the {phase}.");
        }
    }

    private static Side User(IGamePlayRecord game) => new(
        "user",
        game.userScore.val,
        new("playSocreSum", game.playSocreSum.val, "userCurRoundPeg", game.userCurRoundPeg.val, IsCount: false),
        new("handSocreSum", game.handSocreSum.val, "userCurRoundHand", game.userCurRoundHand.val, IsCount: true),
        new("cribSocreSum", game.cribSocreSum.val, "userCurRoundCrib", game.userCurRoundCrib.val, IsCount: true));

    private static Side Computer(IGamePlayRecord game) => new(
        "computer",
        game.aiScore.val,
        new("aiplaySocreSum", game.aiplaySocreSum.val, "aiCurRoundPeg", game.aiCurRoundPeg.val, IsCount: false),
        new("aihandSocreSum", game.aihandSocreSum.val, "aiCurRoundHand", game.aiCurRoundHand.val, IsCount: true),
        new("aicribSocreSum", game.aicribSocreSum.val, "aiCurRoundCrib", game.aiCurRoundCrib.val, IsCount: true));

    /// <summary>
    /// A total is what its pegging, hand and crib parts add up to (held at the winning score), and each
    /// round's part is within the game's, so that taking an interrupted count back leaves nothing below 0.
    /// </summary>
    private static string? SideProblem(IGamePlayRecord game, Side side)
    {
        long sum = 0;
        foreach (var part in side.Parts)
        {
            if (part.Game is < 0 or > MostOfAGame)
            {
                return $"{part.GameName} {part.Game} is outside 0 to {MostOfAGame}";
            }

            var most = part.IsCount ? Math.Min(part.Game, MostOfACount) : part.Game;
            if (part.Round < 0 || part.Round > most)
            {
                return $"{part.RoundName} {part.Round} is outside 0 to {most}";
            }

            sum += part.Game;
        }

        return Math.Min(sum, ScoreBook.WinningScore) == side.Total ? null
            : $"the {side.Name}'s total {side.Total} is not the sum {sum} of its pegging, hand and crib parts";
    }

    /// <summary>The manual counting's snapshots and the game's muggins and missed points, which the game over books.</summary>
    private static string? RoundProblem(IGamePlayRecord game)
    {
        var snapshots = new (string name, int value)[]
        {
            ("userFinishCurRoundHand", game.userFinishCurRoundHand.val),
            ("userFinishCurRoundCrib", game.userFinishCurRoundCrib.val),
            ("aiFinishCurRoundHand", game.aiFinishCurRoundHand.val),
            ("aiFinishCurRoundCrib", game.aiFinishCurRoundCrib.val),
        };
        if (Array.Find(snapshots, snapshot => snapshot.value is < 0 or > MostOfACount) is { name: not null } bad)
        {
            return $"{bad.name} {bad.value} is outside 0 to {MostOfACount}";
        }

        var mostMissed = 2L * MostOfACount * Math.Max(game.roundCount.val, 0);
        foreach (var (name, value) in new[] { ("mugginScore", game.mugginScore.val), ("missedScore", game.missedScore.val) })
        {
            if (value < 0 || value > mostMissed)
            {
                return $"{name} {value} is outside 0 to {mostMissed}";
            }
        }

        return game.curRound.val is < 0 or > MostRounds ? $"curRound {game.curRound.val} is outside 0 to {MostRounds}" : null;
    }

    /// <summary>The enumerations and codes the phases read.</summary>
    private static string? FlagProblem(IGamePlayRecord game)
    {
        if (!Enum.IsDefined(game.countIsGO.val))
        {
            return $"countIsGO {(int)game.countIsGO.val} is none of the counts";
        }

        if (!Enum.IsDefined(game.skunk1.val) || !Enum.IsDefined(game.skunk2.val))
        {
            return $"skunk1 {(int)game.skunk1.val} and skunk2 {(int)game.skunk2.val} are not both skunk marks";
        }

        return Enum.IsDefined((PeggingClearType)game.clearType.val) ? null
            : $"clearType {game.clearType.val} is none of the pile's pending actions";
    }

    /// <summary>A back peg stands where the front one stood before the last booking, which the board does not hold at the winning score.</summary>
    private static string? PegProblem(string name, int peg) =>
        peg is < 0 or > MostOfAGame ? $"{name} {peg} is outside 0 to {MostOfAGame}" : null;

    private static string? TotalProblem(string name, int total) =>
        total is < 0 or > ScoreBook.WinningScore ? $"{name} {total} is outside 0 to {ScoreBook.WinningScore}" : null;

    /// <summary>Only a count in progress holds a winning total before the game is over; it is counted again on resume.</summary>
    private static string? WinProblem(IGamePlayRecord game, string? phase)
    {
        if (phase is GameStateNames.Scoring or GameStateNames.Muggins)
        {
            return null;
        }

        var winner = game.userScore.val == ScoreBook.WinningScore ? "userScore"
            : game.aiScore.val == ScoreBook.WinningScore ? "aiScore"
            : null;
        return winner is null ? null : $"{winner} {ScoreBook.WinningScore} has won the game, but gameOver is false";
    }

    /// <summary>One player's total and its three parts.</summary>
    private sealed record Side(string Name, int Total, params Part[] Parts);

    /// <summary>One part of a total: its sum over the game and its value this round, with their cells' names.</summary>
    /// <param name="IsCount">The part is booked by the counting, one count a round.</param>
    private sealed record Part(string GameName, int Game, string RoundName, int Round, bool IsCount);
}
