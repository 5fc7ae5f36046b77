using System.Numerics;
using Engine.Tweens;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>
    /// Where the crib comes up in the counting of the 25 flow: at the horizontal centre of the user's row, at the
    /// height of the dealer's crib flag, at the flying flag's own depth.
    /// </summary>
    public Vector3 DiscardEndPos
    {
        get
        {
            var flag = Parts.cribFlagCtrl?.flyingFlag?.Transform.Position ?? Vector3.Zero;
            var x = Parts.userCtrl?.Transform.Position.X ?? flag.X;
            var y = banker.haveCribFlag?.Transform.Position.Y ?? flag.Y;
            return new Vector3(x, y, flag.Z);
        }
    }

    /// <summary>The position of the 25 flow's crib container.</summary>
    public Vector3 CribFlagPos => Parts.cribFlagCtrl?.container?.Transform.Position ?? Vector3.Zero;

    /// <summary>Without animation: the flying flag on the dealer's crib flag, which shows at full opacity.</summary>
    public void CribFlagAnimaMoveToPlayer()
    {
        Parts.cribFlagCtrl?.PlaceOnDealer(banker);
    }

    /// <summary>The flying flag flies to <see cref="DiscardEndPos"/> in 0.2 s, where the crib is counted.</summary>
    public Sequence MoveCribFlagToScoringState() => Parts.cribFlagCtrl?.FlyTo(DiscardEndPos) ?? new Sequence();

    /// <summary>The flying flag and the computer's row draw on their own layers, the flag on top, or back among their parents.</summary>
    public void ToggleFlagAndAICardsSort(bool active)
    {
        Parts.cribFlagCtrl?.SetOwnOrder(active);
        if (Parts.aiCtrl?.canvas is { } canvas)
        {
            canvas.OverrideSorting = active;
            canvas.SortingOrder = Table.Crib.CribFlagCtrl.OwnOrder;
        }
    }
}
