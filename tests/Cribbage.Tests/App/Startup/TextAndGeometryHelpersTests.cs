/*
 * Checks the small StringBuilder, line-and-plane and animation curve helpers with values that can
 * be worked out by hand. The tests share no state, and each concentrates on the edges: matches at
 * either end of a text, empty builders, parallel lines and times outside the curve.
 */
using System.Numerics;
using System.Text;
using Cribbage.App;
using Engine.Tweens;

namespace Cribbage.Tests.App.Startup;

public class TextAndGeometryHelpersTests
{
    [Theory]
    [InlineData("abcab", "ab", 0, 3)]
    [InlineData("xxab", "ab", 2, 2)]
    [InlineData("abc", "abc", 0, 0)]
    [InlineData("abc", "abcd", -1, -1)]
    [InlineData("abc", "z", -1, -1)]
    public void OccurrencesAtEitherEndAreFound(string text, string val, int first, int last)
    {
        // Both searches return the index where a match starts: in "abcab", "ab" starts at 0 and
        // last at 3. A missing or overlong value gives -1.
        var sb = new StringBuilder(text);
        Assert.Equal(first, sb.IndexOf(val));
        Assert.Equal(last, sb.IndexOfEnd(val));
    }

    [Fact]
    public void TextBuilderEditsInPlace()
    {
        Assert.Equal("cba", new StringBuilder("abc").Reserve().ToString());
        Assert.Equal("b", new StringBuilder("abc").RemoveFirst().RemoveLast().ToString());
        Assert.Equal(string.Empty, new StringBuilder().RemoveFirst().RemoveLast().ToString());
    }

    [Fact]
    public void ARayMeetsThePlaneAlongItsUnnormalisedDirection()
    {
        // From z = -10 the plane at z = 5 is 15 away, which is 7.5 steps of a direction 2 long.
        // The last argument is the fallback position, set to zero here so it can't be mistaken for
        // the hit.
        var hit = HelpsFunction.GetIntersectWithLineAndPlane(
            new Ray(new Vector3(1, 2, -10), new Vector3(0, 0, 2)), Vector3.UnitZ, new Vector3(0, 0, 5), Vector3.Zero);

        Assert.Equal(new Vector3(1, 2, 5), hit);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void ALineParallelToThePlaneKeepsTheLastPosition(float dx, float dy, float dz)
    {
        var last = new Vector3(7, 8, 0);
        var direction = new Vector3(dx, dy, dz);

        // The direction has no component along the normal, so there is no single crossing point
        // and both overloads hand back the last position. A zero direction counts as parallel too.
        var byRay = HelpsFunction.GetIntersectWithLineAndPlane(new Ray(new Vector3(0, 0, -3), direction), Vector3.UnitZ, Vector3.Zero, last);
        var byPoint = HelpsFunction.GetIntersectWithLineAndPlane(new Vector3(0, 0, -3), direction, Vector3.UnitZ, Vector3.Zero, last);

        Assert.Equal(last, byRay);
        Assert.Equal(last, byPoint);
    }

    [Fact]
    public void CurveIsSampledOverItsOwnTimeSpan()
    {
        var curve = AnimationCurve.Linear(2f, 10f, 4f, 20f);

        // The argument is a fraction of the curve's span, not a time: 0.5 of the span from 2 to 4
        // is time 3, halfway between 10 and 20. Fractions beyond 0 to 1 give the end values.
        Assert.Equal(15f, curve.GetVal(0.5f), 3);
        Assert.Equal(20f, curve.GetVal(3f), 3);
        Assert.Equal(10f, curve.GetVal(-1f), 3);
    }
}
