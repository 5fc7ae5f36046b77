/*
 * Checks the card order that GamePlayManager keeps in idbuffer, both for the cut that selects the
 * dealer and for a full shuffle. Each test seeds RandomSource first, which makes its run
 * repeatable, then resets the buffer and reorders it.
 */
using Cribbage.Match;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;

namespace Cribbage.Tests.Match;

public class DeckOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GamePlayManager manager = new GameObject("manager").AddComponent<GamePlayManager>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryCutHoldsThirteenDistinctRanksInChangingSuitsAndOrders()
    {
        RandomSource.Reset(11);
        var cuts = new HashSet<string>();
        for (var game = 0; game < 200; game++)
        {
            manager.ResetIDBuffer();
            manager.SetSelectBankerIDBuffer();
            var cut = manager.idbuffer.Take(GamePlayManager.CutCardCount).ToList();

            // The rank is the id modulo 13, so ids 5 and 18 would clash as the same rank.
            Assert.Equal(Enumerable.Range(0, 13), cut.Select(id => id % 13).Order());
            // Positions 13 to 51 must still hold their own ids in order.
            Assert.Equal(Enumerable.Range(13, 39), manager.idbuffer.Skip(13));
            cuts.Add(string.Join(',', cut));
        }

        Assert.Equal(200, cuts.Count);
    }

    [Fact]
    public void AShuffledDeckKeepsEveryCardOnce()
    {
        RandomSource.Reset(5);
        manager.ResetIDBuffer();
        manager.ShuffleIDBuffer();

        Assert.Equal(Enumerable.Range(0, 52), manager.idbuffer.Order());
        // The comparison is by position, so a buffer left unshuffled fails here though it passes
        // the line above.
        Assert.NotEqual(Enumerable.Range(0, 52), manager.idbuffer);
    }
}
