using Cribbage.App.Data;

namespace Cribbage.Playtest;

/// <summary>A round's closing totals: both scores and each player's pegging, hand and crib points so far.</summary>
public readonly record struct RoundTotals(int User, int Ai, int UserPlay, int UserHand, int UserCrib, int AiPlay, int AiHand, int AiCrib)
{
    public static RoundTotals Of(GamePlayData game) => new(
        game.userScore.val,
        game.aiScore.val,
        game.playSocreSum.val,
        game.handSocreSum.val,
        game.cribSocreSum.val,
        game.aiplaySocreSum.val,
        game.aihandSocreSum.val,
        game.aicribSocreSum.val);
}
