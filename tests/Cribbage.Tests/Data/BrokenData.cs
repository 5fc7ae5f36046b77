using Cribbage.App.Data;

namespace Cribbage.Tests.Data;

/// <summary>A record the codec refuses to write: a map has no saved form.</summary>
public class BrokenData : GameDataBase
{
    public Dictionary<int, int> map = new();

    public override void Init()
    {
    }
}
