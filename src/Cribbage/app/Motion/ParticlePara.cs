namespace Cribbage.App.Motion;

/// <summary>Where one particle stands in its delayed start: waiting for its delay, or moving.</summary>
public readonly record struct ParticlePara(bool isWaiting, bool isMoveing)
{
    public static readonly ParticlePara Default = new(false, false);
}
