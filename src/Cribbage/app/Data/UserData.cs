using System.Globalization;
using Engine.Json;

namespace Cribbage.App.Data;

/// <summary>The user's profile: name, chosen looks, icons, hints, rating state and experience level.</summary>
public class UserData : GameDataBase
{
    /// <summary>Names are kept as typed up to this many characters, so that they fit wherever they are shown.</summary>
    public const int userNameMaxLength = 20;

    [field: Saved]
    public DataVal<int> cardStyle { get; } = new(0);

    [field: Saved]
    public DataVal<int> cardBackStyle { get; } = new(0);

    [field: Saved]
    public DataVal<int> gameBgStyle { get; } = new(0);

    [field: Saved]
    public DataVal<int> userIcon { get; } = new(0);

    [field: Saved]
    public DataVal<int> aiIcon { get; } = new(2);

    /// <summary>The icons the user may choose; whoever adds one marks the record with <see cref="GameDataBase.SetDirty"/>.</summary>
    [field: Saved]
    public DataVal<SerializableSet<int>> userIcons { get; } = new([0, 1, 2]);

    [field: Saved]
    public DataVal<string> userName { get; } = new("YOU", CapUserName);

    [field: Saved]
    public DataVal<int> rateDialogShowCount { get; } = new(0);

    [field: Saved]
    public DataVal<bool> isRate { get; } = new(false);

    [field: Saved]
    public DataVal<int> hintCount { get; } = new(5);

    /// <summary>The experience level, 1 to 50.</summary>
    [field: Saved]
    public DataVal<int> level { get; } = new(1);

    /// <summary>Experience within the level.</summary>
    [field: Saved]
    public DataVal<int> exp { get; } = new(0);

    /// <summary>The experience needed to go from the level to the next; 0 outside 1 to 50.</summary>
    public static int GetExpNeededForLevel(int level) => level switch
    {
        <= 0 => 0,
        <= 4 => 25,
        <= 14 => 50,
        <= 19 => 100,
        <= 24 => 130,
        <= 34 => 175,
        <= 39 => 225,
        <= 44 => 275,
        <= 48 => 325,
        <= 50 => 500,
        _ => 0,
    };

    public override void Init() => InitCells(
        cardStyle, cardBackStyle, gameBgStyle, userIcon, aiIcon, userIcons, userName, rateDialogShowCount, isRate, hintCount, level, exp);

    // Counts what a reader sees as characters, so an emoji or an accented letter is never cut in half.
    private static string CapUserName(string name)
    {
        name ??= string.Empty;
        var info = new StringInfo(name);
        return info.LengthInTextElements <= userNameMaxLength ? name : info.SubstringByTextElements(0, userNameMaxLength);
    }
}
