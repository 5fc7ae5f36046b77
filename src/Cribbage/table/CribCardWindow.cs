using System.Numerics;
using Cribbage.App.Audio;
using Cribbage.Dialogs;
using Cribbage.Rules;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The discard window of the 24 flow: a dimmed backdrop, the message that says whose crib the two cards go to,
/// a help button that opens the scoring help, and the two slot buttons over the crib pile's slots, which bounce when a hint names the card they hold.
/// </summary>
public sealed class CribCardWindow : Behaviour
{
    private const float BackdropAlpha = 0.6f;
    private const float BackdropFadeIn = 0.3f;
    private const float CommitFade = 0.5f;

    public Image? backBg;

    public Text? msg;

    public DiscardPileCtrl? discardPileCtrl;

    public CanvasGroup? canvasGroup;

    public Button? helpBtn;

    public GameObject? leftbtn;

    public GameObject? rightbtn;

    public RectTransform? leftBtnRoot;

    public RectTransform? rightBtnRoot;

    public Sequence? hintSqL;

    public Sequence? hintSqR;

    public Vector2 lBtnDefaultPos;

    public Vector2 rBtnDefaultPos;

    protected override void Awake() => helpBtn?.OnClick.AddListener(OnHelp);

    protected override void Start()
    {
        lBtnDefaultPos = leftBtnRoot?.AnchoredPosition ?? Vector2.Zero;
        rBtnDefaultPos = rightBtnRoot?.AnchoredPosition ?? Vector2.Zero;
    }

    public void Show()
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1f;
            canvasGroup.GameObject.SetActive(true);
        }

        if (backBg != null)
        {
            backBg.GameObject.SetActive(true);
            backBg.Alpha = 0f;
            backBg.Fade(BackdropAlpha, BackdropFadeIn);
        }

        var userDeals = discardPileCtrl?.manager?.User?.type == PlayerType.Banker;
        msg?.Value = userDeals ? "Select 2 cards\nto send to YOUR Crib" : "Select 2 cards\nto send to PHONE's Crib";
    }

    public void Hide()
    {
        canvasGroup?.GameObject.SetActive(false);
        leftbtn?.SetActive(false);
        rightbtn?.SetActive(false);
        backBg?.GameObject.SetActive(false);
    }

    /// <summary>The commit: window and backdrop fade out; the window stays active until it is hidden.</summary>
    public void OnCrib()
    {
        canvasGroup?.Fade(0f, CommitFade);
        if (backBg != null)
        {
            var backdrop = backBg;
            new Sequence().Append(backdrop.Fade(0f, CommitFade)).AppendCallback(() => backdrop.GameObject.SetActive(false));
        }
    }

    /// <summary>The hint: a slot whose card is one of <paramref name="cards"/> bounces; nothing with both slots empty.</summary>
    public void OnCardHint(List<CardInfo> cards)
    {
        if (discardPileCtrl is not { } pile || (pile.leftCard == null && pile.rightCard == null))
        {
            return;
        }

        if (Holds(pile.leftCard, cards) && leftBtnRoot != null)
        {
            hintSqL = Bounce(hintSqL, leftBtnRoot, lBtnDefaultPos);
        }

        if (Holds(pile.rightCard, cards) && rightBtnRoot != null)
        {
            hintSqR = Bounce(hintSqR, rightBtnRoot, rBtnDefaultPos);
        }
    }

    private static bool Holds(Transform? slot, List<CardInfo> cards) =>
        slot?.GetComponent<Card>() is { } card && cards.Contains(card.info);

    // From wherever a running bounce has it, up by the hint lift and back to rest.
    private static Sequence Bounce(Sequence? running, RectTransform root, Vector2 rest)
    {
        running?.Kill();
        var seq = new Sequence();
        seq.Append(root.AnchorPos(rest + new Vector2(0f, -CardAnimaData.cardHintOffest), CardAnimaData.hintAnimaDura));
        seq.Append(root.AnchorPos(rest, CardAnimaData.hintAnimaDura));
        return seq;
    }

    private void OnHelp()
    {
        AudioManager.instance?.PlayOneShot(AudioType.Click, 1f);
        DialogManager.instance?.Open<PlayHelpDialog>(DialogOpenType.Overlay);
    }
}
