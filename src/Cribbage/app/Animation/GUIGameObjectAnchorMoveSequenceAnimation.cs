namespace Cribbage.App.Animation;

/// <summary>
/// Moves another object's rectangle (named in the scene) through anchored-position keyframes; it ends
/// on the last keyframe and is put at its resting place only when the object is disabled.
/// </summary>
public sealed class GUIGameObjectAnchorMoveSequenceAnimation : GUIAnchorMoveSequenceAnimation
{
    protected override bool FillsSelf => false;

    protected override bool MovesToCompletion => false;
}
