using System.Numerics;
using Cribbage.Rules;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    public const float FlagFlyTime = 0.2f;
    public const float FlagFadeTime = 0.2f;

    /// <summary>The crib flag that flies to the dealer.</summary>
    public CanvasGroup? animaCribFlag;

    /// <summary>Where the flying flag starts.</summary>
    public RectTransform? animaCribFlagRoot;

    /// <summary>The arrow that points at the dealer (25 flow).</summary>
    public RectTransform? bankerCribOrient;

    /// <summary>The crib container of the 25 flow.</summary>
    public CanvasGroup? cribContainer;

    /// <summary>The running crib-flag animation.</summary>
    public Sequence? cribflagAnima { get; private set; }

    public void SetAnimaCribFlagActive(bool active) => animaCribFlag?.GameObject.SetActive(active);

    public void SetCribCardsContainerActive(bool active)
    {
        if (IsTest25)
        {
            cribContainer?.GameObject.SetActive(active);
        }
    }

    /// <summary>The arrow turned to the dealer: half a turn when the user deals.</summary>
    public void InitCribFlagOrient()
    {
        if (bankerCribOrient is null)
        {
            return;
        }

        bankerCribOrient.LocalRotation = banker == user ? 180f : 0f;
        bankerCribOrient.GameObject.SetActive(true);
    }

    /// <summary>The 25 flow's crib: no crib flag, the arrow at the dealer, the container shown.</summary>
    public void ShowCribCardsContainerBg()
    {
        HideHaveCribFlag();
        InitCribFlagOrient();
        SetCribCardsContainerActive(true);
        if (cribContainer != null)
        {
            cribContainer.Alpha = 1f;
        }
    }

    /// <summary>As <see cref="ShowCribCardsContainerBg()"/>, the container fading in over <paramref name="duration"/>.</summary>
    public Sequence ShowCribCardsContainerBg(float duration)
    {
        ShowCribCardsContainerBg();
        cribflagAnima = new Sequence().SetTarget(this);
        if (cribContainer != null)
        {
            cribContainer.Alpha = 0f;
            cribflagAnima.Append(cribContainer.Fade(1f, duration));
        }

        return cribflagAnima;
    }

    /// <summary>The end of the 24 flow's cut: the flag flies from the cut onto the dealer's crib flag.</summary>
    public void CribFlagAnima()
    {
        HideHaveCribFlag();
        if (animaCribFlag is null || animaCribFlagRoot is null || banker.haveCribFlag is not { } target)
        {
            UpdateHaveCribFlag();
            return;
        }

        var flag = animaCribFlag.GameObject.Transform;
        flag.Position = animaCribFlagRoot.Position;
        flag.LocalScale = Vector3.One;
        SetAnimaCribFlagActive(true);
        cribflagAnima = new Sequence()
            .Append(flag.Move(target.GameObject.Transform.Position, FlagFlyTime))
            .Append(ShowDealerFlag(target))
            .AppendCallback(() => SetAnimaCribFlagActive(false))
            .SetTarget(this);
    }

    /// <summary>
    /// The 25 flow's full crib: the container fades out, the flag grows on it and flies onto the dealer's
    /// crib flag, then <paramref name="end"/> runs.
    /// </summary>
    public Sequence CribFlagAnimaMoveToPlayer(float duration, Action? end)
    {
        cribflagAnima?.Kill(complete: true);
        var seq = new Sequence().SetTarget(this);
        cribflagAnima = seq;
        if (cribContainer != null)
        {
            seq.Append(cribContainer.Fade(0f, duration));
        }

        seq.AppendCallback(() =>
        {
            bankerCribOrient?.GameObject.SetActive(false);
            SetCribCardsContainerActive(false);
        });
        if (animaCribFlag != null && banker.haveCribFlag is { } target)
        {
            var flag = animaCribFlag.GameObject.Transform;
            seq.AppendCallback(() =>
            {
                flag.Position = cribContainer?.GameObject.Transform.Position ?? flag.Position;
                flag.LocalScale = Vector3.Zero;
                SetAnimaCribFlagActive(true);
            });
            seq.Append(flag.Scale(1f, duration / 2f))
                .Append(flag.Move(target.GameObject.Transform.Position, FlagFlyTime))
                .Append(ShowDealerFlag(target))
                .AppendCallback(() => SetAnimaCribFlagActive(false));
        }

        seq.AppendCallback(() => end?.Invoke());
        return seq;
    }

    /// <summary>The restored form: the flag at rest on the dealer's crib flag.</summary>
    public void CribFlagAnimaMoveToPlayer()
    {
        if (animaCribFlag is null || banker.haveCribFlag is not { } target)
        {
            return;
        }

        var flag = animaCribFlag.GameObject.Transform;
        flag.Position = target.GameObject.Transform.Position;
        flag.LocalScale = Vector3.One;
        target.Alpha = 1f;
        SetAnimaCribFlagActive(true);
    }

    /// <summary>Leaving the cut: a crib-flag animation still running is stopped where it is and its objects hidden.</summary>
    public void OnSelectBankerStateExit()
    {
        if (cribflagAnima is { IsActive: true, IsComplete: false })
        {
            cribflagAnima.Kill();
            SetAnimaCribFlagActive(false);
            HideHaveCribFlag();
            SetCribCardsContainerActive(false);
        }

        cribflagAnima = null;
        SetCribCardsContainerActive(false);
    }

    partial void FlyCribFlagToDealer() => CribFlagAnima();

    partial void FadeInCribContainer(float duration) => ShowCribCardsContainerBg(duration);

    /// <summary>The dealer's own crib flag shown and faded in.</summary>
    private Tween ShowDealerFlag(CanvasGroup dealerFlag)
    {
        var show = new Sequence().AppendCallback(() =>
        {
            UpdateHaveCribFlag();
            dealerFlag.Alpha = 0f;
        });
        return show.Append(dealerFlag.Fade(1f, FlagFadeTime));
    }
}
