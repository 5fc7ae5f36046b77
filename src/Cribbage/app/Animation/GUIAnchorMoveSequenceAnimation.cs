using System.Numerics;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.App.Animation;

/// <summary>
/// Moves a rectangle through anchored-position keyframes, optionally ending with a short move to a
/// resting place, and puts it there at once when the object is disabled.
/// </summary>
public class GUIAnchorMoveSequenceAnimation : TweenSequencePlayer
{
    public GUIAnchorMove[] allSequence = [];
    public bool setToCompletePosition;
    public Vector2 completePosition;
    public float completeDuration = 0.05f;

    /// <summary>The rectangle moved; this object's own unless the scene names another.</summary>
    public RectTransform? self;

    /// <summary>Whether an empty <see cref="self"/> is filled with the object's own rectangle.</summary>
    protected virtual bool FillsSelf => true;

    /// <summary>Whether the sequence ends with a move to <see cref="completePosition"/>.</summary>
    protected virtual bool MovesToCompletion => true;

    public override void Play()
    {
        if (self is not { } target)
        {
            return;
        }

        var sequence = NewSequence();
        foreach (var key in allSequence)
        {
            sequence.Append(target.AnchorPos(key.endValue, key.duration).EaseBy(key.useEase, key.ease, key.curve));
        }

        if (setToCompletePosition && MovesToCompletion)
        {
            sequence.OnComplete(() => target.AnchorPos(completePosition, completeDuration));
        }

        LoopIfAsked(sequence, loopType);
    }

    protected override void Start()
    {
        FillSelf();
        if (!PlayOnEnable)
        {
            SchedulePlay();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            FillSelf();
            SchedulePlay();
        }
    }

    protected override void OnDisable()
    {
        sq?.Kill(complete: true);
        if (setToCompletePosition && self is { } target)
        {
            // At once: a closing move begun by the completion would otherwise run on a hidden object.
            TweenManager.Kill(target);
            target.AnchoredPosition = completePosition;
        }
    }

    private void FillSelf()
    {
        if (FillsSelf)
        {
            self ??= GameObject.GetComponent<RectTransform>();
        }
    }
}
