using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Table;
using Cribbage.Tutorial;
using Engine.Hosting;
using Engine.UI;

namespace Cribbage.Playtest;

/// <summary>
/// A first-time player who takes the tutorial and does only what it asks, through the screen: "Sure" to the
/// offer, a tap whenever the overlay waits for one, a press-slide-release on the cut, the one takeable card or
/// the confirm when pointed at, and continue on the results. It notes every tip as it appears.
/// </summary>
public sealed class GuidePlayer
{
    private readonly GameSession session;
    private readonly List<string> tips = new();

    public GuidePlayer(GameSession session) => this.session = session;

    private int pileCards;

    /// <summary>The tips in the order they came up, each once per showing.</summary>
    public IReadOnlyList<string> Tips => tips;

    /// <summary>After each pegging card: the running count and both totals of the tutorial's record.</summary>
    public List<(int Count, int User, int Ai)> Pegging { get; } = new();

    /// <summary>Whether the player presses continue on the tutorial's results (or leaves them open).</summary>
    public bool ContinuesAtResults { get; set; } = true;

    private HeadlessHost Host => session.Host;

    private static GameGuideCtrl Guide => GameGuideCtrl.instance!;

    /// <summary>Notes the tip on show; called after every frame.</summary>
    public void Look()
    {
        if (session.Manager is { state: GuidePlayCardsState, cardPileCtrl: { } pile })
        {
            var laid = pile.GetAllCardCount();
            if (laid > pileCards)
            {
                var record = DataManager.instance!.GetData<GuideGamePlayData>();
                Pegging.Add((pile.RunningCount, record.userScore.val, record.aiScore.val));
            }

            pileCards = laid;
        }

        var panel = Guide.guideTips;
        if (panel?.parentObj is not { ActiveInHierarchy: true } || panel.msgText is not { } text || panel.IsTyping)
        {
            return;
        }

        var shown = text.Value;
        if (shown.Length > 0 && (tips.Count == 0 || tips[^1] != shown))
        {
            tips.Add(shown);
        }
    }

    /// <summary>How many times the player has done what the tutorial asked.</summary>
    public int Actions { get; private set; }

    /// <summary>One look at the screen; answers whether the player touched it.</summary>
    public bool Act()
    {
        var acted = Decide(session.Manager);
        if (acted)
        {
            Actions++;
        }

        return acted;
    }

    private bool Decide(GamePlayManager? current)
    {
        if (current is not { } manager)
        {
            return false;
        }

        if (DialogManager.instance?.CurrentDialog is { } dialog)
        {
            return dialog switch
            {
                GameTipsDialog { title.Value: TutorialOffer.Title } offer => Press(offer.right),
                ScoringDialog results when ContinuesAtResults => Press(results.continueBtn),
                _ => false,
            };
        }

        // The player reads each tip to its end before doing what it says.
        if (Guide.IsSettingTipsText || Guide.sequence.isPlaying)
        {
            return false;
        }

        if (Guide.waitUserTaping)
        {
            Host.Click(Guide.tapBtn!);
            return true;
        }

        return manager.state switch
        {
            GuideDealCardsState deal => Cut(deal),
            GuideDisCardState => Discard(manager),
            GuidePlayCardsState play => Peg(manager, play),
            _ => false,
        };
    }

    private bool Cut(GuideDealCardsState deal)
    {
        if (deal.cards.Count == 0 || !deal.cards.TrueForAll(card => card.touchable) || session.Manager!.bankerCtrl!.guideBankerWait is false)
        {
            return false;
        }

        // Press on the first card, slide across to the fourth and let go there.
        var path = deal.cards.Take(4).ToList();
        Host.Press(path[0]);
        foreach (var card in path.Skip(1))
        {
            Host.RunFrames(3);
            Host.MovePointer(HostPointer.PointOf(card));
        }

        Host.RunFrames(3);
        Host.Release(path[^1]);
        return true;
    }

    private bool Discard(GamePlayManager manager)
    {
        var crib = manager.discardPileCtrl!;
        if (crib.confirmObj is { ActiveInHierarchy: true } && crib.confirmBtn!.IsInteractable() && crib.selectedCards.Count == 2)
        {
            return Press(crib.confirmBtn);
        }

        return Touch(manager.user!.cardList.FirstOrDefault(card => card.touchable && card.canSelect));
    }

    private bool Peg(GamePlayManager manager, GuidePlayCardsState play)
    {
        if (!play.canCommit || manager.user!.cardList.FirstOrDefault(card => card.touchable && card.canSelect) is not { } pointed)
        {
            return false;
        }

        // Every other card of the hand first: none of them may reach the pile.
        var pile = manager.cardPileCtrl!;
        foreach (var other in manager.user.cardList.Where(card => card != pointed).ToList())
        {
            var laid = pile.GetAllCardCount();
            Host.Click(other);
            Host.RunFrames(2);
            if (pile.GetAllCardCount() != laid || !manager.user.cardList.Contains(other))
            {
                WrongCardsPlayed.Add(other.info.ToString());
            }
        }

        return Touch(pointed);
    }

    /// <summary>Cards that were played although the tutorial pointed at another.</summary>
    public List<string> WrongCardsPlayed { get; } = new();

    private bool Touch(Card? card)
    {
        if (card is null)
        {
            return false;
        }

        Host.Click(card);
        return true;
    }

    private bool Press(Selectable? control)
    {
        if (control is null || !control.IsInteractable() || !control.IsActiveAndEnabled)
        {
            return false;
        }

        Host.Click(control);
        return true;
    }
}
