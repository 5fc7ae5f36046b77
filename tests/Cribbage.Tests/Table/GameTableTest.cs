using System.Numerics;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Table;
using Cribbage.Table.Layout;
using Cribbage.Tests.App;
using Engine.UI;

namespace Cribbage.Tests.Table;

/// <summary>The game table as the game scene lays it out, on a fresh headless host.</summary>
public abstract class GameTableTest : FrameTest
{
    protected GameTableTest()
    {
        var canvas = UiFactory.Canvas("MainCanvas", null, 0);
        Manager = GameTableBuilder.Build(canvas.GetComponent<RectTransform>()!, PlayFlow.Flow24);

        // The table is tested on its own: the controller keeps its wiring but starts no game of its own
        // (no tutorial offer over the table, no cut dealt under the test's cards).
        Manager.Enabled = false;
    }

    protected GamePlayManager Manager { get; }

    protected CardFactory Factory => Manager.factory!;

    /// <summary>Cards of the pool, in the order given.</summary>
    protected List<Card> Cards(params int[] ids) => ids.Select(id => Factory.Get(id)).ToList();

    /// <summary>A plain row of the given width under the table, holding the given cards.</summary>
    protected T Row<T>(float width, params int[] ids) where T : CardShowCtrl
    {
        var rect = UiFactory.Rect(typeof(T).Name, Factory.Transform.Parent, Vector2.Zero, new Vector2(540f, 960f), new Vector2(width, 304f));
        var row = rect.GameObject.AddComponent<T>();
        row.Init(Manager);
        Cards(ids).ForEach(card => row.Append(card.Transform));
        return row;
    }

    protected static float[] Xs(CardShowCtrl row) =>
        row.Target.Children.Select(c => ((RectTransform)c).AnchoredPosition.X).ToArray();
}
