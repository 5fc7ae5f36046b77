using System.Collections;
using System.Numerics;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Dialogs.Styles;
using Cribbage.Rules;
using Engine.Objects;
using Engine.Platform;
using Engine.Steps;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The on-screen object of one playing card: one per card id, made by the card pool and kept for the life of
/// the game scene. It carries the card's value and its input state; the states decide what it may do.
/// <para>
/// The object itself is placed by the rows and moves; its visual part (<see cref="card"/>) turns for the flip
/// and carries the hint lifts and the computer's pegging offset, so those never disturb a row's layout. Each
/// kind of animation keeps one handle and a new one of the same kind kills the running one.
/// </para>
/// </summary>
public sealed class Card : Behaviour, IPointerDown, IPointerClick, IBeginDrag, IDrag, IEndDrag
{
    public const int maxCard = 52;

    /// <summary>Selected by a state that selects cards; a random pick skips selected cards.</summary>
    public bool isSelect;

    /// <summary>Whether a press, tap or drag of the card raises card events.</summary>
    public bool canSelect;

    public CardInfo info;

    /// <summary>The visual part: turned by the flip, offset by hints and the pegging offset.</summary>
    public RectTransform card = null!;

    public Image bg = null!;

    public Image back = null!;

    /// <summary>The group of the face pictures (background, rank, suit, centre picture).</summary>
    public GameObject front = null!;

    public Image number = null!;

    public Image decor = null!;

    public Image icon = null!;

    /// <summary>The dark mask over the card.</summary>
    public CanvasGroup shadow = null!;

    /// <summary>A drag of the card is in progress.</summary>
    public bool isDrag;

    /// <summary>On the pegging pile of the 25 flow: the card belongs to a cleared series.</summary>
    public bool isPlaycard_Dis;

    /// <summary>On the pegging pile: the computer laid the card.</summary>
    public bool isAICard;

    public float fadeInAlpha = 0.8f;

    private Sequence? flipSeq;
    private Tween? hintSq;
    private Coroutine? heldHint;
    private Tween? moveAnima;
    private Sequence? maskAnima;
    private Tween? playCardOffsetAnima;

    public static float HintAnimaDura => CardAnimaData.hintAnimaDura;

    public RectTransform rect => (RectTransform)Transform;

    /// <summary>A card that is not touchable receives no pointer input at all.</summary>
    public bool touchable
    {
        get => bg.RaycastTarget && back.RaycastTarget;
        set => bg.RaycastTarget = back.RaycastTarget = value;
    }

    /// <summary>Whether the face (not the back) is up.</summary>
    public bool IsFrontShown => front.ActiveSelf;

    /// <summary>Where the visual part stands against the object (the hint lift, the pegging offset).</summary>
    public Vector2 VisualOffset => card.AnchoredPosition;

    /// <summary>Takes the card's value and name ("HeartK", "Spade_10") and leaves it inert.</summary>
    public void Init(CardInfo value)
    {
        info = value;
        GameObject.Name = $"{value.decor}{value.point}";
        Clear();
    }

    /// <summary>Not selected, not selectable, not touchable, not dragged (a card put away mid-drag hears no end).</summary>
    public void Clear()
    {
        isSelect = false;
        canSelect = false;
        touchable = false;
        isDrag = false;
    }

    /// <summary>Not selected; selectable and touchable.</summary>
    public void Enable()
    {
        isSelect = false;
        canSelect = true;
        touchable = true;
    }

    /// <summary>The tutorial's dimming: a card the user may not touch is darkened.</summary>
    public void GuideTouch(bool canTouch)
    {
        if (canTouch)
        {
            HideMask(0.01f);
        }
        else
        {
            ShowMask(0.01f);
        }
    }

    public void UpdateFrontSprite(CardStyleData data)
    {
        bg.Sprite = data.cardBG;
        var suit = data.GetDecorData(info.decor);
        number.Sprite = suit.pointData.sprites[(int)info.point];
        number.Color = suit.pointColor;
        decor.Sprite = suit.decor;
        icon.Sprite = suit.GetIcon(info.point);
    }

    public void UpdateBackSprite(CardBackData backData) => back.Sprite = backData.sprite;

    public void UpdateSprite(CardStyleData data, CardBackData backData)
    {
        UpdateFrontSprite(data);
        UpdateBackSprite(backData);
    }

    public void SetFrontActive(bool active)
    {
        front.SetActive(active);
        back.GameObject.SetActive(!active);
    }

    public void ShowFront()
    {
        flipSeq?.Kill();
        ShowFrontAndNotKillFilp();
    }

