/*
 * Checks that reseeding RandomSource repeats its sequence and that its draws stay within their
 * bounds.
 */
using Engine.Platform;

namespace Engine.Tests;

public class RandomSourceTests
{
    [Fact]
    public void SeededSourceRepeatsAndStaysInRange()
    {
        RandomSource.Reset(7);
        var first = Enumerable.Range(0, 100).Select(_ => RandomSource.Range(0, 52)).ToArray();
        RandomSource.Reset(7);
        var second = Enumerable.Range(0, 100).Select(_ => RandomSource.Range(0, 52)).ToArray();
        Assert.Equal(first, second);
        // The upper bound of the integer range is exclusive, so 52 itself must not occur.
        Assert.All(first, v => Assert.InRange(v, 0, 51));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(RandomSource.Range(0.9f, 1.2f), 0.9f, 1.2f));
    }
}
