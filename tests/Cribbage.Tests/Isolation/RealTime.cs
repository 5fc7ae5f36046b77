using System.Diagnostics;
using Engine.Hosting;

namespace Cribbage.Tests.Isolation;

/// <summary>
/// Waits for work that other threads do (the thread pool, a task thread, the library's UI thread) in wall time.
/// The whole games run beside these waits on every core, and other programs may load the machine too, so the
/// work can take many times what it takes on a quiet machine: each wait ends as soon as the work is done, and
/// its bound is only a guard against a hang, never a measure.
/// </summary>
public static class RealTime
{
    /// <summary>How long a wait may last before the test fails.</summary>
    public static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    /// <summary>Waits without running frames until the condition holds; answers whether it came to hold within the guard.</summary>
    public static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(condition, Guard);

    /// <summary>
    /// Runs frames until the condition holds, giving the other threads up to a few milliseconds of wall time
    /// between two frames; throws, naming what was awaited, once the guard has passed.
    /// </summary>
    public static void RunUntil(HeadlessHost host, Func<bool> condition, string awaited)
    {
        var clock = Stopwatch.StartNew();
        while (!SpinWait.SpinUntil(condition, BetweenFrames))
        {
            if (clock.Elapsed > Guard)
            {
                throw new TimeoutException($"Still waiting for {awaited} after {Guard.TotalSeconds} s of wall time (frame {Engine.Time.Time.FrameCount}).");
            }

            host.RunFrame();
        }
    }

    private const int BetweenFrames = 10;
}
