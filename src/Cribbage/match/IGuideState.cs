namespace Cribbage.Match;

/// <summary>
/// The mark of a tutorial state: while one is current, the game in progress is read from and written to
/// the tutorial's own record instead of the normal game's.
/// </summary>
public interface IGuideState
{
}
