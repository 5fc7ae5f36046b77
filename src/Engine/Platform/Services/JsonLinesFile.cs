using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Engine.Platform.Services;

/// <summary>
/// A file of JSON lines in the data folder, where a stand-in writes what its service would have sent.
/// Writers on several threads are serialised, so lines never interleave. A file that cannot be written
/// (a full disk, a read-only folder) costs one warning per data folder and nothing else: the line is
/// dropped and the caller goes on.
/// </summary>
public sealed class JsonLinesFile(string fileName)
{
    private readonly object gate = new();
    private string? warnedFolder;

    public string FileName { get; } = fileName;

    /// <summary>The file in the current data folder.</summary>
    public string FilePath => Path.Combine(Application.DataFolder, FileName);

    public void Append(JsonObject line)
    {
        var text = line.ToJsonString() + "\n";
        lock (gate)
        {
            var folder = Application.DataFolder;
            try
            {
                File.AppendAllText(Path.Combine(folder, FileName), text);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                if (warnedFolder != folder)
                {
                    warnedFolder = folder;
                    Log.Warning($"{FileName} cannot be written ({exception.Message}); its lines are dropped.");
                }
            }
        }
    }
}
