using System.Numerics;
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Timing;
using Cribbage.Rules;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The cut for the first crib: thirteen face-down cards in a row, the user picks one, the computer another,
/// the lower rank deals, a message says who got the crib, and the cards go back to the deck place before the
/// deal. The 24 flow picks by pressing and flips the cards one after the other; the 25 flow picks by sliding,
/// shows both cards side by side, darkens the higher one and fades the crib container in. The tutorial rigs
/// the cut so the script decides who deals.
/// </summary>
public sealed class SelectBankerCtrl : CardShowCtrl
{
    public RectTransform? defaultPos;

    public RectTransform? SourcePosUser;

    public RectTransform? SourcePosAI;

    /// <summary>What the result asks for next; run only by the cut's button.</summary>
    public Action? btnEvent;

    public Text? msgText1;

    public Text? msgText2;

    public Text? msgText3;

    public Card? userSelect;

    public Card? aiSelect;

    /// <summary>Set by the tutorial while it waits for the end of the cut.</summary>
    public bool guideBankerWait;

    public Text? msgText1_v24;
    public Text? msgText2_v24;
    public Text? msgText3_v24;
    public GameObject? textObj_v24;
    public RectTransform? SourcePosUser_24;

    public Text? msgText1_v25;
    public Text? msgText2_v25;
    public Text? msgText3_v25;
    public GameObject? textObj_v25;
    public RectTransform? SourcePosUser_25;

    public Sequence? nextSeq;

    public Sequence? anima;

    /// <summary>25 flow: when, after the user's card starts moving, the computer's card follows.</summary>
    public float delayToAIMoving = 0.5f;

    /// <summary>The continuation of a cut already taken, by its timer or its button, so it runs only once.</summary>
    private bool nextTaken;

    private int LastIdx => Target.ChildCount - 1;

    private int SecondLastIdx => Target.ChildCount - 2;

    public override void Init(ICardRowMatch manager)
    {
        base.Init(manager);
        BindFlow();
    }

    /// <summary>The texts and the user's card place of the match's flow; the other flow's group is hidden.</summary>
    public void BindFlow()
    {
        (msgText1, msgText2, msgText3) = Flow.Pick((msgText1_v24, msgText2_v24, msgText3_v24), (msgText1_v25, msgText2_v25, msgText3_v25));
        HideMsg();
        textObj_v24?.SetActive(Flow.Is24);
        textObj_v25?.SetActive(Flow.Is25);
        SourcePosUser = Flow.Pick(SourcePosUser_24, SourcePosUser_25);
    }

    /// <summary>The card joins the cut row stacked on the default place.</summary>
    public override void Append(Transform card)
    {
        card.SetParent(Target, keepWorldPosition: false);
        card.SetAsLastSibling();
        if (defaultPos != null)
        {
            card.Position = defaultPos.Position;
        }
    }

    /// <summary>The tutorial's cards join the row where they lie.</summary>
    public void AppendKeepPosition(Transform card)
    {
        card.SetParent(Target, keepWorldPosition: true);
        card.SetAsLastSibling();
    }

    public void ShowGuideText()
    {
        foreach (var text in new[] { msgText1, msgText2 })
        {
            if (text != null)
            {
                text.GameObject.SetActive(true);
                text.Alpha = 0f;
                text.Fade(1f, 0.2f);
            }
        }
    }

    public void HideMsg()
    {
        foreach (var text in new[] { msgText1, msgText2, msgText3 })
        {
            text?.GameObject.SetActive(false);
        }
    }

    /// <summary>24 flow: the result names the player who got the crib.</summary>
    public void ShowMsg()
    {
        if (msgText3 == null)
        {
            return;
        }

        msgText3.Value = CutDecision.Message(AIDeals, isTest25: false);
        msgText3.GameObject.SetActive(true);
        msgText3.Alpha = 0f;
        msgText3.Fade(1f, 0.2f);
    }

    public void ShowSourceResult()
    {
        ShowMsg();
        manager!.OnCutDealerShown();
    }

    /// <summary>The user has picked <see cref="userSelect"/>: the cut of the flow runs to its end.</summary>
    public void OnUserSelectBanker()
    {
        TakePick();
        if (Flow.Is25)
        {
            OnUserSelectBanker25();
            return;
        }

        userSelect!.Transform.SetAsLastSibling();
        userSelect.FlipAnima(true, null, () => Delay(AISelect, CardAnimaData.SelectBankerAIDelay));
        FadeOutPrompts(0.2f);
    }

    public void OnUserSelectBanker25()
    {
        aiSelect = manager!.AI!.RandomSelect(CutCards());
        anima = MoveSideBySide();
        Delay(MoveRestToDeck, 2 * CardAnimaData.SelectBankerMove2);
        anima.OnComplete(() =>
        {
            nextSeq = ShowResult25();
        });
    }

