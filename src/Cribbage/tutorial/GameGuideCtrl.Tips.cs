using System.Numerics;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;

namespace Cribbage.Tutorial;

public sealed partial class GameGuideCtrl
{
    /// <summary>A plain tip (the 24 flow's), fading in; with <paramref name="bgFadein"/> the dim fades in with it.</summary>
    public void ShowTips(string msg, bool bgFadein)
    {
        var seq = new Sequence();
        seq.AppendCallback(() =>
        {
            if (bgFadein)
            {
                ActivateDim();
            }

            guideTips!.GameObject.SetActive(true);
            guideTips.SetActive(true);
            guideTips.canvasGroup!.Alpha = 0f;
            guideTips.SetText24(msg);
        });
        seq.Append(guideTips!.canvasGroup!.Fade(1f, animaDura));
        JoinDim(seq, bgFadein, DimAlpha);
        Enqueue(seq);
    }

    /// <summary>
    /// A typed tip (the 25 flow's). The panel counts as typing from this call on, so a step that waits for the
    /// typing to end cannot go on before the queue has even reached it. A tip over a panel still shown
    /// replaces the text without fading out first.
    /// </summary>
    public void ShowTips1(string msg, bool bgFadein)
    {
        guideTips!.IsTyping = true;
        var seq = new Sequence();
        seq.AppendCallback(() =>
        {
            if (bgFadein)
            {
                ActivateDim();
            }

            guideTips.SetActive(true);
            guideTips.ShowGuideText25(msg);
        });
        seq.Append(guideTips.canvasGroup!.Fade(1f, animaDura));
        JoinDim(seq, bgFadein, DimAlpha);
        Enqueue(seq);
    }

    /// <summary>The panel fades out; with <paramref name="bgFade"/> the dim goes with it.</summary>
    public void HideTips(bool bgFade)
    {
        var (tips, dim) = (guideTips!, bg!);
        var seq = new Sequence();
        seq.Append(tips.canvasGroup!.Fade(0f, animaDura));
        JoinDim(seq, bgFade && dim.GameObject.ActiveSelf, 0f);
        seq.AppendCallback(() =>
        {
            tips.SetActive(false);
            if (bgFade && dim.GameObject.ActiveSelf)
            {
                dim.GameObject.SetActive(false);
            }
        });
        Enqueue(seq);
    }

    /// <summary>The dim alone fades in, from where it stands.</summary>
    public void ShowBackBG()
    {
        var dim = bg!;
        var seq = new Sequence();
        seq.AppendCallback(() => dim.GameObject.SetActive(true));
        seq.Append(dim.Fade(DimAlpha, animaDura));
        Enqueue(seq);
    }

    public void HideBackBG()
    {
        var dim = bg!;
        var seq = new Sequence();
        seq.Append(dim.Fade(0f, animaDura));
        seq.AppendCallback(() => dim.GameObject.SetActive(false));
        Enqueue(seq);
    }

    /// <summary>The panel moves to <paramref name="middle"/>, shifted down by the overlay's offset.</summary>
    public void MoveTipPos(Vector3 middle, float duration)
    {
        var seq = new Sequence();
        seq.Append(guideTips!.Transform.Move(new Vector3(middle.X, middle.Y + handGuideOffset.Y, middle.Z), duration));
        Enqueue(seq);
    }

    /// <summary>The panel goes back home.</summary>
    public void ResetTipsPos(float duration)
    {
        var seq = new Sequence();
        seq.Append(guideTips!.Transform.Move(tipOriginPos, duration));
        Enqueue(seq);
    }

    private void ActivateDim()
    {
        bg!.GameObject.SetActive(true);
        bg.Alpha = 0f;
    }

    private void JoinDim(Sequence seq, bool fade, float alpha)
    {
        if (fade)
        {
            seq.Join(bg!.Fade(alpha, animaDura));
        }
    }

    // Every animation of the overlay waits for its turn; the queue starts only when it is idle.
    private void Enqueue(Sequence seq)
    {
        sequence.Append(seq);
        if (!sequence.isPlaying)
        {
            sequence.Play();
        }
    }
}
