using System.Numerics;
using Cribbage.App.Events;
using Cribbage.Match;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// A card row: a container whose children, in child order, are the row's cards. It places them by index at
/// once or with one layout tween, which a new layout replaces and which stops, leaving the cards where they
/// are, when the card pool puts every card away. Rows differ only in their targets and a few overrides.
/// </summary>
public class CardShowCtrl : Behaviour
{
    public ICardRowMatch? manager;

    public Ease updatePosAnimaEase = Ease.OutSine;

    /// <summary>The container; null means the row's own rectangle.</summary>
    public RectTransform? target;

    protected Sequence? sq;

    public RectTransform Target => target ??= RectTransform.Of(this);

    public virtual int Count => Target.ChildCount;

    public virtual Transform? this[int idx] => Target.GetChild(idx);

    /// <summary>The running layout tween, if any.</summary>
    public Sequence? LayoutTween => sq is { IsActive: true } ? sq : null;

    protected override void Awake() => GameEvents.GamePlay.AllCardsShowStop.AddListener(Stop);

    protected override void OnDestroy() => GameEvents.GamePlay.AllCardsShowStop.RemoveListener(Stop);

    public virtual void Init(ICardRowMatch manager) => this.manager = manager;

    /// <summary>The flow of the match the row is bound to; a row of either flow is bound before it is used.</summary>
    protected PlayFlow Flow => manager?.Flow ?? throw new InvalidOperationException($"{GameObject.Name} is not bound to the match");

    /// <summary>The card becomes the row's last card, keeping its place on the screen until the row lays out.</summary>
    public virtual void Append(Transform card)
    {
        card.SetParent(Target, keepWorldPosition: true);
        card.SetAsLastSibling();
    }

    public virtual void UpdateCardPosition()
    {
        for (var i = 0; i < Target.ChildCount; i++)
        {
            ((RectTransform)Target.GetChild(i)).AnchoredPosition = GetCardTargetPosition(i, CardCommonData.CardWidth);
        }
    }

    public virtual Sequence? UpdateCardPosition(float time) => UpdateCardPosition(time, null, null, null);

    /// <summary>
    /// Moves every card to its place together over <paramref name="time"/>. <paramref name="callback"/> runs
    /// when all moves are done, <paramref name="onkill"/> when the layout ends, completed or killed. A row
    /// without cards has nothing to move: both run at once and no tween is made, so no waiter hangs.
    /// </summary>
    public virtual Sequence? UpdateCardPosition(float time, Action? callback, Action? onkill, Action? onupdate)
    {
        if (Target.ChildCount == 0)
        {
            callback?.Invoke();
            onkill?.Invoke();
            return null;
        }

        Stop();
        var seq = new Sequence();
        for (var i = 0; i < Target.ChildCount; i++)
        {
            var child = (RectTransform)Target.GetChild(i);
            seq.Join(child.AnchorPos(GetCardTargetPosition(i, CardCommonData.CardWidth), time).SetEase(updatePosAnimaEase));
        }

        if (callback != null)
        {
            seq.AppendCallback(callback);
        }

        seq.OnKill(onkill).OnUpdate(onupdate);
        sq = seq;
        return seq;
    }

    /// <summary>Evenly from the left edge to the right edge; a single card lies at the left edge.</summary>
    public virtual Vector2 GetCardTargetPosition(int idx, float cardWidth) =>
        new(CardRowLayout.Spread(idx, Count, Target.Size.X, cardWidth), 0f);

    /// <summary>A hand's list drops every card the round no longer has in that hand, keeping its order.</summary>
    protected static void KeepOnly(List<Card> cards, IReadOnlyList<int> hand)
    {
        var held = hand.ToHashSet();
        cards.RemoveAll(card => !held.Contains(card.info.id));
    }

    /// <summary>The running layout stops; the cards stay where it left them.</summary>
    public virtual void Stop()
    {
        if (sq is { IsActive: true })
        {
            sq.Kill();
        }
    }
}
