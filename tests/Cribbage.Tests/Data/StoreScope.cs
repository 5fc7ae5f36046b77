using Engine.Platform;
using Engine.Storage;

namespace Cribbage.Tests.Data;

/// <summary>
/// A preference store of its own for one test, in a fresh data folder, with the warnings and errors
/// logged meanwhile.
/// </summary>
public sealed class StoreScope : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cribbage-tests-" + Guid.NewGuid().ToString("N"));
    private readonly IDisposable sink;

    public StoreScope()
    {
        PreferenceStore.Current = new PreferenceStore(folder);
        sink = Log.AddSink((level, message) =>
        {
            if (level != LogLevel.Info)
            {
                Problems.Add(message);
            }
        });
    }

    public List<string> Problems { get; } = [];

    /// <summary>Opens the store again from its file, as the next launch would.</summary>
    public PreferenceStore Relaunch() => PreferenceStore.Current = new PreferenceStore(folder);

    public void Dispose()
    {
        sink.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
