using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>Pictures looked up by name; the lookup table is built on the first request.</summary>
public sealed class SpritesByNameDicData
{
    public Data[]? datas;

    public Dictionary<string, Data>? dic;

    /// <summary>Builds the lookup afresh; of several entries with one name, the first wins.</summary>
    public void InitDic()
    {
        if (datas is not { Length: > 0 })
        {
            return;
        }

        dic = new Dictionary<string, Data>();
        foreach (var data in datas)
        {
            dic.TryAdd(data.name, data);
        }
    }

    /// <summary>The picture of the entry named <paramref name="name"/>, or none.</summary>
    public Sprite? GetSprite(string name)
    {
        if (datas is not { Length: > 0 })
        {
            return null;
        }

        if (dic is null)
        {
            InitDic();
        }

        return dic!.TryGetValue(name, out var data) ? data.sprite : null;
    }

    /// <summary>One named picture.</summary>
    public sealed class Data
    {
        public Sprite? sprite;

        public string name = string.Empty;
    }
}
