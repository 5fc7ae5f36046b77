/*
 * Adapts a caller's delegate to the per-frame KeepWaiting poll.
 */
namespace Engine.Steps;

/// <summary>Waits until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitObject
{
    private readonly Func<bool> condition = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>
    /// Negated because true here would prolong the wait.
    /// </summary>
    public override bool KeepWaiting => !condition();
}