    public void ShowBack()
    {
        flipSeq?.Kill();
        ShowBackAndNotKillFilp();
    }

    public void ShowFrontAndNotKillFilp()
    {
        card.LocalRotationY = 0f;
        SetFrontActive(true);
    }

    public void ShowBackAndNotKillFilp()
    {
        card.LocalRotationY = 180f;
        SetFrontActive(false);
    }

    public Sequence FlipAnima(bool showFront, Action? first = null, Action? second = null) =>
        FlipAnima(CardAnimaData.CardFlip, showFront, first, second);

    /// <summary>
    /// Turns the card over in two halves of <paramref name="dura"/>: <paramref name="first"/> runs when the card
    /// is edge-on and the new side appears, <paramref name="second"/> when the turn has ended. A flip killed
    /// before its end shows its end side at once and skips <paramref name="second"/>.
    /// </summary>
    public Sequence FlipAnima(float dura, bool showFront, Action? first = null, Action? second = null)
    {
        Log.Info("FlipAnima");
        if (showFront)
        {
            ShowBackAndNotKillFilp();
        }
        else
        {
            ShowFrontAndNotKillFilp();
        }

        flipSeq?.Kill();
        var sign = showFront ? 1f : -1f;
        var seq = new Sequence();
        seq.Append(RotateY(90f * sign, dura).OnComplete(() =>
        {
            if (showFront)
            {
                OnFrontFlip();
            }
            else
            {
                OnBackFlip();
            }

            first?.Invoke();
        }));
        seq.Append(RotateY(showFront ? 0f : -180f, dura));
        seq.AppendCallback(() =>
        {
            ForceEndFace(showFront);
            second?.Invoke();
        });
        seq.OnKill(() => ForceEndFace(showFront));
        flipSeq = seq;
        return seq;
    }

    /// <summary>Shown at the middle of a flip to the face.</summary>
    public void OnFrontFlip() => SetFrontActive(true);

    /// <summary>Shown at the middle of a flip to the back.</summary>
    public void OnBackFlip() => SetFrontActive(false);

    /// <summary>The bounce hint: up by the hint lift and back; killed, the picture is back at rest at once.</summary>
    public void HintAnima()
    {
        KillHint();
        var seq = new Sequence();
        seq.Append(card.AnchorPos(Lift(CardAnimaData.cardHintOffest), CardAnimaData.hintAnimaDura));
        seq.Append(card.AnchorPos(Vector2.Zero, CardAnimaData.hintAnimaDura));
        seq.OnKill(() => card.AnchoredPosition = Vector2.Zero);
        hintSq = seq;
    }

    /// <summary>
    /// The held hint: the card lifts and stays up until <paramref name="signal"/> is ready again, then comes
    /// down. The moves belong to the hint handle, so stopping or hiding the card ends the hint with the card
    /// at rest, and nothing is left waiting on the signal. <paramref name="height"/> is how far it lifts.
    /// </summary>
    public void HintAnima(WaitSignal signal, float height = CardAnimaData.cardHintOffest)
    {
        KillHint();
        heldHint = StartCoroutine(HeldHint(signal, height));
    }

    /// <summary>The raised look of a selected card.</summary>
    public Tween HintUp()
    {
        KillHint();
        hintSq = card.AnchorPos(Lift(CardAnimaData.cardHintOffest_Manual), CardAnimaData.hintAnimaDura);
        return hintSq;
    }

    public Tween HintDown()
    {
        KillHint();
        hintSq = card.AnchorPos(Vector2.Zero, CardAnimaData.hintAnimaDura);
        return hintSq;
    }

    /// <summary>Moves the object to an anchored position; a running move is killed first.</summary>
    public Tween UserCtrlMoveAnima(Vector2 anchorPos, float dura, Action? onKill = null, Action? onComplete = null)
    {
        moveAnima?.Kill();
        moveAnima = rect.AnchorPos(anchorPos, dura).OnComplete(onComplete).OnKill(onKill);
        return moveAnima;
    }

    /// <summary>Moves the object to a world position; a running move is killed first.</summary>
    public Tween UserCtrlMoveAnima1(Vector3 position, float dura, Action? onKill = null, Action? onComplete = null)
    {
        moveAnima?.Kill();
        moveAnima = Transform.Move(position, dura).OnComplete(onComplete).OnKill(onKill);
        return moveAnima;
    }

