/*
 * Drives a panel that grows from nothing while its canvas group fades in. IsOpen turns true before
 * the base opening runs and false in OnDialogClose, where the close button is also disabled until
 * the next OnDialogOpen.
 */
using System.Numerics;
using Engine.Tweens;

namespace Cribbage.Dialogs;

/// <summary>The crib explanation of the discard: it pops in over the table without dimming it.</summary>
public sealed class CribDescriptionDialog : CloseSoundDialog
{
    /// <summary>Between opening and the start of closing.</summary>
    public bool IsOpen { get; private set; }

    public override void Open()
    {
        IsOpen = true;
        base.Open();
    }

    protected override void OnDialogOpen()
    {
        if (closeBtn != null)
        {
            closeBtn.Interactable = true;
        }
    }

    protected override void OnDialogClose()
    {
        if (closeBtn != null)
        {
            closeBtn.Interactable = false;
        }

        IsOpen = false;
    }

    protected override void OpenAnima(Sequence seq)
    {
        GameObject.SetActive(true);
        var panel = dialog ?? Transform;
        panel.LocalScale = Vector3.Zero;
        canvasGroup.Alpha = 0f;
        if (bg != null)
        {
            // Nothing in this animation raises this alpha again, so the table stays undimmed while
            // the panel appears.
            bg.Alpha = 0f;
        }

        seq.Append(Tween.To(() => panel.LocalScale, v => panel.LocalScale = v, Vector3.One, DialogAnimaData.OpenAndCloseDura).SetEase(Ease.OutBack));
        // Join runs the fade alongside the scaling; Append would start it afterwards.
        seq.Join(canvasGroup.Fade(1f, DialogAnimaData.OpenAndCloseDura).SetEase(Ease.OutSine));
    }
}
