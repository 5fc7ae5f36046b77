/*
 * Shows sample rows for scoring on two tabs and opens a shared message box for a tip. Awake wires
 * the buttons, picks the first tab and fills both row groups once, so switching tabs afterwards
 * merely shows and hides objects. OpenAnima and CloseAnima move the window between an outside
 * position and the centre while the background fades. The dialog remembers the tip box it opened,
 * so that closing the help can close the tip too.
 */
using System.Numerics;
using Cribbage.Rules;
using Cribbage.Table.Manual;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>
/// How points are scored: a panel that slides up from the bottom with two tabs of sample rows and a tip. The
/// dialog stays loaded, so a later opening shows the tab chosen last.
/// </summary>
public sealed class PlayHelpDialog : CloseSoundDialog
{
    public const string TipTitle = "Scoring Tip";
    public const string TipText = "If it also makes 31, score 2 for Thirty-One instead (not both).";

    public RectTransform window = null!;
    public RectTransform groupRoot = null!;
    public RectTransform groupRoot1 = null!;
    public Button? closeBtn2;
    public Button? peggingBtn;
    public Button? showBtn;
    public GameObject? peggingOnBg;
    public GameObject? showOnBg;
    public GameObject? peggingContent;
    public GameObject? showContent;
    public Button? wenHaoBtn;

    /// <summary>The tip box last opened from this dialog.</summary>
    public GameTipsDialog? dia;

    /// <summary>
    /// True shows groupRoot with the pegging-named fields, false groupRoot1 with the show-named
    /// ones; the template captions the first tab as counting. Button art and contents may be null
    /// and are then skipped, but both group roots are required.
    /// </summary>
    public void SetContent(bool left)
    {
        peggingOnBg?.SetActive(left);
        peggingContent?.SetActive(left);
        groupRoot.GameObject.SetActive(left);
        showOnBg?.SetActive(!left);
        showContent?.SetActive(!left);
        groupRoot1.GameObject.SetActive(!left);
    }

    public void InitCardGroup()
    {
        Fill(groupRoot, HelpDialogData.helpCardGroups, HelpDialogData.scoreTexts, HelpDialogData.typeTexts);
        Fill(groupRoot1, HelpDialogData.helpCardGroups1, HelpDialogData.scoreTexts1, HelpDialogData.typeTexts1);
    }

    public Vector2 GetBottomPosition() => new(window.AnchoredPosition.X, -(window.Size.Y + ParentHeight) / 2f);

    public Vector2 GetCenterPosition() => Vector2.Zero;

    public Vector2 GetTopPosition() => new(window.AnchoredPosition.X, (window.Size.Y + ParentHeight) / 2f);

    /// <summary>
    /// The two-string Init must follow Open, as it replaces the texts and actions left by the box's
    /// previous user.
    /// </summary>
    public void OpenTip()
    {
        dia = DialogManager.instance!.Open<GameTipsDialog>(DialogOpenType.Overlay);
        dia.Init(TipTitle, TipText);
        PlayClick();
    }

    protected override void Awake()
    {
        base.Awake();
        closeBtn2?.OnClick.AddListener(() =>
        {
            Close(false);
            PlayClose();
        });
        peggingBtn?.OnClick.AddListener(() => SwitchTab(true));
        showBtn?.OnClick.AddListener(() => SwitchTab(false));
        wenHaoBtn?.OnClick.AddListener(OpenTip);
        SetContent(true);
        // Works although SetContent has just hidden the second group, because Fill also looks
        // through inactive children.
        InitCardGroup();
    }

    protected override void OnDialogOpen()
    {
        if (closeBtn != null)
        {
            // Undoes the disabling in OnDialogClose; without it a reopened dialog would keep a
            // dead close button.
            closeBtn.Interactable = true;
        }
    }

    protected override void OnDialogClose()
    {
        if (closeBtn != null)
        {
            closeBtn.Interactable = false;
        }

        // The tip box is shared: close it only while it still shows this dialog's tip.
        if (dia != null && dia.GameObject.ActiveSelf && dia.title.Value == TipTitle && dia.msg.Value == TipText)
        {
            dia.Close(false);
        }

        dia = null;
    }

    /// <summary>
    /// Sets the starting state first, then adds the slide and joins the fade to it, so both run
    /// together for the same time.
    /// </summary>
    protected override void OpenAnima(Sequence seq)
    {
        GameObject.SetActive(true);
        window.AnchoredPosition = GetBottomPosition();
        if (bg != null)
        {
            bg.Alpha = 0f;
        }

        seq.Append(WindowTo(GetCenterPosition()));
        if (bg != null)
        {
            // Scales bgAlpha from 0-255 to 0-1: 153 would give 0.6.
            seq.Join(bg.Fade(bgAlpha / 255f, DialogAnimaData.OpenAndCloseDura));
        }
    }

    protected override void CloseAnima(Sequence seq)
    {
        seq.Append(WindowTo(GetBottomPosition()));
        if (bg != null)
        {
            seq.Join(bg.Fade(0f, DialogAnimaData.OpenAndCloseDura));
        }
    }

    /// <summary>
    /// Read afresh at each call, so a resized parent counts. Without a rectangular parent it is 0,
    /// and the offset shrinks to half the window's height.
    /// </summary>
    private float ParentHeight => window.Parent is RectTransform parent ? parent.Size.Y : 0f;

    /// <summary>
    /// Pairs rows and data by index and stops at the shorter of rows and cards: nine built rows
    /// take the first nine of 17 entries. Scores and types are not checked, so they must be at
    /// least as long as that.
    /// </summary>
    private static void Fill(RectTransform root, CardInfo[][] cards, string[] scores, string[] types)
    {
        var rows = root.GetComponentsInChildren<NormalCardGroupItem>(includeInactive: true);
        for (var i = 0; i < Math.Min(rows.Length, cards.Length); i++)
        {
            rows[i].Init(cards[i], scores[i], types[i]);
        }
    }

    /// <summary>
    /// Plays the click here and not in SetContent, which Awake also calls without a user's press.
    /// </summary>
    private void SwitchTab(bool left)
    {
        SetContent(left);
        PlayClick();
    }

    private Tween WindowTo(Vector2 position) =>
        Tween.To(() => window.AnchoredPosition, v => window.AnchoredPosition = v, position, DialogAnimaData.OpenAndCloseDura);
}
