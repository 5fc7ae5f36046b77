using Engine.Platform;

namespace Cribbage.App.Utils;

/// <summary>
/// A flag held by counted requests: it shows <see cref="usefulState"/> while at least one request for
/// that state is outstanding, and the opposite otherwise. Each request for the other state withdraws one.
/// </summary>
public sealed class MultiBool
{
    /// <param name="usefulState">The state that the counted requests hold.</param>
    /// <param name="startState">The state to start in (one request is counted when it is the useful one).</param>
    public MultiBool(bool usefulState, bool startState)
    {
        this.usefulState = usefulState;
        SetState(startState);
    }

    public bool usefulState { get; }

    /// <summary>The outstanding requests for <see cref="usefulState"/>; never negative.</summary>
    public int count { get; private set; }

    public bool curState => count > 0 ? usefulState : !usefulState;

    public void ADDCount()
    {
        if (count == int.MaxValue)
        {
            Log.Error("MultiBool Flag MaxValue");
            return;
        }

        count++;
    }

    public void ReduceCount()
    {
        if (count > 0)
        {
            count--;
        }
    }

    /// <summary>A request for <paramref name="state"/>: counted when it is the useful state, else one is withdrawn.</summary>
    public void SetState(bool state)
    {
        if (state == usefulState)
        {
            ADDCount();
        }
        else
        {
            ReduceCount();
        }
    }

    public void SetTrue() => SetState(true);

    public void SetFalse() => SetState(false);
}
