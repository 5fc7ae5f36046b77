using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>
/// The base of every concrete dialog: the standard open animation (the panel scales in with a slight
/// overshoot while the dialog and its dimming background fade in) and close animation, and the hooks
/// the concrete dialogs override. A closing dialog takes no input, so a second press during the close
/// animation does nothing; its after-close hook runs exactly once per close, even when the dialog is
/// opened again before the animation ends.
/// </summary>
public abstract class TemplateDialog : Dialog
{
    /// <summary>Animate on unscaled time, so the dialog opens and closes while the game clock is stopped.</summary>
    public bool useRealTime;

    /// <summary>The panel that scales in and out; the dialog's own object when the template names none.</summary>
    public Engine.Objects.Transform? dialog;

    /// <summary>The dimming background behind the panel, when there is one.</summary>
    public Image? bg;

    /// <summary>The background's alpha when open, in 1/256 units.</summary>
    public float bgAlpha = 184f;

    public Button? closeBtn;

    private Sequence? animaSeq;
    private bool afterClosePending;
    private bool closing;

    public override void ResponseESC() => Close(false);

    public override void Open()
    {
        animaSeq?.Kill();
        FinishPendingClose();
        OnDialogOpen();
        canvasGroup.Interactable = true;
        animaSeq = NewSequence();
        OpenAnima(animaSeq);
        animaSeq.AppendCallback(AfterDialogOpen);
    }

    public override void Close(bool isReplace)
    {
        // A close started by this close's own hooks would never end; the running close covers it.
        if (closing)
        {
            return;
        }

        closing = true;
        try
        {
            CloseNow(isReplace);
        }
        finally
        {
            closing = false;
        }
    }

    protected virtual void OnDialogOpen()
    {
    }

    protected virtual void OnDialogClose()
    {
    }

    protected virtual void AfterDialogOpen()
    {
    }

    protected virtual void AfterDialogClose()
    {
    }

    protected virtual void OpenAnima(Sequence seq)
    {
        GameObject.SetActive(true);
        Panel.LocalScale = Vector3.Zero;
        canvasGroup.Alpha = 0f;
        seq.Append(Tween.To(() => Panel.LocalScale, v => Panel.LocalScale = v, Vector3.One, DialogAnimaData.OpenAndCloseDura)
            .SetEase(Ease.OutBack));
        if (bg != null)
        {
            seq.Join(bg.Fade(bgAlpha / 256f, DialogAnimaData.OpenAndCloseDura));
        }

        seq.Join(canvasGroup.Fade(1f, DialogAnimaData.OpenAndCloseDura).SetEase(Ease.OutSine));
    }

    protected virtual void CloseAnima(Sequence seq)
    {
        seq.Append(canvasGroup.Fade(0f, DialogAnimaData.OpenAndCloseDura));
        if (bg != null)
        {
            seq.Join(bg.Fade(0f, DialogAnimaData.OpenAndCloseDura));
        }

        seq.Join(Tween.To(() => Panel.LocalScale, v => Panel.LocalScale = v, Vector3.Zero, DialogAnimaData.OpenAndCloseDura));
    }

    protected override void Awake()
    {
        base.Awake();
        closeBtn?.OnClick.AddListener(OnCloseBtnClick);
    }

    /// <summary>What a click on the close button does: close, unless a dialog gives it another answer.</summary>
    protected virtual void OnCloseBtnClick() => Close(false);

    private Engine.Objects.Transform Panel => dialog ?? Transform;

    private Sequence NewSequence() => new Sequence().SetUpdate(useRealTime);

    /// <summary>Runs the after-close hook of a close whose animation was cut short or has just ended.</summary>
    private void FinishPendingClose()
    {
        if (!afterClosePending)
        {
            return;
        }

        afterClosePending = false;
        AfterDialogClose();
    }

    private void CloseNow(bool isReplace)
    {
        OnDialogClose();
        animaSeq?.Kill();
        canvasGroup.Interactable = false;
        afterClosePending = true;
        animaSeq = NewSequence();
        CloseAnima(animaSeq);
        animaSeq.AppendCallback(FinishPendingClose);
        animaSeq.AppendCallback(() => GameObject.SetActive(false));
        if (DialogManager.instance is { } manager)
        {
            manager.Close(this, isReplace);
        }
    }
}
