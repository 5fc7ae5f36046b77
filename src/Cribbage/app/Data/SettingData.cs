using Engine.Json;

namespace Cribbage.App.Data;

/// <summary>The user's settings and a few one-time counters.</summary>
public class SettingData : GameDataBase
{
    /// <summary>Sound effects on.</summary>
    [field: Saved]
    public DataVal<bool> sound { get; } = new(true);

    /// <summary>True: hands and crib are counted in the simple, fast form; false: in detail.</summary>
    [field: Saved]
    public DataVal<bool> fastCounting { get; } = new(false);

    /// <summary>Manual counting, copied into the game record when the play of a round ends.</summary>
    [field: Saved]
    public DataVal<bool> manual { get; } = new(false);

    /// <summary>Muggins, which acts only together with manual counting.</summary>
    [field: Saved]
    public DataVal<bool> muggins { get; } = new(false);

    /// <summary>How often the user skipped a counting presentation.</summary>
    [field: Saved]
    public DataVal<int> skipCount { get; } = new(0);

    /// <summary>Games finished.</summary>
    [field: Saved]
    public DataVal<int> gameCount { get; } = new(0);

    /// <summary>1 once the "Manual Count" tip has been shown.</summary>
    [field: Saved]
    public DataVal<int> manualCount { get; } = new(0);

    public override void Init() => InitCells(sound, fastCounting, manual, muggins, skipCount, gameCount, manualCount);
}
