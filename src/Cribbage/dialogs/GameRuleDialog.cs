using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>The rules: a panel that fades in and out without scaling or dimming.</summary>
public sealed class GameRuleDialog : CloseSoundDialog
{
    public RectTransform window = null!;

    public Vector2 GetRightPosition() => new(window.Size.X, window.AnchoredPosition.Y);

    public Vector2 GetCenterPosition() => new(0f, window.AnchoredPosition.Y);

    protected override void OpenAnima(Sequence seq)
    {
        GameObject.SetActive(true);
        canvasGroup.Alpha = 0f;
        seq.Append(canvasGroup.Fade(1f, DialogAnimaData.OpenAndCloseDura).SetEase(Ease.OutSine));
    }

    protected override void CloseAnima(Sequence seq) => seq.Append(canvasGroup.Fade(0f, DialogAnimaData.OpenAndCloseDura));
}
