using Cribbage.App.Data;
using Cribbage.Rules;
using Engine.Platform;

namespace Cribbage.Match.Counting;

/// <summary>
/// Which groups the computer claims with muggins on, and which it overlooks, by its level. Fifteens are the
/// easiest to overlook: past the first three of a count each may be missed. His nobs may always be missed.
/// Every other group is always claimed. One draw is made per group that may be missed, in the order of the
/// count; without muggins the computer claims everything and draws nothing.
/// </summary>
public static class ComputerMisses
{
    /// <summary>The fifteens of a count the computer always sees, before it may overlook one.</summary>
    public const int FifteensAlwaysSeen = 3;

    public static float GetLeakProbability(GameLevel level) => level switch
    {
        GameLevel.Easy => 0.2f,
        GameLevel.Standard => 0.1f,
        GameLevel.Pro => 0.05f,
        _ => 0f,
    };

    /// <summary>
    /// The groups the computer claims, in order: the always-claimed ones, then the candidates it did not
    /// overlook. <paramref name="allGroups"/> is left holding the overlooked ones, in the order they were drawn.
    /// </summary>
    public static List<HandCardsGroupInfo> GetAIDisplayGroups(List<HandCardsGroupInfo> allGroups, bool muggins, GameLevel level, Func<float>? draw = null)
    {
        if (!muggins || allGroups.Count == 0)
        {
            var all = new List<HandCardsGroupInfo>(allGroups);
            allGroups.Clear();
            return all;
        }

        var probability = GetLeakProbability(level);
        var leak = new List<HandCardsGroupInfo>();
        var shown = new List<HandCardsGroupInfo>();
        var fifteens = new List<HandCardsGroupInfo>();
        var nobs = new List<HandCardsGroupInfo>();
        foreach (var group in allGroups)
        {
            if (IsFifteen(group))
            {
                fifteens.Add(group);
            }
            else if (IsHisNobs(group))
            {
                nobs.Add(group);
            }
            else
            {
                shown.Add(group);
            }
        }

        draw ??= () => RandomSource.Range(0f, 1f);
        ApplyLeak(fifteens, FifteensAlwaysSeen, probability, leak, shown, draw);
        ApplyLeak(nobs, 0, probability, leak, shown, draw);
        allGroups.Clear();
        allGroups.AddRange(leak);
        return shown;
    }

    /// <summary>Entries before <paramref name="startIndex"/> are shown; each later one is overlooked when its draw falls under <paramref name="prob"/>.</summary>
    public static void ApplyLeak(
        List<HandCardsGroupInfo> list, int startIndex, float prob, List<HandCardsGroupInfo> leak, List<HandCardsGroupInfo> shown, Func<float> draw)
    {
        for (var i = 0; i < list.Count; i++)
        {
            (i >= startIndex && draw() < prob ? leak : shown).Add(list[i]);
        }
    }

    public static bool IsHisNobs(HandCardsGroupInfo group) => group.scoreType == HandScoreType.Nobs;

    public static bool IsFifteen(HandCardsGroupInfo group) => group.scoreType == HandScoreType._15;
}
