using Cribbage.App.Data;
using Engine.Hosting;
using Engine.Platform;

namespace Cribbage.Playtest;

/// <summary>
/// Makes the draws of a seeded game depend on where the game stands, not on how many draws came before:
/// after every frame the random source is seeded afresh from the seed and the saved progress. A game
/// closed and started again (in this process or another) then deals the same cards and makes the same
/// choices as the game played without a stop, once it stands where that game stood; only what the resume
/// itself draws anew (a new cut, a computer's new thinking time) can differ.
/// </summary>
public sealed class KeyedRandom : IFrameSystem
{
    private readonly int seed;

    public KeyedRandom(int seed)
    {
        this.seed = seed;
        RandomSource.Reset(seed);
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (DataManager.instance is { } data)
        {
            RandomSource.Reset(Key(data.GetData<GamePlayData>()));
        }
    }

    public void Reset()
    {
    }

    // FNV-1a: a hash that every process computes alike, unlike string.GetHashCode.
    private int Key(GamePlayData game)
    {
        var hash = 2166136261u;
        void Mix(int value)
        {
            for (var shift = 0; shift < 32; shift += 8)
            {
                hash = (hash ^ (uint)((value >> shift) & 0xff)) * 16777619u;
            }
        }

        Mix(seed);
        foreach (var c in game.gamePlayType.val)
        {
            Mix(c);
        }

        Mix(game.roundCount.val);
        Mix(game.userScore.val);
        Mix(game.aiScore.val);
        Mix((int)game.userType.val);
        Mix(game.gameOver.val ? 1 : 0);
        Mix(game.userCards.val?.Count ?? -1);
        Mix(game.aiCards.val?.Count ?? -1);
        Mix(game.cardPile.val?.Count ?? -1);
        Mix(game.cardPile2.val?.Count ?? -1);
        return (int)hash;
    }
}
