using Engine.Tweens;

namespace Cribbage.Dialogs;

/// <summary>A dialog that only fades in and out, without scaling its panel or dimming the table behind.</summary>
public abstract class FadeDialog : CloseSoundDialog
{
    protected override void OpenAnima(Sequence seq)
    {
        GameObject.SetActive(true);
        canvasGroup.Alpha = 0f;
        seq.Append(canvasGroup.Fade(1f, DialogAnimaData.OpenAndCloseDura).SetEase(Ease.OutSine));
    }

    protected override void CloseAnima(Sequence seq) => seq.Append(canvasGroup.Fade(0f, DialogAnimaData.OpenAndCloseDura));
}