    /// <summary>Every animation of the card stops and the picture is back at rest; a stopped flip shows its end side.</summary>
    public void StopAnima()
    {
        moveAnima?.Kill();
        KillHint();
        flipSeq?.Kill();
        playCardOffsetAnima?.Kill();
        card.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Darkens the card, from clear to <see cref="fadeInAlpha"/>.</summary>
    public Sequence ShowMask(float fadeInTime)
    {
        maskAnima?.Kill();
        var seq = new Sequence();
        seq.AppendCallback(() =>
        {
            shadow.Alpha = 0f;
            shadow.GameObject.SetActive(true);
        });
        seq.Append(shadow.Fade(fadeInAlpha, fadeInTime));
        maskAnima = seq;
        return seq;
    }

    public Sequence HideMask(float fadeInTime)
    {
        maskAnima?.Kill();
        var seq = new Sequence();
        seq.Append(shadow.Fade(0f, fadeInTime));
        seq.AppendCallback(() => shadow.GameObject.SetActive(false));
        maskAnima = seq;
        return seq;
    }

    /// <summary>The mask is gone at once, without a fade.</summary>
    public void ClearMask()
    {
        maskAnima?.Kill();
        shadow.Alpha = 0f;
        shadow.GameObject.SetActive(false);
    }

    /// <summary>The computer's card on the pegging pile stands a little higher than the user's.</summary>
    public Tween AnimaPlayCardOffset(bool isAI)
    {
        playCardOffsetAnima?.Kill();
        playCardOffsetAnima = card.AnchorPos(isAI ? Lift(PlayCardOffset) : Vector2.Zero, CardAnimaData.PlayCardMove);
        return playCardOffsetAnima;
    }

    public Tween ResetPlayCardOffset()
    {
        Log.Info("ResetPlayCardOffset");
        playCardOffsetAnima?.Kill();
        playCardOffsetAnima = card.AnchorPos(Vector2.Zero, CardAnimaData.hintAnimaDura);
        return playCardOffsetAnima;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (canSelect)
        {
            GameEvents.GamePlay.OnCardDown.Raise(info.id);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (canSelect && !isDrag)
        {
            GameEvents.GamePlay.OnCardClick.Raise(info.id);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (canSelect)
        {
            isDrag = true;
            GameEvents.GamePlay.OnCardBeginDrag.Raise(info.id);
        }
    }

    /// <summary>The pointer system hands a drag only to objects that follow it; the pegging state moves the card.</summary>
    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>
    /// The drag is over even for a card that stopped taking input meanwhile: a flag left set would refuse
    /// every later tap of the card.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        isDrag = false;
        if (canSelect)
        {
            GameEvents.GamePlay.OnCardEndDrag.Raise(info.id);
        }
    }

    /// <summary>By rank, ace first, then by suit in the order spade, heart, diamond, club.</summary>
    public static int CardCompare(Card left, Card right) => CardInfoCompare(left.info, right.info);

    public static int CardIDCompare(int left, int right) => CardInfoCompare(new CardInfo(left), new CardInfo(right));

    public static int CardInfoCompare(CardInfo left, CardInfo right)
    {
        var byRank = left.point.CompareTo(right.point);
        return byRank != 0 ? byRank : left.decor.CompareTo(right.decor);
    }

    /// <summary>The ids of the cards, in their order: how hands, piles and the crib are saved.</summary>
    public static List<int> IdsOf(IEnumerable<Card> cards) => cards.Select(card => card.info.id).ToList();

    /// <summary>The rise of the computer's card on the pegging pile.</summary>
    private const float PlayCardOffset = 25f;

    // Up is negative y on this canvas.
    private static Vector2 Lift(float height) => new(0f, -height);

    private Tweener<float> RotateY(float end, float dura) =>
        Tween.To(() => card.LocalRotationY, y => card.LocalRotationY = y, end, dura);

    private void ForceEndFace(bool showFront)
    {
        if (showFront)
        {
            ShowFrontAndNotKillFilp();
        }
        else
        {
            ShowBackAndNotKillFilp();
        }
    }

    private void KillHint()
    {
        if (heldHint != null)
        {
            StopCoroutine(heldHint);
            heldHint = null;
        }

        hintSq?.Kill();
        hintSq = null;
    }

    private IEnumerator HeldHint(WaitSignal signal, float height)
    {
        hintSq = card.AnchorPos(Lift(height), 0.25f);
        yield return new WaitWhile(() => hintSq is { IsActive: true });
        yield return new WaitUntil(() => signal.ready);
        hintSq = card.AnchorPos(Vector2.Zero, 0.2f);
        yield return new WaitWhile(() => hintSq is { IsActive: true });
        heldHint = null;
    }
}
