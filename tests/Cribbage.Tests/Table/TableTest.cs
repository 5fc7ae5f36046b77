using Cribbage.App.Events;
using Cribbage.Table;
using Cribbage.Tests.App;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Table;

/// <summary>A headless host with a pointer-enabled canvas and the scene's card pool, and a journal of the card events.</summary>
public abstract class TableTest : FrameTest
{
    private static readonly GameEvent<int>[] CardEvents =
    [
        GameEvents.GamePlay.OnCardDown, GameEvents.GamePlay.OnCardClick,
        GameEvents.GamePlay.OnCardBeginDrag, GameEvents.GamePlay.OnCardEndDrag,
    ];

    private readonly List<(GameEvent<int> evt, Action<int> listener)> listeners = new();

    protected TableTest()
    {
        Canvas = new GameObject("table", typeof(RectTransform)).AddComponent<Canvas>();
        Canvas.GameObject.AddComponent<GraphicRaycaster>();
        Factory = new GameObject("factory", typeof(RectTransform)).AddComponent<CardFactory>();
        Factory.Transform.SetParent(Canvas.Transform, keepWorldPosition: false);
        foreach (var evt in CardEvents)
        {
            Action<int> listener = id => Journal.Add($"{evt.Key} {id}");
            evt.AddListener(listener);
            listeners.Add((evt, listener));
        }
    }

    protected Canvas Canvas { get; }

    protected CardFactory Factory { get; }

    /// <summary>The card events raised, as "name id".</summary>
    protected List<string> Journal { get; } = new();

    public override void Dispose()
    {
        listeners.ForEach(l => l.evt.RemoveListener(l.listener));
        base.Dispose();
    }

    /// <summary>A rectangle under the canvas, centred on the canvas point given.</summary>
    protected RectTransform Place(string name, float x, float y, float width = 1080f, float height = 304f)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(Canvas.Transform, keepWorldPosition: false);
        rect.AnchorMin = rect.AnchorMax = System.Numerics.Vector2.Zero;
        rect.AnchoredPosition = new System.Numerics.Vector2(x, y);
        rect.SizeDelta = new System.Numerics.Vector2(width, height);
        return rect;
    }

    /// <summary>A card of the pool lying face up on the table at the canvas point.</summary>
    protected Card CardAt(int id, float x = 540f, float y = 960f)
    {
        var card = Factory.Get(id);
        card.Transform.SetParent(Canvas.Transform, keepWorldPosition: false);
        card.rect.AnchorMin = card.rect.AnchorMax = System.Numerics.Vector2.Zero;
        card.rect.AnchoredPosition = new System.Numerics.Vector2(x, y);
        card.ShowFront();
        return card;
    }
}
