using Engine.Steps;

namespace Cribbage.App.Timing;

using Time = Engine.Time.Time;

/// <summary>
/// Keeps a step waiting for at least <see cref="minTime"/> seconds of game time and then as long as its
/// condition holds; the condition is not asked during the minimum time. The timer starts afresh at the
/// start of every wait, so one object serves any number of successive waits, and a wait abandoned
/// halfway (its step stopped) does not shorten the next one.
/// </summary>
public sealed class CustomWaitForMinSeconds(float minTime, Func<bool>? func) : WaitObject
{
    /// <summary>The shortest wait, in seconds.</summary>
    public float minTime { get; } = minTime;

    /// <summary>Answers whether the awaited work is still busy; may be absent.</summary>
    public Func<bool>? func { get; } = func;

    /// <summary>Game time waited so far in the current wait.</summary>
    public float timer { get; private set; }

    public override bool KeepWaiting
    {
        get
        {
            timer += Time.DeltaTime;
            if (timer <= minTime)
            {
                return true;
            }

            if (func is null || !func())
            {
                timer = 0f;
                return false;
            }

            return true;
        }
    }

    protected override void OnWaitStarted() => timer = 0f;
}
