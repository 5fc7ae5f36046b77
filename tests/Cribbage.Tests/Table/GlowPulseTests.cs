/*
 * Checks that a GlowPulse is still changing its scale three seconds after it starts, within 1 to
 * 1.08 and without a warning.
 */
using Cribbage.Table.Layout;
using Cribbage.Tests.App;
using Engine.Objects;

namespace Cribbage.Tests.Table;

public class GlowPulseTests : FrameTest
{
    [Fact]
    public void TheGlowKeepsBreathingLongAfterItHasSwelledIn()
    {
        var glow = new GameObject("glow").AddComponent<GlowPulse>();

        Host.RunSeconds(3f);
        var before = glow.Transform.LocalScale.X;
        Host.RunSeconds(0.3f);

        Assert.NotEqual(before, glow.Transform.LocalScale.X);
        Assert.InRange(glow.Transform.LocalScale.X, 1f, 1.08f);
        Assert.Empty(Warnings);
    }
}
