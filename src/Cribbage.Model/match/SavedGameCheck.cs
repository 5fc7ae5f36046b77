using Cribbage.App.Data;
using Cribbage.Rules;

namespace Cribbage.Match;

/// <summary>
/// What a saved game must hold before it is resumed. A file written by another program, or damaged, can
/// hold values that read well but that no game reaches; resumed, they stall the table or play a wrong
/// game. Values the whole game rests on (its level, the roles, the round count, the totals) make the game
/// impossible to go on with; cards that no deal of the saved phase holds only spoil the round.
/// </summary>
public static class SavedGameCheck
{
    /// <summary>Every card the hands were dealt: what they no longer hold, the crib holds.</summary>
    private const int Dealt = 2 * RoundCards.HandSize;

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

        if (cut ? game.roundCount.val != 0 : game.roundCount.val < 1)
        {
            return $"roundCount {game.roundCount.val} does not fit the saved {game.gamePlayType.val}";
        }

        return TotalProblem("userScore", game.userScore.val)
            ?? TotalProblem("aiScore", game.aiScore.val)
            ?? WinProblem(game, phase);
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
    }

    private static void CheckHand(string name, int count, int[] sizes, string phase)
    {
        if (Array.IndexOf(sizes, count) < 0)
        {
            throw new InvalidSavedCardsException($"Saved {name} holds {count} cards, which no hand holds in the {phase}.");
        }
    }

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
}
