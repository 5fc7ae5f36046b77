using System.Numerics;
using Engine.Objects;

namespace Cribbage.App.Motion;

/// <summary>
/// Keeps its object facing the viewer (or, with <see cref="lookExtendedLine"/>, facing away along the
/// line from the viewer). The table is seen head-on, so facing is a turn about the y axis only; the
/// viewer is <see cref="targetCamera"/> when the scene names one, else a point straight in front of the
/// canvas.
/// </summary>
public sealed class LookAtCamera : Behaviour
{
    /// <summary>How far in front of the canvas the viewer stands when no viewer is named.</summary>
    public const float DefaultViewerDistance = 1000f;

    public bool lookExtendedLine;
    public Transform? targetCamera;
    public Vector3 lookWorldUp = Vector3.UnitY;

    public void LookAt()
    {
        var position = Transform.Position;
        var viewer = targetCamera?.Position ?? position with { Z = -DefaultViewerDistance };
        var toward = lookExtendedLine ? viewer + (position - viewer) * 1.2f : viewer;
        var d = toward - position;
        if (d.X == 0f && d.Z == 0f)
        {
            return;
        }

        // Forward is the side shown to a viewer in front of the canvas (toward -z).
        Transform.LocalRotationY = MathF.Atan2(d.X, -d.Z) * 180f / MathF.PI;
    }

    protected override void LateUpdate() => LookAt();
}
