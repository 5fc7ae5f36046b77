namespace Engine.Platform.Services;

/// <summary>
/// A GET request that runs on the thread pool and is polled from the main loop. The answer's body is
/// not kept: what counts is whether a success status came back. Disposing cancels a request still on
/// its way. Even setting the request up (the client, its handler, the address) happens on the pool: the first
/// request is made as the first frame is drawn, and that setup cost the frame milliseconds.
/// </summary>
public sealed class WebGetRequest(Uri address) : IWebRequest
{
    private static readonly HttpClient client = new();
    private readonly CancellationTokenSource cancel = new();
    private volatile bool done;
    private volatile string error = string.Empty;

    public bool IsDone => done;

    public string Error => error;

    public void Send() => _ = Task.Run(Run);

    public void Dispose() => cancel.Cancel();

    private async Task Run()
    {
        try
        {
            using var answer = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            error = answer.IsSuccessStatusCode ? string.Empty : $"HTTP {(int)answer.StatusCode}";
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            error = exception.Message;
        }
        finally
        {
            done = true;
        }
    }
}
