namespace Engine.Platform.Services;

/// <summary>A prepared network request that completes in the background and is polled from the main loop.</summary>
public interface IWebRequest : IDisposable
{
    /// <summary>Starts the request; it completes on its own later.</summary>
    void Send();

    bool IsDone { get; }

    /// <summary>Why the request failed, or empty when it did not.</summary>
    string Error { get; }
}
