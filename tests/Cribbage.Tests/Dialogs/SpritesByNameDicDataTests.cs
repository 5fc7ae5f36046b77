/*
 * Checks the lookup of sprites by name, both with entries that share a name and with no entries at
 * all.
 */
using Cribbage.Dialogs.Styles;
using Engine.Rendering;

namespace Cribbage.Tests.Dialogs;

public class SpritesByNameDicDataTests
{
    /// <summary>
    /// Separate instances, so that a comparison by reference can tell which of the two entries
    /// named crown was returned.
    /// </summary>
    private static readonly Sprite First = new("first", 1, 1, _ => { });
    private static readonly Sprite Second = new("second", 1, 1, _ => { });
    private static readonly Sprite Other = new("other", 1, 1, _ => { });

    [Fact]
    public void ANameFindsItsFirstEntryAndAnUnknownNameFindsNone()
    {
        var table = new SpritesByNameDicData
        {
            datas =
            [
                new() { name = "crown", sprite = First },
                new() { name = "crown", sprite = Second },
                new() { name = "star", sprite = Other },
            ],
        };

        Assert.Same(First, table.GetSprite("crown"));
        Assert.Same(Other, table.GetSprite("star"));
        Assert.Null(table.GetSprite("moon"));
    }

    /// <summary>
    /// A list that was never set and an empty one behave alike: initialising leaves the dictionary
    /// null, and a later lookup must cope with that and return null.
    /// </summary>
    [Fact]
    public void WithNoEntriesNothingIsFoundAndNoLookupIsBuilt()
    {
        var missing = new SpritesByNameDicData();
        var empty = new SpritesByNameDicData { datas = [] };

        missing.InitDic();
        empty.InitDic();

        Assert.Null(missing.GetSprite(string.Empty));
        Assert.Null(empty.GetSprite(string.Empty));
        Assert.Null(missing.dic);
        Assert.Null(empty.dic);
    }
}
