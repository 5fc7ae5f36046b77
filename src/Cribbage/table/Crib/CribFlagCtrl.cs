using System.Numerics;
using Cribbage.Rules;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table.Crib;

/// <summary>
/// The crib's travels on the table: the flying crib flag that lands on the dealer's own flag, and the 25 flow's
/// crib container, which fades in after the cut and flies to the dealer once the crib is complete.
/// </summary>
public sealed class CribFlagCtrl : Behaviour
{
    private const float FlagFlight = 0.2f;
    private const float FlagFadeIn = 0.2f;

    /// <summary>The layer of the computer's row while the crib comes up; the flying flag takes the next one.</summary>
    public const int OwnOrder = 2;

    // The arrow's picture points left; turned a quarter it points up to the computer or down to the user.
    private const float UpTurn = 90f;
    private const float DownTurn = -90f;

    public CanvasGroup? flyingFlag;

    /// <summary>Lifts the flying flag above the computer's row while the crib comes up into a row.</summary>
    public Canvas? flyingFlagCanvas;

    /// <summary>Where the flying flag starts after the cut.</summary>
    public Transform? flyingFlagRoot;

    /// <summary>The 25 flow's crib container.</summary>
    public CanvasGroup? container;

    /// <summary>The flag drawn on the container, where the flying flag starts when the crib leaves it.</summary>
    public Transform? containerFlag;

    /// <summary>Points from the container to the dealer.</summary>
    public Transform? dealerArrow;

    private Sequence? flagSeq;

    /// <summary>The flying flag lands on the dealer's flag, which then fades in.</summary>
    public void FlyToDealer(Player dealer, Player other)
    {
        if (flyingFlag == null || flyingFlagRoot == null)
        {
            return;
        }

        KillFlight();
        HideFlags(dealer, other);
        flyingFlag.Transform.Position = flyingFlagRoot.Position;
        flyingFlag.Transform.LocalScale = Vector3.One;
        flyingFlag.GameObject.SetActive(true);
        flagSeq = Land(new Sequence(), dealer, null);
    }

    /// <summary>The container fades away and its flag flies to the dealer; then <paramref name="end"/> runs.</summary>
    public void MoveToPlayer(float duration, Player dealer, Action? end)
    {
        KillFlight();
        var seq = new Sequence();
        if (container != null)
        {
            var box = container;
            seq.Insert(0f, box.Fade(0f, duration));
            seq.InsertCallback(duration, () => box.GameObject.SetActive(false));
        }

        if (flyingFlag == null)
        {
            seq.AppendCallback(() => end?.Invoke());
            flagSeq = seq;
            return;
        }

        flyingFlag.Transform.Position = containerFlag?.Position ?? flyingFlag.Transform.Position;
        flyingFlag.Transform.LocalScale = Vector3.Zero;
        flyingFlag.GameObject.SetActive(true);
        seq.Insert(0f, flyingFlag.Transform.Scale(1f, duration / 2f));
        seq.AppendInterval(0f);
        flagSeq = Land(seq, dealer, end);
    }

    /// <summary>The flying flag stands on the dealer's flag at once, which shows at full opacity.</summary>
    public void PlaceOnDealer(Player dealer)
    {
        if (flyingFlag == null)
        {
            return;
        }

        if (dealer.haveCribFlag is { } target)
        {
            flyingFlag.Transform.Position = target.Transform.Position;
            target.Alpha = 1f;
        }

        flyingFlag.Transform.LocalScale = Vector3.One;
        flyingFlag.GameObject.SetActive(true);
    }

    /// <summary>The flying flag leaves the dealer's flag for <paramref name="position"/>, where the crib comes up.</summary>
    public Sequence FlyTo(Vector3 position)
    {
        // The arrow went with the container, which is hidden by now.
        KillFlight();
        var seq = new Sequence();
        if (flyingFlag != null)
        {
            seq.Append(flyingFlag.Transform.Move(position, FlagFlight));
        }

        flagSeq = seq;
        return seq;
    }

    /// <summary>The flying flag draws on its own layer (above the computer's row, which takes the one below) or among its parents.</summary>
    public void SetOwnOrder(bool active)
    {
        if (flyingFlagCanvas != null)
        {
            flyingFlagCanvas.OverrideSorting = active;
            flyingFlagCanvas.SortingOrder = OwnOrder + 1;
        }
    }

    /// <summary>25 flow, after the cut: the container fades in with its arrow turned to the dealer.</summary>
    public Sequence ShowContainer(float duration, Player dealer, Player other)
    {
        var seq = new Sequence();
        if (container == null)
        {
            return seq;
        }

        container.Alpha = 0f;
        HideFlags(dealer, other);
        dealerArrow?.LocalRotation = dealer is User ? DownTurn : UpTurn;
        container.GameObject.SetActive(true);
        seq.Append(container.Fade(1f, duration));
        return seq;
    }

    public void SetContainerActive(bool active) => container?.GameObject.SetActive(active);

    /// <summary>
    /// A flight cut short where it is (the cut is left while the flag is still on its way): nothing of it stays
    /// on the table, and no flag lands afterwards.
    /// </summary>
    public void StopFlight(Player dealer, Player other)
    {
        if (flagSeq is not { IsActive: true })
        {
            return;
        }

        flagSeq.Kill();
        flagSeq = null;
        flyingFlag?.GameObject.SetActive(false);
        container?.GameObject.SetActive(false);
        HideFlags(dealer, other);
    }

    private static void HideFlags(Player dealer, Player other)
    {
        dealer.HideCribFlag();
        other.HideCribFlag();
    }

    // The flying flag moves onto the dealer's flag, which fades in under it; the flying flag then goes.
    private Sequence Land(Sequence seq, Player dealer, Action? end)
    {
        var flag = flyingFlag!;
        if (dealer.haveCribFlag is { } target)
        {
            seq.Append(flag.Transform.Move(target.Transform.Position, FlagFlight));
            seq.AppendCallback(() =>
            {
                target.Alpha = 0f;
                target.GameObject.SetActive(true);
            });
            seq.Append(target.Fade(1f, FlagFadeIn));
        }

        seq.AppendCallback(() =>
        {
            flag.GameObject.SetActive(false);
            end?.Invoke();
        });
        return seq;
    }

    private void KillFlight()
    {
        flagSeq?.Complete();
        flagSeq?.Kill();
        flagSeq = null;
    }
}
