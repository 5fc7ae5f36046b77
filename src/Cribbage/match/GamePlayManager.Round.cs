using Cribbage.App.Data;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    private static readonly RoundCards NoRecord = new([], [], [], [], 0, 0);

    /// <summary>
    /// The round's discard as card ids: the crib as it forms and the user's picks. The discard states ask it
    /// where a card is and what a tap does; the crib shows it.
    /// </summary>
    public readonly CribDiscard discard = new();

    /// <summary>
    /// The one writer of what the discard settles: <paramref name="settle"/> gives the next round from the
    /// round as it stands; the active record books its crib and hands and is saved at once, and the hands
    /// and <see cref="disCards"/> show it.
    /// </summary>
    public RoundCards BookRound(Func<RoundCards, RoundCards> settle)
    {
        var record = ActiveRecord;
        var next = settle(HeldRound(record));
        if (record is not null)
        {
            next.WriteDiscardTo(record);
            record.Save();
        }

        HandOverCrib();
        userCtrl?.ShowRound(next);
        aiCtrl?.ShowRound(next);
        return next;
    }

    /// <summary>One hand drops the cards of <see cref="disCards"/> and is booked as what remains.</summary>
    public void BookHandWithoutCrib(bool user)
    {
        var crib = GetCardsID(disCards);
        BookRound(round => user
            ? round with { UserHand = round.UserHand.Except(crib).ToList() }
            : round with { AiHand = round.AiHand.Except(crib).ToList() });
    }

    /// <summary><see cref="disCards"/> becomes the crib as the discard holds it, for the hands and the counting.</summary>
    public void HandOverCrib()
    {
        disCards.Clear();
        if (factory is { } cards)
        {
            disCards.AddRange(discard.Crib.Select(cards.Find));
        }
    }

    // The hands as the players hold them, in their rows' order (which is the order they are saved in), and
    // the crib as the discard has formed it.
    private RoundCards HeldRound(GamePlayData? record) => (record is null ? NoRecord : RoundCards.Of(record)) with
    {
        UserHand = GetCardsID(user?.cardList ?? []),
        AiHand = GetCardsID(ai?.cardList ?? []),
        Crib = discard.Crib.ToList(),
    };
}
