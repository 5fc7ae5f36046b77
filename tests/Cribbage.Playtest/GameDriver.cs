using Cribbage.Dialogs;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Playtest;

/// <summary>Runs a session frame by frame, letting a player act, until a condition holds or the game stalls.</summary>
public static class GameDriver
{
    /// <summary>Game time with nothing saved changing, while the player could act, that counts as a stall.</summary>
    public const float StallSeconds = 120f;

    /// <summary>Frames left to run after each touch, so that a touch's animation can begin before the next look.</summary>
    public const int FramesAfterTouch = 4;

    public static void PlayUntil(GameSession session, Func<bool> act, GameWatch watch, Func<bool> done, string awaited, float maxSeconds = 7200f)
    {
        var host = session.Host;
        var start = EngineTime.FrameCount;
        var lastChange = (changes: watch.Changes, frame: start);
        while (!done())
        {
            if (act())
            {
                host.RunFrames(FramesAfterTouch);
            }
            else
            {
                host.RunFrame();
            }

            var frame = EngineTime.FrameCount;
            if (watch.Changes != lastChange.changes)
            {
                lastChange = (watch.Changes, frame);
            }
            else if ((frame - lastChange.frame) * host.FrameSeconds > StallSeconds)
            {
                throw new TimeoutException($"The game stalled before {awaited}: {Describe(session)}");
            }

            if ((frame - start) * host.FrameSeconds > maxSeconds)
            {
                throw new TimeoutException($"No {awaited} after {maxSeconds} s of game: {Describe(session)}");
            }
        }
    }

    /// <summary>What the screen shows, for a failure message.</summary>
    public static string Describe(GameSession session)
    {
        var manager = session.Manager;
        var dialog = DialogManager.instance?.CurrentDialog?.GetType().Name ?? "no dialog";
        var game = manager is null ? null : GameSession.Game;
        var errors = string.Join(" | ", session.Errors.TakeLast(3).Select(e => e.Message));
        return $"state {manager?.state?.GetType().Name ?? "none"}, {dialog}, saved {game?.gamePlayType.val}, round {game?.roundCount.val}, " +
            $"scores {game?.userScore.val}-{game?.aiScore.val}, frame {EngineTime.FrameCount}; errors: {(errors.Length == 0 ? "none" : errors)}";
    }
}
