namespace Cribbage.App.Data;

/// <summary>The tutorial's own game record, kept apart so that a tutorial never disturbs a saved game.</summary>
public class GuideGamePlayData : GamePlayData
{
}
