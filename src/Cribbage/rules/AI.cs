using Cribbage.App.Data;
using Cribbage.App.Timing;
using Engine.Platform;

namespace Cribbage.Rules;

/// <summary>The computer's side: its discard by level, its pegging play at a human pace, its go.</summary>
public sealed class AI : Player
{
    public const float MinThinkSeconds = 0.9f;
    public const float MaxThinkSeconds = 1.2f;

    /// <summary>The kept wait of the tutorial's plays: at least the shortest thinking time, then while pop-ups play.</summary>
    public CustomWaitForMinSeconds delay = null!;

    /// <summary>The option whose discards the crib takes from the computer, chosen by the game's level.</summary>
    public DisCardsGroupInfo SelectDisCards()
    {
        var options = scoreHelp.GetAllDisCardsInfo(cardList.Select(card => card.info).ToList(), type);
        var level = DataManager.instance?.GetData<GamePlayData>().gameLevel.val ?? GameLevel.Standard;
        return DiscardByLevel.Pick(options, level);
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

    /// <summary>The scheduled play: the pile's choice for the computer among the cards that fit under 31.</summary>
    public void DelaySelectAndCommit() => manager!.CommitComputerCard(this);

    /// <summary>Whether score pop-ups play, or (25 flow) a tutorial tip about the count is pending.</summary>
    public bool AninaPlaying() => manager!.ScorePopUpsPlaying || (CommonData.IsTest25 && CommonData.GuidePlay4);

    public CustomWaitForMinSeconds GetRandomDelay(float minTime, float maxTime) =>
        new(RandomSource.Range(minTime, maxTime), AninaPlaying);

    protected override void Awake()
    {
        goUI?.Hide();
        delay = new CustomWaitForMinSeconds(MinThinkSeconds, AninaPlaying);
    }
}
