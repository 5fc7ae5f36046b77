using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Timing;
using Cribbage.Table;
using Cribbage.Table.Pegging;
using Cribbage.Tutorial;
using Engine.Platform;

namespace Cribbage.Rules;

/// <summary>The computer's side: its discard by level, its pegging play at a human pace, its go.</summary>
public sealed class AI : Player
{
    public const float MinThinkSeconds = 0.9f;
    public const float MaxThinkSeconds = 1.2f;
    public const float FlipHalfTurn = 0.15f;
    public const float RowCloseUp = 0.35f;

    /// <summary>The kept wait of the tutorial's plays: at least the shortest thinking time, then while pop-ups play.</summary>
    public CustomWaitForMinSeconds delay = null!;

    /// <summary>The option whose discards the crib takes from the computer, chosen by the game's level.</summary>
    public DisCardsGroupInfo SelectDisCards()
    {
        // Ranked into storage of our own: only the option the level picks is kept, so only it is made.
        var cards = cardList.ConvertAll(card => card.info);
        Span<DiscardOptionScore> ranked = stackalloc DiscardOptionScore[GameScoreHelp.DiscardOptionCount];
        scoreHelp.RankDiscards(cards, type, ranked);
        var level = DataManager.instance?.GetData<GamePlayData>().gameLevel.val ?? GameLevel.Standard;
        return GameScoreHelp.MakeOption(cards, ranked[DiscardByLevel.PickIndex(ranked.Length, level)]);
    }

    public override void OnGo() => ReactToGo();

    /// <summary>
    /// Schedules the computer's pegging card on the phase's host after its thinking time, which also lasts
    /// while score pop-ups play; a finished game schedules nothing.
    /// </summary>
    public override void SelectAndCommit()
    {
        if (DataManager.instance?.GetData<GamePlayData>().gameOver.val ?? true)
        {
            return;
        }

        MyInvokeManager.DelayPlay(manager!.curStateCoroCtrl, DelaySelectAndCommit, GetRandomDelay(MinThinkSeconds, MaxThinkSeconds));
    }

    /// <summary>
    /// The scheduled play: the pile's choice for the computer among the cards that fit under 31. With no card
    /// that fits (the count moved on meanwhile), the computer says go instead of committing nothing.
    /// </summary>
    public void DelaySelectAndCommit()
    {
        var pile = manager!.Parts.cardPileCtrl!;
        var (_, card) = pile.GetBestCommit_Defense(cardList, PeggingScorer.MaxCount - CardPileCtrl.GetCardPileScoreSum(pile.NoDiscards()));
        if (card is null)
        {
            isGo = true;
            return;
        }

        AudioManager.instance?.PlayOneShot(AudioType.DropCard, 1f);
        Commit(card);
    }

    /// <summary>Steps 6 and 7 of a play: the card goes to the pile for this player, turns up, and the rows close up.</summary>
    private void Commit(Card card)
    {
        var controller = manager!;
        controller.lastCommint = this;
        controller.cardPileCtrl!.CommitCard(card, this);
        card.isSelect = true;
        card.FlipAnima(FlipHalfTurn, true);
        controller.aiCtrl?.UpdateCardPosition(RowCloseUp);
        controller.cardPileCtrl.UpdateCardPosition(RowCloseUp);
    }

    /// <summary>Whether score pop-ups play, or (25 flow) a tutorial tip about the count is pending.</summary>
    public bool AninaPlaying() => manager!.ScorePopUpsPlaying || (manager.Flow.Is25 && CommonData.GuidePlay4);

    public CustomWaitForMinSeconds GetRandomDelay(float minTime, float maxTime) => GetDelay(RandomSource.Range(minTime, maxTime));

    /// <summary>
    /// The tutorial's play: the dim fades so the computer's card is seen, and its next scripted card follows
    /// after the kept wait (at least the shortest thinking time, then while pop-ups play).
    /// </summary>
    public override void GuideSelectAndCommit()
    {
        manager?.Parts.guide?.HideBackBG();
        MyInvokeManager.DelayPlay(manager!.curStateCoroCtrl, GuideDelaySelectAndCommit, delay);
    }

    /// <summary>The scheduled scripted play: the kept cards from the last back to the first.</summary>
    public void GuideDelaySelectAndCommit()
    {
        AudioManager.instance?.PlayOneShot(AudioType.DropCard, 1f);
        var card = manager!.Parts.factory!.Get(GuideData.PeggedCard(GuideData.aiCrads, guideCardIdx));
        guideCardIdx++;
        Commit(card);
    }

    /// <summary>A wait of at least <paramref name="time"/>, then as long as pop-ups play (or the 25 flow's tutorial tip is pending).</summary>
    public CustomWaitForMinSeconds GetDelay(float time) => new(time, AninaPlaying);

    protected override void Awake()
    {
        goUI?.Hide();
        delay = new CustomWaitForMinSeconds(MinThinkSeconds, AninaPlaying);
    }
}