    /// <summary>24 flow: the computer's pick, turned up, then both cards move to their places and the result shows.</summary>
    public void AISelect()
    {
        AudioManager.instance?.PlayOneShot(AudioType.CollectCard, 1f);
        aiSelect = manager!.AI!.RandomSelect(CutCards());
        aiSelect.Transform.SetAsLastSibling();
        aiSelect.FlipAnima(true);
        GetResult();
        Delay(() =>
        {
            MoveRestToDeck();
            MoveTo(aiSelect, SourcePosAI, CardAnimaData.SelectBankerMove2);
            MoveTo(userSelect!, SourcePosUser, CardAnimaData.SelectBankerMove2).OnComplete(() =>
            {
                ShowSourceResult();
                Delay(OnBtnClick, 1.2f);
            });
        }, 0.175f);
    }

    /// <summary>Shows every cut card face up or face down at once.</summary>
    public void Flip(bool isFront)
    {
        foreach (var card in CutCards())
        {
            if (isFront)
            {
                card.ShowFront();
            }
            else
            {
                card.ShowBack();
            }
        }
    }

    /// <summary>A new cut begins: nothing is picked, and no step of an earlier cut is left armed for the button.</summary>
    public void ForgetPick()
    {
        btnEvent = null;
        userSelect = null;
        aiSelect = null;
    }

    /// <summary>Stops the cut's running animations (the cut state is left).</summary>
    public void Clear()
    {
        anima?.Kill();
        nextSeq?.Kill();
    }

    /// <summary>
    /// The tutorial's pick among its thirteen cards in row order: the computer takes another card at random,
    /// and the row is relabelled so the script decides who deals.
    /// </summary>
    public void OnUerGuideSelect(List<Card> cards)
    {
        AudioManager.instance?.PlayOneShot(AudioType.CollectCard, 1f);
        var uIdx = userSelect == null ? -1 : cards.IndexOf(userSelect);
        if (uIdx < 0)
        {
            Log.Error("userSelect not in cards");
            return;
        }

        TakePick();
        var others = Enumerable.Range(0, cards.Count).Where(i => i != uIdx).ToList();
        var aIdx = others[RandomSource.Range(0, others.Count)];
        aiSelect = cards[aIdx];
        GuideSelectCard(uIdx, aIdx);
        anima = MoveSideBySide();
        Delay(MoveRestToDeck, 2 * CardAnimaData.SelectBankerMove2);
        anima.OnComplete(() => nextSeq = ShowGuideResult());
    }

    /// <summary>
    /// Rigs the cut: the row's last value moves to the user's pick and the second-last to the computer's, the
    /// others keeping their order. Nothing changes for an index outside the row or two equal indices.
    /// </summary>
    /// <exception cref="InvalidOperationException">The new values are not the row's own values rearranged.</exception>
    public void GuideSelectCard(int uIdx, int aIdx)
    {
        var row = CutCards();
        var before = row.Select(card => card.info).ToList();
        if (CutDecision.Rig(before, uIdx, aIdx) is not { } after)
        {
            return;
        }

        if (!before.Select(i => i.id).Order().SequenceEqual(after.Select(i => i.id).Order()))
        {
            throw new InvalidOperationException("the rigged cut must only rearrange the row's cards");
        }

        for (var i = 0; i < row.Count; i++)
        {
            manager!.Parts.factory!.ChangeCardInfo(row[i], after[i]);
        }
    }

    /// <summary>The tutorial is ready to deal: the crib container shows, the two cut cards turn down and join the deck.</summary>
    public Sequence GuideFlipSelectCard(Action? onDealCards)
    {
        var seq = new Sequence();
        seq.AppendCallback(() => manager!.OnCutShowsCrib(1f));
        seq.AppendInterval(1f);
        seq.AppendCallback(() => TurnDownAndCollect(onDealCards));
        return seq;
    }

    /// <summary>The tutorial's cut has been seen: the tutorial may go on.</summary>
    public void GuideNext()
    {
        guideBankerWait = false;
        msgText3?.GameObject.SetActive(false);
    }

    private bool AIDeals => manager!.AI!.type == PlayerType.Banker;

    private Card NonDealerCard => AIDeals ? userSelect! : aiSelect!;

    /// <summary>The lower rank deals; the roles are set on the players and kept in the game record.</summary>
    private void GetResult()
    {
        var (user, ai) = CutDecision.Decide(userSelect!.info, aiSelect!.info);
        (manager!.User!.type, manager.AI!.type) = (user, ai);
        btnEvent = user == ai ? ReStart : Next;
        if (manager.ActiveRecord is { } record)
        {
            record.userType.val = user;
            record.aiType.val = ai;
        }
    }

    /// <summary>The cut's button; the timer of the cut runs the same continuation, and only the first one counts.</summary>
    public void OnBtnClick()
    {
        if (btnEvent == null || nextTaken)
        {
            return;
        }

        nextTaken = true;
        btnEvent();
    }

    private void ReStart() => manager!.OnCutUndecided();

