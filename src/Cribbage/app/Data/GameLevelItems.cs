namespace Cribbage.App.Data;

/// <summary>How the statistics records choose their item of a level.</summary>
internal static class GameLevelItems
{
    /// <summary>The item of the level; a value outside the levels gives the easy one.</summary>
    public static T Pick<T>(this GameLevel level, T easy, T standard, T pro) => level switch
    {
        GameLevel.Pro => pro,
        GameLevel.Standard => standard,
        _ => easy,
    };
}
