using Cribbage.App.Data;
using Cribbage.Playtest;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Table.Covering;

/// <summary>What covers what on the screen, from the frame's drawing order and the bounds of what it draws.</summary>
public static class DrawnOver
{
    /// <summary>How far a card's shadow reaches past its face, in canvas units.</summary>
    private const float Shadow = 14f;

    /// <summary>
    /// Everything seen of <paramref name="above"/> that overlaps something seen of <paramref name="below"/> is drawn
    /// after it, and they do overlap (so the order is what the player sees).
    /// </summary>
    public static void Assert(Component above, Component below, string what)
    {
        var drawn = ScreenCheck.Drawn();
        var tops = Of(drawn, above);
        var bottoms = Of(drawn, below);
        var overlaps = tops.SelectMany(top => bottoms.Where(bottom => Overlap(top.Item.Bounds, bottom.Item.Bounds)).Select(bottom => (top, bottom))).ToList();
        Xunit.Assert.True(overlaps.Count > 0, $"{what}: nothing of {above.GameObject.Name} lies over {below.GameObject.Name}");
        var wrong = overlaps.Where(pair => pair.top.Index < pair.bottom.Index).ToList();
        Xunit.Assert.True(wrong.Count == 0,
            $"{what}: drawn under {string.Join(", ", wrong.Select(pair => pair.bottom.Item.Graphic.GameObject.Name).Distinct())}");
    }

    /// <summary>The plain player plays the launched game on until <paramref name="reached"/> holds.</summary>
    public static void PlayTo(GameSession session, Func<bool> reached, string awaited)
    {
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        GameDriver.PlayUntil(session, new TablePlayer(session, GameLevel.Standard).Act, watch, reached, awaited);
    }

    /// <summary>Nothing seen of <paramref name="one"/> overlaps anything seen of <paramref name="other"/>.</summary>
    public static void AssertClear(Component one, Component other, string what)
    {
        var overlaps = Seen(one).SelectMany(a => Seen(other).Where(b => Overlap(a.Bounds, b.Bounds))
            .Select(b => $"{b.Graphic.GameObject.Name} at {b.Bounds.Min}-{b.Bounds.Max} (under {a.Graphic.GameObject.Name} at {a.Bounds.Min}-{a.Bounds.Max})")).Distinct().ToList();
        Xunit.Assert.True(overlaps.Count == 0, $"{what} lies over {string.Join(", ", overlaps)}");
    }

    /// <summary>What is seen now of <paramref name="root"/> and everything under it.</summary>
    public static List<DrawnGraphic> Seen(Component root) => Of(ScreenCheck.Drawn(), root).ConvertAll(entry => entry.Item);

    private static List<(DrawnGraphic Item, int Index)> Of(IReadOnlyList<DrawnGraphic> drawn, Component root) =>
        drawn.Select((item, index) => (item, index)).Where(entry => Within(entry.item.Graphic.Transform, root.Transform)).ToList();

    private static bool Within(Transform? node, Transform root)
    {
        for (; node != null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Overlaps by more than a card's soft shadow.</summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X + Shadow < b.XMax && b.X + Shadow < a.XMax && a.Y + Shadow < b.YMax && b.Y + Shadow < a.YMax;
}
