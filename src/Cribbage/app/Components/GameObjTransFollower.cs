using System.Numerics;
using Cribbage.App.Motion;
using Engine.Objects;

namespace Cribbage.App.Components;

/// <summary>
/// Keeps its object on another object's position, scale and turn, each in world or local terms, at the
/// moments its flags choose. Angles are (x unused, the y turn of a flip, the z rotation) in degrees.
/// </summary>
public sealed class GameObjTransFollower : Behaviour
{
    public bool followInAwake;
    public bool followInStart;
    public bool followInEnable;
    public bool followInUpdate;

    public Transform? target;

    public bool positionFollow;
    public Space positionSpace = Space.World;
    public Vector3 positionOffest;

    public bool scaleFollow;
    public Space scaleSpace = Space.World;
    public float minScaleVal;
    public Vector3 scaleOffest = Vector3.One;

    public bool angleFollow;
    public Space angleSpace = Space.World;
    public Vector3 angleOffest;

    /// <summary>Takes the target's place, size and turn now, as the flags say; nothing without a target.</summary>
    public void ForceFollow()
    {
        if (target is null)
        {
            return;
        }

        var own = Transform;
        if (positionFollow)
        {
            if (positionSpace == Space.World)
            {
                own.Position = target.Position + positionOffest;
            }
            else
            {
                own.LocalPosition = target.LocalPosition + positionOffest;
            }
        }

        if (scaleFollow)
        {
            own.LocalScale = Vector3.Max(FollowedScale(own) * scaleOffest, new Vector3(minScaleVal));
        }

        if (angleFollow)
        {
            own.LocalRotationY = target.LocalRotationY + angleOffest.Y;
            if (angleSpace == Space.World)
            {
                own.Rotation = target.Rotation + angleOffest.Z;
            }
            else
            {
                own.LocalRotation = target.LocalRotation + angleOffest.Z;
            }
        }
    }

    // In world terms the parent's scale is taken out, so the object ends up as large as the target on screen;
    // a parent flattened to 0 on an axis leaves that axis at the smallest scale allowed.
    private Vector3 FollowedScale(Transform own)
    {
        if (scaleSpace == Space.Self)
        {
            return target!.LocalScale;
        }

        var wanted = target!.LossyScale;
        if (own.Parent is not { } parent)
        {
            return wanted;
        }

        var under = parent.LossyScale;
        return new Vector3(Divide(wanted.X, under.X), Divide(wanted.Y, under.Y), Divide(wanted.Z, under.Z));
    }

    private float Divide(float wanted, float under) => under == 0f ? minScaleVal : wanted / under;

    protected override void Awake()
    {
        if (followInAwake)
        {
            ForceFollow();
        }
    }

    protected override void Start()
    {
        if (followInStart)
        {
            ForceFollow();
        }
    }

    protected override void OnEnable()
    {
        if (followInEnable)
        {
            ForceFollow();
        }
    }

    protected override void Update()
    {
        if (followInUpdate)
        {
            ForceFollow();
        }
    }
}