    private void ToNextState() => manager!.OnCutFinished();

    /// <summary>Both cut cards turn face down and go back on the deck; then the deal starts.</summary>
    private void Next() => TurnDownAndCollect(ToNextState);

    private void TurnDownAndCollect(Action? then)
    {
        var (ai, user) = (aiSelect!, userSelect!);
        ai.FlipAnima(false, () =>
        {
            HideMsg();
            ai.ClearMask();
            CardPlace.Append(ai.Transform);
            CardPlace.Append(user.Transform);
            CardPlace.UpdateCardPosition(CardAnimaData.SelectBankerMove3, then, null, null);
        });
        user.FlipAnima(false, user.ClearMask);
    }

    private CardPlaceCtrl CardPlace => manager!.Parts.cardPlaceCtrl!;

    /// <summary>The pick is taken: the card is selected and no cut card takes the pointer any more.</summary>
    private void TakePick()
    {
        nextTaken = false;
        btnEvent = null;
        userSelect!.isSelect = true;
        userSelect.canSelect = false;
        CutCards().ForEach(card => card.touchable = false);
    }

    /// <summary>25 flow and tutorial: the user's card, then the computer's, move to their places; the prompts fade.</summary>
    private Sequence MoveSideBySide()
    {
        var (user, ai) = (userSelect!, aiSelect!);
        var move = CardAnimaData.SelectBankerMove2;
        var seq = new Sequence();
        seq.Append(MoveTo(user, SourcePosUser, move).OnComplete(user.Transform.SetAsLastSibling));
        seq.Insert(delayToAIMoving, MoveTo(ai, SourcePosAI, move).OnComplete(ai.Transform.SetAsLastSibling));
        foreach (var text in new[] { msgText1, msgText2 })
        {
            if (text != null)
            {
                seq.Insert(delayToAIMoving, text.Fade(0f, move).OnComplete(() => text.GameObject.SetActive(false)));
            }
        }

        return seq;
    }

    private Sequence ShowResult25()
    {
        var (user, ai) = (userSelect!, aiSelect!);
        var seq = new Sequence();
        seq.AppendCallback(() =>
        {
            user.FlipAnima(true);
            ai.FlipAnima(true);
            GetResult();
            ActivateResultText();
        });
        seq.AppendInterval(2 * CardAnimaData.CardFlip);
        seq.AppendCallback(() =>
        {
            NonDealerCard.ShowMask(1f);
            msgText3?.Fade(1f, 1f).OnComplete(() => msgText3.GameObject.SetActive(false));
        });
        seq.AppendInterval(1f);
        seq.AppendCallback(() => manager!.OnCutShowsCrib(1f));
        seq.AppendInterval(1f + 0.3f);
        seq.AppendCallback(OnBtnClick);
        return seq;
    }

    private Sequence ShowGuideResult()
    {
        var (user, ai) = (userSelect!, aiSelect!);
        var seq = new Sequence();
        seq.AppendCallback(() =>
        {
            user.FlipAnima(true);
            ai.FlipAnima(true);
            var (userType, aiType) = CutDecision.Decide(user.info, ai.info);
            (manager!.User!.type, manager.AI!.type) = (userType, aiType);
            btnEvent = GuideNext;
            ActivateResultText();
        });
        seq.AppendInterval(2 * CardAnimaData.CardFlip);
        seq.AppendCallback(() =>
        {
            NonDealerCard.ShowMask(1f);
            msgText3?.Fade(1f, 0.5f);
        });
        seq.AppendInterval(1f + 0.8f);
        seq.AppendCallback(OnBtnClick);
        return seq;
    }

    private void ActivateResultText()
    {
        if (msgText3 != null)
        {
            msgText3.Value = CutDecision.Message(AIDeals, isTest25: true);
            msgText3.GameObject.SetActive(true);
            msgText3.Alpha = 0f;
        }
    }

    private void FadeOutPrompts(float time)
    {
        foreach (var text in new[] { msgText1, msgText2 })
        {
            text?.Fade(0f, time).OnComplete(() => text.GameObject.SetActive(false));
        }
    }

    /// <summary>The eleven cards nobody picked go back to the deck place.</summary>
    private void MoveRestToDeck()
    {
        foreach (var card in CutCards().Where(c => c != userSelect && c != aiSelect))
        {
            CardPlace.Append(card.Transform);
        }

        CardPlace.UpdateCardPosition(CardAnimaData.SelectBankerMove2);
    }

    private static Tween MoveTo(Card card, RectTransform? place, float time) => card.Transform.Move(place!.Position, time);

    /// <summary>The cards still in the cut row, in row order.</summary>
    private List<Card> CutCards() => Target.Children.Select(t => t.GameObject.GetComponent<Card>()).OfType<Card>().ToList();

    private void Delay(Action action, float seconds) => MyInvokeManager.DelayPlay(manager!.StepHost, action, seconds);
}
