using System.Collections;
using Cribbage.App.Data;
using Cribbage.App.Timing;
using Cribbage.Dialogs;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Hint;
using Cribbage.Table.Manual;
using Engine.Steps;
using Engine.Tweens;

namespace Cribbage.Match;

public sealed partial class MugginsState
{
    public const string UncountedToast = "Some points are still uncounted";

    /// <summary>Raises or lowers one counted card (or the start card) and sets the add button for what is raised now.</summary>
    public Tween? ClickCardSeq(int idx)
    {
        if (Parts.factory?.cards is not { } cards || idx < 0 || idx >= cards.Length || cards[idx] is not { } card || !Touchables().Contains(card))
        {
            return null;
        }

        var tween = ClickCard(card, selectedCards.Contains(card));
        var matchIndex = FindMatchedGroupIndex(allCardsGroup_Cur);
        if (matchIndex < 0)
        {
            Manager.SetTapAddBtn(GetCurMatchType());
        }
        else
        {
            // The button holds the group itself: by the time it is pressed the list may have moved on.
            var group = allCardsGroup_Cur[matchIndex];
            Manager.SetTapAddBtn(group, () => OnAddBtn_ValidGroup(group));
        }

        return tween;
    }

    public Tween ClickCard(Card card, bool toDown)
    {
        if (toDown)
        {
            selectedCards.Remove(card);
            return card.HintDown();
        }

        selectedCards.Add(card);
        return card.HintUp();
    }

    /// <summary>The first group whose cards are exactly the raised ones; -1 when none is, or nothing is raised.</summary>
    public int FindMatchedGroupIndex(List<HandCardsGroupInfo> groups) =>
        selectedCards.Count == 0
            ? -1
            : groups.FindIndex(group => group.infos.Count == selectedCards.Count && group.infos.TrueForAll(IsRaised));

    /// <summary>The first group larger than the raised cards that holds them all; -1 when none does, or nothing is raised.</summary>
    public int FindContainingGroupIndex(List<HandCardsGroupInfo> groups) =>
        selectedCards.Count == 0
            ? -1
            : groups.FindIndex(group => group.infos.Count > selectedCards.Count && selectedCards.All(card => group.infos.Exists(info => info.id == card.info.id)));

    /// <summary>Why the raised cards cannot be claimed.</summary>
    public CountBtnMsgType GetCurMatchType()
    {
        if (FindMatchedGroupIndex(allCardsGroup_Template) >= 0)
        {
            return CountBtnMsgType.IsMatched;
        }

        var i = FindContainingGroupIndex(allCardsGroup_Cur);
        if (i < 0)
        {
            return CountBtnMsgType.Invalid;
        }

        var raised = selectedCards.Select(card => card.info).ToList();
        raised.Sort(Card.CardInfoCompare);
        var start = new CardInfo(data.communityCard.val);
        return curPlayer!.scoreHelp.IsValidScoreGroup(raised, allCardsGroup_Cur[i].scoreType, start, isCrib)
            ? CountBtnMsgType.HasBetter
            : CountBtnMsgType.Invalid;
    }

    /// <summary>The user claims a group still unclaimed: booked for the user, whoever owns the count.</summary>
    public void OnAddBtn_ValidGroup(HandCardsGroupInfo group)
    {
        if (GetScoreCtrlIsPlaying || !allCardsGroup_Cur.Remove(group))
        {
            return;
        }

        Manager.SetTapAddBtn(CountBtnMsgType.Invalid);
        Manager.UpdateManualScoreContent(group, true);
        if (Flow.Is24)
        {
            RestoreCard();
        }

        GetScore(Manager.user!, group, book: true, anima: true);
        if (Flow.Is25)
        {
            MyInvokeManager.StartCoro(Manager.curStateCoroCtrl, RestoreCard(CommonData.WaitSignal));
        }

        if (IsUser_CurPlayer)
        {
            scoreSum += group.score;
            SetFinishInteract(curMuggins || allCardsGroup_Cur.Count == 0, false);
        }
        else
        {
            mugginsScoreSum += group.score;
        }
    }

    /// <summary>Books a claimed group for <paramref name="player"/> (unless only shown) with its pop-up (unless skipped), and records it.</summary>
    public void GetScore(Player player, HandCardsGroupInfo info, bool book, bool anima)
    {
        CommonData.WaitSignal.ready = false;
        Manager.GetHandScore(player, info, isCrib, book, anima, false, true);
        AddInfo(info, player is User);
    }

    /// <summary>Records a claim in its claimant's list for the kind of count.</summary>
    public void AddInfo(HandCardsGroupInfo info, bool isUser)
    {
        info.infos.Sort(Card.CardInfoCompare);
        var list = (isUser ? 0 : 2) + (isCrib ? 1 : 0);
        tempInfos[list].Add(info.GetData());
    }

    /// <summary>
    /// The finish button: open, it ends the count; closed, a tap does nothing (<paramref name="isNull"/>) or says
    /// points are still to be claimed.
    /// </summary>
    public void SetFinishInteract(bool canInteract, bool isNull)
    {
        Manager.SetFinishCanInteract(canInteract);
        Manager.SetFinishClick(canInteract ? OnFinishCount : isNull ? () => { } : () => DialogManager.instance?.Toast(UncountedToast));
    }

    public void OnFinishCount()
    {
        if (GetScoreCtrlIsPlaying)
        {
            return;
        }

        SetFinishInteract(false, true);
        RunTask(FinishCountGoAsync, nameof(FinishCountGoAsync));
    }

    /// <summary>The hint raises the first unclaimed group; asking again for the same group costs nothing.</summary>
    public HintResult Hint()
    {
        if (Flow.Is25 && !CommonData.WaitSignal.ready)
        {
            return new HintResult(false, false);
        }

        var hasNoGroups = allCardsGroup_Template.Count == 0;
        if (allCardsGroup_Cur.Count == 0)
        {
            return new HintResult(false, false) { isManual = true, hasNoGroups = hasNoGroups };
        }

        var hinted = allCardsGroup_Cur[0];
        var consume = !ReferenceEquals(hinted, tempHintGroupInfo);
        tempHintGroupInfo = hinted;
        foreach (var card in Touchables().Where(card => selectedCards.Contains(card) && !hinted.infos.Exists(info => info.id == card.info.id)).ToList())
        {
            OnCardClick(card.info.id);
        }

        foreach (var card in Cards(hinted.infos.Select(info => info.id)).Where(card => !selectedCards.Contains(card)))
        {
            OnCardClick(card.info.id);
        }

        return new HintResult(true, consume) { isManual = true };
    }

    /// <summary>Lowers every raised card; the add button goes back to "COUNT".</summary>
    public Sequence RestoreCard()
    {
        var sequence = new Sequence();
        foreach (var card in Touchables().Where(selectedCards.Contains).ToList())
        {
            if (ClickCardSeq(card.info.id) is { } lowering)
            {
                sequence.Join(lowering);
            }
        }

        return sequence;
    }

    /// <summary>25 flow: the claimed cards stay raised until the claim's pop-up ends, and take no taps meanwhile.</summary>
    public IEnumerator RestoreCard(WaitSignal signal)
    {
        SetTouchable(false);
        yield return new WaitUntil(() => signal.ready);
        var lowering = RestoreCard();
        yield return new WaitWhile(() => lowering.IsActive && !lowering.IsComplete);
        SetTouchable(interactable);
    }

    private void SetTouchable(bool touchable)
    {
        foreach (var card in Touchables())
        {
            card.touchable = touchable;
        }
    }

    private bool IsRaised(CardInfo info) => selectedCards.Any(card => card.info.id == info.id);
}
