namespace Cribbage.Match;

/// <summary>
/// The match controller of the game scene and its only state machine: it holds the players and the table
/// controllers, passes card input to the current state, starts, resumes and ends games, and books every point.
/// </summary>
public sealed partial class GamePlayManager : FSMBehaviour<GamePlayManager>
{
    /// <summary>The game scene's controller, set when it is created.</summary>
    public static GamePlayManager? instance { get; private set; }

    protected override void Awake()
    {
        instance = this;
        ResetIDBuffer();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
