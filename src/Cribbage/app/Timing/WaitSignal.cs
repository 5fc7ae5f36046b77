namespace Cribbage.App.Timing;

/// <summary>
/// A one-flag handshake: one side clears <see cref="ready"/> before an animation, the other sets it when
/// the animation ends, and a waiting step polls it.
/// </summary>
public sealed class WaitSignal
{
    public bool ready { get; set; } = true;
}
