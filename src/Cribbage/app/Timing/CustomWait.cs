using Engine.Steps;

namespace Cribbage.App.Timing;

/// <summary>Keeps a step waiting as long as its condition holds; it holds no state, so it can be waited on again and again.</summary>
public sealed class CustomWait(Func<bool> func) : WaitObject
{
    /// <summary>Answers whether the awaited work is still busy.</summary>
    public Func<bool> func { get; } = func;

    public override bool KeepWaiting => func();
}
