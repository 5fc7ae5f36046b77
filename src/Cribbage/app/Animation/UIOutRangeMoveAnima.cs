using Engine.Objects;
using Engine.Platform;
using Engine.UI;

namespace Cribbage.App.Animation;

/// <summary>A placeholder kept for the scenes that carry it: it only checks that it was given its start place.</summary>
public sealed class UIOutRangeMoveAnima : Behaviour
{
    public RectTransform? startPosition;
    public int MovePos;

    protected override void Start()
    {
        if (startPosition == null)
        {
            Log.Error("Not StartPosition");
        }
    }
}
