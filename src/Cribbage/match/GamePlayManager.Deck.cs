using Cribbage.App;
using Cribbage.Rules;
using Engine.Platform;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The deck order of the cut and of the deal: 52 card ids.</summary>
    public readonly List<int> idbuffer = new(CardInfo.DeckSize);

    /// <summary>The cut spreads this many cards, one of each rank.</summary>
    public const int CutCardCount = 13;

    /// <summary>Puts the ids back in order, 0 to 51.</summary>
    public void ResetIDBuffer()
    {
        idbuffer.Clear();
        for (var id = 0; id < CardInfo.DeckSize; id++)
        {
            idbuffer.Add(id);
        }
    }

    /// <summary>The cut deck: the first 13 entries become one card of each rank in a random suit, in random order.</summary>
    public void SetSelectBankerIDBuffer()
    {
        for (var point = 0; point < CutCardCount; point++)
        {
            idbuffer[point] = point + CutCardCount * RandomSource.Range(0, 4);
        }

        idbuffer.RandomSort(0, CutCardCount);
    }

    /// <summary>Shuffles the whole deck for a deal.</summary>
    public void ShuffleIDBuffer() => idbuffer.RandomSort();
}
