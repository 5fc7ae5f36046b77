using Engine.Steps;

namespace Cribbage.App.Timing;

using Time = Engine.Time.Time;

/// <summary>
/// Keeps a step waiting while its condition holds, for at most <see cref="time"/> seconds of game time
/// (without a condition: until more than that time has passed). The timer starts afresh at the start of
/// every wait, so one object serves any number of waits, also after a wait that was abandoned halfway.
/// </summary>
public sealed class CustomWaitForSeconds(float time, Func<bool>? func) : WaitObject
{
    /// <summary>The longest wait, in seconds.</summary>
    public float time { get; } = time;

    /// <summary>Answers whether the awaited work is still busy; may be absent.</summary>
    public Func<bool>? func { get; } = func;

    /// <summary>Game time waited so far in the current wait.</summary>
    public float timer { get; private set; }

    public override bool KeepWaiting
    {
        get
        {
            timer += Time.DeltaTime;
            if ((func != null && !func()) || timer > time)
            {
                timer = 0f;
                return false;
            }

            return true;
        }
    }

    protected override void OnWaitStarted() => timer = 0f;
}
