using Cribbage.App.Audio;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Crib;
using Engine.Tweens;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    private const float ComputerHalfTurn = 0.15f;

    /// <summary>The running count beside the pegging pile.</summary>
    public CardPileScoreSum? scoreSum => Parts.scoreSum;

    public CardPileCtrl? cardPileCtrl => Parts.cardPileCtrl;

    public DiscardPileCtrl? discardPileCtrl => Parts.discardPileCtrl;

    public CribCardWindow? cribCardWindow => Parts.cribCardWindow;

    /// <summary>The flying crib flag and the 25 flow's crib container.</summary>
    public CribFlagCtrl? cribFlagCtrl => Parts.cribFlagCtrl;

    public void ShowScoreSum() => Parts.scoreSum?.Show();

    public void HideScoreSum() => Parts.scoreSum?.Hide();

    /// <summary>Shows the pile's running count.</summary>
    public void UpdateScoreSum() => UpdateScoreSum(Parts.cardPileCtrl?.RunningCount ?? 0);

    public void UpdateScoreSum(int sum) => Parts.scoreSum?.Set(sum);

    /// <summary>
    /// The computer's pegging card: the pile's choice for it among the cards that fit, laid face up, and both
    /// rows laid out. The computer asks only when a card fits; with none, nothing is laid.
    /// </summary>
    public void LayComputerCard(AI computer)
    {
        if (Parts.cardPileCtrl is not { } pile || pile.GetBestCommit_Defense(computer.cardList, pile.MaxScore).card is not { } card)
        {
            return;
        }

        AudioManager.instance?.PlayOneShot(AudioType.DropCard, 1f);
        lastCommint = computer;
        pile.CommitCard(card, computer);
        card.isSelect = true;
        card.FlipAnima(ComputerHalfTurn, true);
        Parts.aiCtrl?.UpdateCardPosition(CardAnimaData.PlayCardMove);
        pile.UpdateCardPosition(CardAnimaData.PlayCardMove);
    }

    /// <summary>
    /// The user's pegging card goes to the pile: a display copy stays in its slot and follows it while the hand
    /// closes up and the pile re-lays over <paramref name="layout"/>; the emptied slot goes once the card has
    /// arrived. <paramref name="settled"/> runs when the move ends or is cut short.
    /// </summary>
    public void LayUserCard(Card card, float layout, Action settled)
    {
        var pile = Parts.cardPileCtrl!;
        var hand = Parts.userCtrl!;
        lastCommint = user;
        var pool = Parts.factory!;
        var copy = pool.GetShowCard(card.info);
        copy.Transform.SetParent(card.Transform.Parent, false);
        copy.Transform.Position = card.Transform.Position;
        pile.CommitCard(card, user!);
        hand.ArrangeCards(layout);
        card.touchable = false;
        pile.UpdateCardPosition(
            layout,
            () =>
            {
                pool.HideShowCard(copy);
                hand.ClearDisCardRoot();
                settled();
            },
            () =>
            {
                pool.HideShowCard(copy);
                settled();
            },
            () => copy.Transform.Position = card.Transform.Position);
        AudioManager.instance?.PlayOneShot(AudioType.DropCard, 1f);
    }

    /// <summary>The flying crib flag lands on the dealer's crib flag.</summary>
    public void CribFlagAnima() => Parts.cribFlagCtrl?.FlyToDealer(banker, player);

    /// <summary>The crib container flies to the dealer in about <paramref name="duration"/> + 0.4 s; then <paramref name="end"/>.</summary>
    public void CribFlagAnimaMoveToPlayer(float duration, Action? end)
    {
        if (Parts.cribFlagCtrl == null)
        {
            end?.Invoke();
            return;
        }

        Parts.cribFlagCtrl.MoveToPlayer(duration, banker, end);
    }

    /// <summary>25 flow: the crib container fades in, turned to the dealer.</summary>
    public Sequence ShowCribCardsContainerBg(float duration) =>
        Parts.cribFlagCtrl?.ShowContainer(duration, banker, player) ?? new Sequence();

    public void SetCribCardsContainerActive(bool active)
    {
        if (Flow.Is25)
        {
            Parts.cribFlagCtrl?.SetContainerActive(active);
        }
    }

    /// <summary>The start card has turned: the pegging begins.</summary>
    public void OnStartCardTurned() => EnterPegging();

    /// <summary>The play of the round has ended: the round is counted, by hand when <paramref name="manual"/>.</summary>
    public void OnPlayEnded(bool manual) => EnterCounting(manual);

    partial void FlyCribFlagToDealer() => CribFlagAnima();

    partial void FadeInCribContainer(float duration) => ShowCribCardsContainerBg(duration);

    // Completed where the pegging and counting states are built.
    partial void EnterPegging();

    partial void EnterCounting(bool manual);
}
