using System.Numerics;
using Cribbage.App.Audio;
using Engine.Tweens;

namespace Cribbage.Table;

public sealed partial class DiscardPileCtrl
{
    /// <summary>
    /// 24 flow: a hand card goes into the window's next slot. A display copy stays behind in the hand and
    /// follows the card, so the card seems to fly while it is already in the window; once it has arrived (or
    /// its move is cut short) the copy is put away and <paramref name="settled"/> runs, once.
    /// </summary>
    public void TakeFromHand(Card card, float time, Action settled)
    {
        var factory = manager!.Parts.factory!;
        var copy = factory.GetShowCard(card.info);
        copy.Transform.Position = card.Transform.Position;
        AudioManager.instance?.PlayOneShot(AudioType.DropCard, 1f);
        Append(card.Transform);
        card.touchable = false;
        var done = false;
        void Settle()
        {
            if (done)
            {
                return;
            }

            done = true;
            factory.HideShowCard(copy);
            settled();
        }

        UpdateCardPosition(time, Settle, Settle, () => copy.Transform.Position = card.Transform.Position);
    }

    /// <summary>
    /// 24 flow: the card the discard took back from window slot <paramref name="slot"/> goes back to the hand
    /// slot it came from, or to the first free one when that was taken meanwhile, and the window lays out
    /// again; <paramref name="arrived"/> runs when it is home or its move is cut short.
    /// </summary>
    public void ReturnToHand(Card card, int slot, float time, Action arrived)
    {
        AudioManager.instance?.PlayOneShot(AudioType.Close, 1f);
        var hand = manager!.Parts.userCtrl!.Target.Children.Select(child => child.GetComponent<UserCardRoot>()!).ToList();
        var home = (slot == 0 ? leftCardRoot : rightCardRoot)?.GetComponent<UserCardRoot>();
        if (home is null || home.haveCard)
        {
            home = hand.First(root => !root.haveCard);
        }

        ForgetHandSlot(slot);
        card.Transform.SetParent(home.Transform, keepWorldPosition: true);
        card.touchable = false;
        card.UserCtrlMoveAnima(Vector2.Zero, time, arrived, arrived);
        UpdateCardPosition(time);
    }

    /// <summary>
    /// 25 flow: the tapped card shows what the discard made of the tap, raised when it is picked, lowered when
    /// not, and the card the tap <paramref name="dropped"/> goes down. The confirm is usable exactly when two
    /// are raised.
    /// </summary>
    public Sequence ShowPick(Card card, int? dropped)
    {
        var seq = new Sequence();
        seq.Join(Discard.IsPicked(card.info.id) ? card.HintUp() : card.HintDown());
        if (dropped is { } first)
        {
            seq.Join(manager!.Parts.factory!.Find(first).HintDown());
        }

        SetConfirm(Discard.Ready);
        return seq;
    }

    /// <summary>25 flow: every raised card goes down at once, the last raised first.</summary>
    public void LowerPicked()
    {
        foreach (var card in Enumerable.Reverse(selectedCards.ToList()))
        {
            card.HintDown().Complete();
        }
    }
}
