using Engine.Steps;
using Engine.UI;
using Time = Engine.Time.Time;

namespace Cribbage.Dialogs;

/// <summary>
/// The message box: a title, a message and up to two answer buttons whose actions the opener supplies.
/// Open it with <see cref="DialogManager.Open{T}(DialogOpenType)"/> and then call one <c>Init</c> form,
/// since the previous prompt's captions, actions and height otherwise remain. An answer always runs
/// after the box has left the stack. Every close restarts a stopped game clock.
/// </summary>
public sealed class GameTipsDialog : TemplateDialog
{
    public Button left = null!;
    public Button right = null!;
    public Text title = null!;
    public Text msg = null!;
    public Text leftText = null!;
    public Text rightText = null!;
    public RectTransform contentRoot = null!;

    /// <summary>Content height of a box without buttons.</summary>
    public float minHeight = 438f;

    /// <summary>Content height of a box with buttons.</summary>
    public float maxHeight = 589f;

    public Action? OnLeftBtn;
    public Action? OnRightBtn;
    public CloseBtnActionType closeBtnActionType = CloseBtnActionType.None;

    /// <summary>
    /// Whether the Back key gives the close button's answer instead of only closing. A prompt the game
    /// cannot go on without (the first-start tutorial offer) sets it after its Init; every Init clears it.
    /// </summary>
    public bool backGivesCloseAnswer;

    private Coroutine? pendingClockStop;

    /// <summary>A notice without answer buttons; only the close button and the Back key close it.</summary>
    public void Init(string title, string msg)
    {
        SetTexts(title, msg, null, null, CloseBtnActionType.None);
        SetButtons(false, false);
        SetContentHeight(minHeight);
    }

    /// <summary>A notice with one captioned button that only closes; the content height stays as it was.</summary>
    public void Init(string title, string msg, string leftText, string rightText)
    {
        SetTexts(title, msg, null, null, CloseBtnActionType.None);
        SetButtons(true, false);
        InitBtnText(leftText, rightText);
    }

    /// <summary>A question whose left answer runs <paramref name="leftBtn"/> and whose right answer only closes.</summary>
    public void Init(
        string title, string msg, Action? leftBtn, CloseBtnActionType closeBtnActionType, string leftText, string rightText) =>
        Init(title, msg, leftBtn, null, closeBtnActionType, leftText, rightText);

    /// <summary>A question with two answers; the close button gives the answer <paramref name="closeBtnActionType"/> names.</summary>
    public void Init(
        string title,
        string msg,
        Action? leftBtn,
        Action? rightBtn,
        CloseBtnActionType closeBtnActionType,
        string leftText,
        string rightText)
    {
        SetTexts(title, msg, leftBtn, rightBtn, closeBtnActionType);
        SetButtons(true, true);
        InitBtnText(leftText, rightText);
        SetContentHeight(maxHeight);
    }

    public void InitBtnText(string leftText, string rightText)
    {
        this.leftText.Value = leftText;
        this.rightText.Value = rightText;
    }

    /// <summary>
    /// Stops the game clock <paramref name="delay"/> seconds from now, while the user reads the box. A box
    /// closed before then cancels the stop, so the clock is never left stopped with no prompt to restart it.
    /// </summary>
    public void StopGameClockAfter(float delay)
    {
        CancelClockStop();
        pendingClockStop = StartCoroutine(StopClockLater(delay));
    }

    public void OnLeft()
    {
        Close(false);
        OnLeftBtn?.Invoke();
    }

    public void OnRight()
    {
        Close(false);
        OnRightBtn?.Invoke();
    }

    /// <summary>The close button: closes, then gives the answer that <see cref="closeBtnActionType"/> names.</summary>
    public void OnClose()
    {
        Close(false);
        switch (closeBtnActionType)
        {
            case CloseBtnActionType.Left:
                OnLeftBtn?.Invoke();
                break;
            case CloseBtnActionType.Right:
                OnRightBtn?.Invoke();
                break;
        }
    }

    public override void ResponseESC()
    {
        if (backGivesCloseAnswer)
        {
            OnClose();
        }
        else
        {
            base.ResponseESC();
        }
    }

    public override void Close(bool isReplace)
    {
        CancelClockStop();
        base.Close(isReplace);
        Time.TimeScale = 1f;
    }

    protected override void Awake()
    {
        base.Awake();
        left.OnClick.AddListener(OnLeft);
        right.OnClick.AddListener(OnRight);
    }

    protected override void OnCloseBtnClick() => OnClose();

    private System.Collections.IEnumerator StopClockLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        pendingClockStop = null;
        if (DialogManager.instance is { } manager && manager.openDialogs.Contains(this))
        {
            Time.TimeScale = 0f;
        }
    }

    private void CancelClockStop()
    {
        StopCoroutine(pendingClockStop);
        pendingClockStop = null;
    }

    private void SetTexts(string title, string msg, Action? leftBtn, Action? rightBtn, CloseBtnActionType closeType)
    {
        this.title.Value = title;
        this.msg.Value = msg;
        OnLeftBtn = leftBtn;
        OnRightBtn = rightBtn;
        closeBtnActionType = closeType;
        backGivesCloseAnswer = false;
    }

    private void SetButtons(bool showLeft, bool showRight)
    {
        left.GameObject.SetActive(showLeft);
        right.GameObject.SetActive(showRight);
    }

    private void SetContentHeight(float height) => contentRoot.SetSizeWithCurrentAnchors(Axis.Vertical, height);
}
