using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.Dialogs.Styles;
using Engine.Platform;

namespace Cribbage.Dialogs;

/// <summary>
/// The style catalogue: card faces and their corner views, backs, table backgrounds and icons, each in the
/// order of its chooser. A lookup takes the first record with the id. An id that no record has (a save from
/// another version, a hand-edited file) gives the first record with a warning, and a stored choice is
/// corrected to it, so a bad id costs one warning instead of failing on every card.
/// </summary>
public sealed class GameStyleManager : MonoSingleton<GameStyleManager>
{
    public CardStyleData[] styles = [];

    public CardStyleData[] conerStyles = [];

    public CardBackData[] backs = [];

    public GameBGData[] bgs = [];

    public UserIconData[] icons = [];

    public UserData data => DataManager.instance!.GetData<UserData>();

    /// <summary>A catalogue made on demand, outside the game scene, still answers with the game's own art.</summary>
    protected override void Awake()
    {
        base.Awake();
        UseGameArt();
    }

    /// <summary>Fills every catalogue with the game's own art.</summary>
    public void UseGameArt()
    {
        styles = StyleArt.CardStyles();
        conerStyles = StyleArt.CornerStyles();
        backs = StyleArt.Backs();
        bgs = StyleArt.Backgrounds();
        icons = StyleArt.Icons();
    }

    public CardStyleData GetCardStyleData(int id) => Find(styles, id, s => s.id, "cardstyledata");

    public CardStyleData GetCurCardStyleData() => FindCurrent(styles, data.cardStyle, nameof(UserData.cardStyle), s => s.id, "cardstyledata");

    public CardStyleData GetCornerCardStyleData() => FindCurrent(conerStyles, data.cardStyle, nameof(UserData.cardStyle), s => s.id, "cardstyledata");

    public CardBackData GetCardBackData(int id) => Find(backs, id, b => b.id, "backstyle");

    public CardBackData GetCurCardBackData() => FindCurrent(backs, data.cardBackStyle, nameof(UserData.cardBackStyle), b => b.id, "backstyle");

    public GameBGData GetGameBGData(int id) => Find(bgs, id, b => b.id, "gamebg");

    public GameBGData GetCurGameBGData() => FindCurrent(bgs, data.gameBgStyle, nameof(UserData.gameBgStyle), b => b.id, "gamebg");

    public UserIconData GetUserIconData(int id) => Find(icons, id, i => i.id, "usericon");

    public UserIconData GetCurUserIconData() => FindCurrent(icons, data.userIcon, nameof(UserData.userIcon), i => i.id, "usericon");

    /// <summary>The record of a stored choice; a choice that names none is corrected to the first record, and the warning says where it was stored.</summary>
    private static T FindCurrent<T>(T[] records, GameDataBase.DataVal<int> stored, string field, Func<T, int> idOf, string kind)
    {
        var place = $" (the {field} of {SaveTool.Describe(DataManager.TypePath<UserData>())}, which now stores the first record's id)";
        var record = Find(records, stored.val, idOf, kind, place);
        stored.val = idOf(record);
        return record;
    }

    private static T Find<T>(T[] records, int id, Func<T, int> idOf, string kind, string place = "")
    {
        foreach (var record in records)
        {
            if (idOf(record) == id)
            {
                return record;
            }
        }

        if (records.Length == 0)
        {
            throw new InvalidOperationException($"{kind} not found:id({id}): the catalogue is empty");
        }

        Log.Warning($"{kind} not found:id({id}){place}; the first record is used instead.");
        return records[0];
    }
}
