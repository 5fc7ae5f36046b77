#if DEBUG
using Cribbage.App.Data;
using Engine.Json;

namespace Cribbage.App.DevTools;

/// <summary>The test record a <see cref="TestScript"/> reads from its own text; the record store never holds it.</summary>
public sealed class TestScriptData : GameDataBase
{
    [field: Saved]
    public DataVal<int> i11 { get; } = new(678);

    [field: Saved]
    public DataVal<int> i2 { get; } = new(777);

    [field: Saved]
    public DataVal<float> f1 { get; } = new(6.6f);

    [field: Saved]
    public DataVal<bool> b1 { get; } = new(false);

    [field: Saved]
    public DataVal<List<int>> list1 { get; } = new([1, 2, 3]);

    public override void Init() => InitCells(i11, i2, f1, b1, list1);
}
#endif
