/*
 * Follows a particle system through ParSysChecker and counts its born, gone and stopped callbacks.
 * The system emits nothing by itself, so the two Emit calls account for all the particles, and the
 * times are chosen to look once before any has expired and once after all have.
 */
using Cribbage.App.Utils;
using Engine.Objects;
using Engine.Particles;

namespace Cribbage.Tests.App.Utils;

public sealed class ParSysCheckerTests : FrameTest
{
    [Fact]
    public void EachParticleIsCountedOnceWhenBornAndWhenGoneThenTheEnd()
    {
        var owner = new GameObject("particles");
        var system = owner.AddComponent<ParticleSystem>();
        (system.RateOverTime, system.StartLifetime, system.Looping, system.Duration) = (0f, 0.5f, false, 0.1f);
        var (added, killed, stopped) = (0, 0, 0);
        new ParSysChecker(system, system)
            .AddOnParAddEvent(() => added++)
            .AddOnParKillEvent(() => killed++)
            .AddOnParStopEvent(() => stopped++)
            .StartCheck();

        system.Emit(3);
        Host.RunSeconds(0.2f);
        system.Emit(2);
        Host.RunSeconds(0.1f);
        // After 0.3 seconds the oldest particles are still within their 0.5 second lifetime. The
        // 0.1 second duration is already over, yet the stop must not be reported while particles
        // are alive.
        Assert.Equal((5, 0, 0), (added, killed, stopped));

        Host.RunSeconds(1f);
        Assert.Equal((5, 5, 1), (added, killed, stopped));
    }
}
