using Cribbage.Rules;

namespace Cribbage.Table;

/// <summary>The outcome of the cut for the first crib: the lower rank deals (the ace is lowest), and the message that says so.</summary>
public static class CutDecision
{
    /// <summary>The roles of the user and of the computer; equal ranks leave both non-dealers.</summary>
    public static (PlayerType user, PlayerType ai) Decide(CardInfo userCut, CardInfo aiCut) =>
        userCut.point.CompareTo(aiCut.point) switch
        {
            < 0 => (PlayerType.Banker, PlayerType.Player),
            > 0 => (PlayerType.Player, PlayerType.Banker),
            _ => (PlayerType.Player, PlayerType.Player),
        };

    /// <summary>The result text naming the player who got the crib, in the wording of the flow.</summary>
    public static string Message(bool aiDeals, bool isTest25) => (isTest25, aiDeals) switch
    {
        (false, false) => "YOU\nGOT THE CRIB",
        (false, true) => "PHONE\nGOT THE CRIB",
        (true, false) => "You\ntake the Crib",
        (true, true) => "Opponent\ntakes the Crib",
    };

    /// <summary>
    /// The tutorial's rigged cut: the row's last value moves to the user's pick and the second-last to the
    /// computer's, the others keeping their order, so the script decides who deals. Null (nothing changes)
    /// when an index is outside the row or both are the same.
    /// </summary>
    public static List<CardInfo>? Rig(IReadOnlyList<CardInfo> row, int userIdx, int aiIdx)
    {
        var n = row.Count;
        if (userIdx == aiIdx || userIdx < 0 || aiIdx < 0 || userIdx >= n || aiIdx >= n)
        {
            return null;
        }

        var values = row.Take(n - 2).ToList();
        var (last, secondLast) = (row[n - 1], row[n - 2]);
        foreach (var (idx, value) in new[] { (userIdx, last), (aiIdx, secondLast) }.OrderBy(p => p.Item1))
        {
            values.Insert(idx, value);
        }

        return values;
    }
}
