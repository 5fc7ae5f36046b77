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
        var factory = manager!.factory!;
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
    /// 25 flow: a selected card goes down and out of the selection, an unselected one up and in; a third drops
    /// the first. The confirm is usable exactly when two are selected.
    /// </summary>
    public Sequence ToggleSelected(Card card)
    {
        var seq = new Sequence();
        if (selectedCards.Remove(card))
        {
            seq.Join(card.HintDown());
        }
        else
        {
            selectedCards.Add(card);
            seq.Join(card.HintUp());
            if (selectedCards.Count > 2)
            {
                var first = selectedCards[0];
                selectedCards.RemoveAt(0);
                seq.Join(first.HintDown());
            }
        }

        SetConfirm(selectedCards.Count == 2);
        return seq;
    }
}
