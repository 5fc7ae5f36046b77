using Engine.Platform.Services;
using Engine.Time;

namespace Cribbage.Tests.Services;

/// <summary>A request that is done from the frame <paramref name="doneAtFrame"/> on (never with <see cref="int.MaxValue"/>), with the given error (empty for success).</summary>
public sealed class FakeRequest(int doneAtFrame, string error) : IWebRequest
{
    public bool Sent { get; private set; }

    public bool Disposed { get; private set; }

    public bool IsDone => Sent && Time.FrameCount >= doneAtFrame;

    public string Error => IsDone ? error : string.Empty;

    public void Send() => Sent = true;

    public void Dispose() => Disposed = true;
}
