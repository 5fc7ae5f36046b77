using Engine.Platform;

namespace Cribbage.App.Core;

/// <summary>
/// What the frame needs of the match controller, which lives in the match subsystem and sets these when
/// it is created: whether a tutorial state is current, and resuming the saved normal game.
/// </summary>
public static class GamePlayHooks
{
    private static readonly Func<bool> NoGuideState = () => false;
    private static readonly Action NoMatch = () => Log.Warning("There is no match controller to resume the game.");

    /// <summary>True while the current state of the match is a tutorial state.</summary>
    public static Func<bool> IsGuideState { get; set; } = NoGuideState;

    /// <summary>Resumes the saved normal game, or starts a new one.</summary>
    public static Action LoadGame { get; set; } = NoMatch;

    /// <summary>Forgets the match controller's answers (a new game scene, or a test).</summary>
    public static void Reset()
    {
        IsGuideState = NoGuideState;
        LoadGame = NoMatch;
    }
}
