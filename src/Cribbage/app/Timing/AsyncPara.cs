using Engine.Steps;

namespace Cribbage.App.Timing;

/// <summary>A wait on work run elsewhere, which sets one of the flags when it fails or finishes.</summary>
public sealed class AsyncPara : WaitObject
{
    public AsyncPara()
    {
    }

    public AsyncPara(bool isError, bool isFinish)
    {
        this.isError = isError;
        this.isFinish = isFinish;
    }

    public bool isError { get; set; }

    public bool isFinish { get; set; }

    public override bool KeepWaiting => !isError && !isFinish;
}
