using System.Collections;
using System.Numerics;
using Cribbage.App.Timing;
using Cribbage.Match;
using Cribbage.Services;
using Cribbage.Table.Layout;
using Engine.Objects;
using Engine.Steps;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The user's hand: a row of slots, each holding at most one card, so a card keeps its place while others
/// leave and can be dragged from slot to slot. The row lays out the slots; the cards move only inside them.
/// It shares its list with the user player.
/// </summary>
public sealed class UserCardsCtrl : CardShowCtrl
{
    /// <summary>The hand before the deal.</summary>
    public const int DealSlots = 6;

    public List<Card> cards = new();

    /// <summary>Makes a slot under the given row.</summary>
    public Func<UserCardsCtrl, UserCardRoot> rootPrafab = CardBuilder.BuildRoot;

    private int rootCount => Target.ChildCount;

    /// <summary>The slots that hold a card.</summary>
    public override int Count => Roots.Count(root => root.haveCard);

    /// <summary>The card in slot <paramref name="idx"/> (slots, not cards, are counted); null for an empty slot.</summary>
    public override Transform? this[int idx] => Root(idx).card;

    private IEnumerable<UserCardRoot> Roots =>
        Enumerable.Range(0, rootCount).Select(Root);

    /// <summary>
    /// Lifts the row above the advertising banner when the banner would reach it: by as much as the
    /// banner is taller than the room between the row's bottom edge and its parent's.
    /// </summary>
    public void LiftAboveBanner()
    {
        var banner = AdManager.BannerHeight_Canvas;
        if (banner <= 0f || Target.Parent is not RectTransform parent)
        {
            return;
        }

        var room = parent.Rect.YMax - (Target.LocalPosition.Y + Target.Rect.YMax);
        if (banner > room)
        {
            Target.AnchoredPosition -= new Vector2(0f, banner - room);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        LiftAboveBanner();
    }

    /// <summary>Binds the row to the user player's list and fills it from the slots in order, skipping empty ones.</summary>
    public void InitCards()
    {
        cards = manager!.User!.cardList;
        cards.Clear();
        InitRoots();
        foreach (var root in Roots)
        {
            if (root.card?.GameObject.GetComponent<Card>() is { } card)
            {
                cards.Add(card);
            }
        }
    }

    /// <summary>Slots share the row's width, at most a card wide each.</summary>
    public void InitRoots()
    {
        var width = rootCount < 2
            ? CardCommonData.CardWidth
            : Math.Clamp((Target.Size.X - CardCommonData.CardWidth) / (rootCount - 1), 0f, CardCommonData.CardWidth);
        foreach (var root in Roots)
        {
            root.rect.SizeDelta = new Vector2(width, CardCommonData.CardHeight);
        }
    }

    /// <summary>The card goes to the first empty slot, keeping its place on the screen until it is moved in.</summary>
    public override void Append(Transform card)
    {
        if (Roots.FirstOrDefault(root => !root.haveCard) is { } free)
        {
            card.SetParent(free.Transform, keepWorldPosition: true);
        }
    }

    /// <summary>By the card order; card i goes to slot i, keeping its place on the screen.</summary>
    public void SortCard()
    {
        cards.Sort(Card.CardCompare);
        for (var i = 0; i < cards.Count && i < rootCount; i++)
        {
            cards[i].Transform.SetParent(Root(i).Transform, keepWorldPosition: true);
        }
    }

    public void ResetCardPositionInRoot() => cards.ForEach(card => card.rect.AnchoredPosition = Vector2.Zero);

    /// <summary>Every card moves home in its slot; <paramref name="callback"/> runs when the first arrives, or at once with no card.</summary>
    public void ResetCardPosition(float dura, Action? callback)
    {
        var held = Roots.Where(root => root.haveCard).Select(root => root.card!.GameObject.GetComponent<Card>()!).ToList();
        if (held.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        for (var i = 0; i < held.Count; i++)
        {
            held[i].UserCtrlMoveAnima(Vector2.Zero, dura, null, i == 0 ? callback : null);
        }
    }

    public void DealCardAnima(float delay, Action? callback) =>
        MyInvokeManager.StartCoro(manager!.StepHost, Deal(delay, callback));

    public void TryInitRootCount() => TryInitRootCount(DealSlots);

    /// <summary>Adds copies of the first slot at the end, or removes surplus slots from the front.</summary>
    public void TryInitRootCount(int targetCount)
    {
        while (rootCount < targetCount)
        {
            var root = rootPrafab(this);
            root.GameObject.Name = Root(0).GameObject.Name;
        }

        while (rootCount > targetCount)
        {
            RemoveRoot(Root(0));
        }
    }

    /// <summary>Removes every empty slot while more than one slot remains.</summary>
    public void ClearDisCardRoot()
    {
        foreach (var root in Roots.ToList())
        {
            if (!root.haveCard && rootCount > 1)
            {
                RemoveRoot(root);
            }
        }
    }

    /// <summary>The crib discards leave the hand; what remains is booked as the user's saved hand.</summary>
    public void SetCardList() => manager!.BookHandWithoutCrib(user: true);

    /// <summary>The row keeps only the cards the round's user hand still holds.</summary>
    public void ShowRound(RoundCards round) => KeepOnly(cards, round.UserHand);

    /// <summary>Slots take the pointer while a card is dragged, so the slot under it can be found.</summary>
    public void SetAllRootRaycast(bool state)
    {
        foreach (var root in Roots)
        {
            if (root.image != null)
            {
                root.image.RaycastTarget = state;
            }
        }
    }

    /// <summary>Once three or fewer cards are left they are centred; with more, or none, nothing moves.</summary>
    public void ArrangeCards(float time) => Arrange((slot, position) => slot.AnchorPos(position, time));

    public void ForceArrangeCards() => Arrange((slot, position) => slot.AnchoredPosition = position);

    public Vector2 GetArrangePosition(int idx, int cardCount) => new(CardRowLayout.Arrange(idx, cardCount, Target.Size.X), 0f);

    public void OnRootEnter(UserCardRoot root) => manager?.OnRootEnter(root);

    public void OnRootExit(UserCardRoot root) => manager?.OnRootExit(root);

    private UserCardRoot Root(int idx) => Target.GetChild(idx).GameObject.GetComponent<UserCardRoot>()!;

    private void Arrange(Action<RectTransform, Vector2> place)
    {
        var held = Roots.Where(root => root.haveCard).ToList();
        if (held.Count is 0 or > CardRowLayout.ArrangeMax)
        {
            return;
        }

        for (var i = 0; i < held.Count; i++)
        {
            place(held[i].rect, GetArrangePosition(i, held.Count));
        }
    }

    /// <summary>A slot leaves the row at once; a card still in it goes back to the pool rather than being destroyed with it.</summary>
    private void RemoveRoot(UserCardRoot root)
    {
        if (root.card?.GameObject.GetComponent<Card>() is { } card)
        {
            cards.Remove(card);
            if (manager?.Parts.factory is { } factory)
            {
                factory.HideCard(card);
            }
            else
            {
                card.Transform.SetParent(Target.Parent, keepWorldPosition: true);
            }
        }

        root.Transform.SetParent(null, keepWorldPosition: false);
        root.GameObject.SetActive(false);
        Destroy(root.GameObject);
    }

    private IEnumerator Deal(float delay, Action? callback)
    {
        var n = Count;
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        for (var i = 0; i < n && i < cards.Count; i++)
        {
            cards[i].UserCtrlMoveAnima(Vector2.Zero, CardAnimaData.DealCardMove, null, i == n - 1 ? Flip : null);
            yield return new WaitForSeconds(CardAnimaData.DealCardDelay);
        }

        callback?.Invoke();
    }

    /// <summary>All cards turn face up; the first one's turn ending moves the match to the discard, once.</summary>
    private void Flip()
    {
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].FlipAnima(true, null, i == 0 ? manager!.OnUserHandDealt : null);
        }
    }
}
