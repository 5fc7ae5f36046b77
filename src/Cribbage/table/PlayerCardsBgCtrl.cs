using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>The light behind the cards of the player whose turn it is: a slow pulse while it is on.</summary>
public sealed class PlayerCardsBgCtrl : Behaviour
{
    public const float LowAlpha = 0.2f;
    public const float HighAlpha = 0.55f;
    public const float HalfPulse = 0.8f;

    public Image lightObj = null!;

    /// <summary>The running pulse, or none.</summary>
    public Sequence? animaSeq { get; private set; }

    public void Play()
    {
        KillPulse();
        lightObj.Alpha = LowAlpha;
        animaSeq = new Sequence()
            .Append(lightObj.Fade(HighAlpha, HalfPulse))
            .Append(lightObj.Fade(LowAlpha, HalfPulse))
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(this);
    }

    public void Stop()
    {
        KillPulse();
        lightObj.Alpha = 0f;
    }

    protected override void OnDestroy() => KillPulse();

    private void KillPulse()
    {
        if (animaSeq is { IsActive: true })
        {
            animaSeq.Kill();
        }

        animaSeq = null;
    }
}
