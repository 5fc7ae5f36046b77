using System.Collections;
using Cribbage.Dialogs;
using Cribbage.Rules;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table.Manual;

/// <summary>
/// The window of a manual count: the groups claimed in this count in two rows of one sideways scrolling view,
/// the add button that claims the raised cards' group and the finish button that ends the count. It decides
/// nothing about scoring; the counting state says what it shows and what its buttons do.
/// </summary>
public sealed class ManualScoreWindow : Behaviour
{
    public const string InvalidToast = "Invalid combination";
    public const string MatchedToast = "This combination has already been scored";
    public const string BetterToast = "The better combinations you can do";
    public const string ResetCaption = "COUNT";

    private const float ScrollMin = 0.1f;
    private const float ScrollMax = 0.5f;
    private const float ArrowFadeNow = 0.05f;
    private const float ArrowFade = 0.2f;

    public ManualScoringShow top = null!;

    public ManualScoringShow bottom = null!;

    public ScrollRect scroll = null!;

    public Text addText = null!;

    public Button addBtn = null!;

    public GameObject addMask = null!;

    public GameObject finishObj = null!;

    public Button finishBtn = null!;

    public GameObject finishMask = null!;

    /// <summary>[0] on the user's side, [1] on the computer's.</summary>
    public Transform[] finishRoots = [];

    public Image? leftArrow;

    public Image? rightArrow;

    /// <summary>Normalised scroll positions per second.</summary>
    public float speed = 2f;

    private bool listening;

    /// <summary>The toast a tap on the add button shows for the reason the raised cards are no claimable group.</summary>
    public static string ToastOf(CountBtnMsgType msgType) => msgType switch
    {
        CountBtnMsgType.Invalid => InvalidToast,
        CountBtnMsgType.IsMatched => MatchedToast,
        CountBtnMsgType.HasBetter => BetterToast,
        _ => string.Empty,
    };

    /// <summary>The duration of the scroll to the right end from position <paramref name="from"/>.</summary>
    public static float ScrollDuration(float from, float speed) =>
        Math.Clamp(Math.Abs(1f - from) / speed, ScrollMin, ScrollMax);

    /// <summary>Opens the window with both rows empty, or closes it.</summary>
    public void Init(bool show)
    {
        if (!listening)
        {
            listening = true;
            scroll.OnValueChanged.AddListener(_ => UpdateArrowState(false));
        }

        GameObject.SetActive(show);
        if (show)
        {
            top.Show();
            bottom.Show();
        }
        else
        {
            top.Hide();
            bottom.Hide();
        }

        scroll.DragEnabled = true;
        FitContent();
        UpdateArrowState(true);
    }

    public void SetFinishPos(bool isAI)
    {
        if (finishRoots.Length > 1)
        {
            finishObj.Transform.SetParent(finishRoots[isAI ? 1 : 0], keepWorldPosition: false);
        }
    }

    /// <summary>With a group: the button names it; with none: "COUNT" under the mask.</summary>
    public void SetAddButtonUI(HandCardsGroupInfo? targetGroup)
    {
        addMask.SetActive(targetGroup is null);
        addText.Value = targetGroup is null
            ? ResetCaption
            : ScoreTypeNames.AddBtnScoreTypeToString(targetGroup.scoreType, targetGroup.score).ToUpperInvariant();
    }

    public void AddTapAddClick(Action click)
    {
        addBtn.OnClick.RemoveAllListeners();
        addBtn.OnClick.AddListener(click);
    }

    public void AddTapAddClick(CountBtnMsgType msgType) =>
        AddTapAddClick(() => DialogManager.instance?.Toast(ToastOf(msgType)));

    public void AddFinishClick(Action onFinish)
    {
        finishBtn.OnClick.RemoveAllListeners();
        finishBtn.OnClick.AddListener(onFinish);
    }

    public void ShowFinishBtn(bool show) => finishObj.SetActive(show);

    public void ShowFinishMask(bool show) => finishMask.SetActive(show);

    public void ShowTapAddBtn(bool show) => addBtn.GameObject.SetActive(show);

    /// <summary>Adds a claimed group to the narrower row (the top one on a tie) and scrolls it into view.</summary>
    public void UpdateScoreContent(HandCardsGroupInfo info, bool isUser)
    {
        scroll.DragEnabled = false;
        (bottom.Width < top.Width ? bottom : top).AddCardGroup(info, isUser);
        FitContent();
        StartCoroutine(ScrollToNewest());
    }

    /// <summary>The hints that more groups lie to either side.</summary>
    public void UpdateArrowState(bool immediate)
    {
        var viewport = scroll.Viewport ?? RectTransform.Of(scroll);
        var scrollable = scroll.Content is { } content && content.Size.X > viewport.Size.X + 1f;
        if (!scrollable)
        {
            Fade(leftArrow, false, ArrowFadeNow);
            Fade(rightArrow, false, ArrowFadeNow);
            return;
        }

        var duration = immediate ? ArrowFadeNow : ArrowFade;
        var position = scroll.HorizontalNormalizedPosition;
        Fade(leftArrow, position > 0.01f, duration);
        Fade(rightArrow, position < 0.99f, duration);
    }

    /// <summary>Fades an arrow in or out on real time, so it keeps moving while the game clock stands.</summary>
    public void Fade(Image? img, bool show, float duration)
    {
        if (img == null)
        {
            return;
        }

        TweenManager.Kill(img);
        img.Fade(show ? 1f : 0f, duration).SetUpdate(true);
    }

    /// <summary>A drag left off by a scroll that was cut short by closing would stay off for good.</summary>
    protected override void OnDisable() => scroll.DragEnabled = true;

    private IEnumerator ScrollToNewest()
    {
        yield return null;
        var from = scroll.HorizontalNormalizedPosition;
        TweenManager.Kill(scroll);
        scroll.HorizontalPositionTo(1f, ScrollDuration(from, speed)).SetEase(Ease.OutCubic);
        UpdateArrowState(false);
        scroll.DragEnabled = true;
    }

    /// <summary>The scrolled content is as wide as the wider row.</summary>
    private void FitContent()
    {
        if (scroll.Content is { } content)
        {
            content.SetSizeWithCurrentAnchors(Axis.Horizontal, Math.Max(top.Width, bottom.Width));
        }
    }
}
