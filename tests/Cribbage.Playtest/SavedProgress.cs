using System.Runtime.InteropServices;
using Cribbage.App.Data;

namespace Cribbage.Playtest;

/// <summary>
/// What of the saved game counts as progress: the state, the round, both scores, the game over, the hands,
/// the crib and the user's commit. Kept as copies, so telling a change costs no allocation.
/// </summary>
internal sealed class SavedProgress
{
    private readonly List<int> userCards = new();
    private readonly List<int> aiCards = new();
    private readonly List<int> cribCards = new();
    private (string State, int Round, int User, int Ai, bool Over, bool Commit)? values;

    /// <summary>Takes the game's progress; answers whether it differs from what was taken before (the first take does).</summary>
    public bool Take(GamePlayData game)
    {
        var now = (game.gamePlayType.val, game.roundCount.val, game.userScore.val, game.aiScore.val, game.gameOver.val, game.userCommit.val);
        var changed = values != now;
        changed |= Take(userCards, game.userCards.val);
        changed |= Take(aiCards, game.aiCards.val);
        changed |= Take(cribCards, game.cribCards.val);
        values = now;
        return changed;
    }

    private static bool Take(List<int> copy, List<int> cards)
    {
        if (CollectionsMarshal.AsSpan(copy).SequenceEqual(CollectionsMarshal.AsSpan(cards)))
        {
            return false;
        }

        copy.Clear();
        copy.AddRange(cards);
        return true;
    }
}
