using System.Numerics;
using Engine.Objects;

namespace Cribbage.App.Motion;

/// <summary>
/// Turns its object continuously, one full turn every <see cref="dura"/> seconds of game time, about
/// <see cref="rotAxis"/>. The scene is flat: the axis's z part turns the object in the canvas and its y
/// part turns it as a card flips; an x part has nothing to turn.
/// </summary>
public sealed class CustomRot : Behaviour
{
    public Vector3 rotAxis = new(0f, 0f, -1f);
    public Space rotSpace = Space.Self;
    public float dura = 3f;
    public bool isRot;
    public bool autoPlayOnAwake = true;

    private Transform? trans;

    public void Rot()
    {
        if (trans == null || dura <= 0f || rotAxis == Vector3.Zero)
        {
            return;
        }

        var axis = Vector3.Normalize(rotAxis);
        var degrees = Engine.Time.Time.DeltaTime * 360f / dura;
        if (rotSpace == Space.World)
        {
            trans.Rotation += degrees * axis.Z;
        }
        else
        {
            trans.LocalRotation += degrees * axis.Z;
        }

        trans.LocalRotationY += degrees * axis.Y;
    }

    protected override void Awake()
    {
        trans = Transform;
        if (autoPlayOnAwake)
        {
            isRot = true;
        }
    }

    protected override void Update()
    {
        if (isRot)
        {
            Rot();
        }
    }
}
