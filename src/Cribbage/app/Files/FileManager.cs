using System.Text;
using Cribbage.App.Core;
using Cribbage.App.Timing;
using Engine.Steps;

namespace Cribbage.App.Files;

/// <summary>
/// Packaged and persistent files behind one object: packaged files load on the delayed-call manager's
/// host, and can be copied into the data folder.
/// </summary>
public sealed class FileManager : Singleton<FileManager>
{
    public static bool PersistentFileExists(string path) => MyFile.PersistentFile.FileExists(path);

    public Coroutine? StreamingLoad(string path, Action<byte[]>? callback) =>
        MyInvokeManager.StartCoro(MyFile.StreamingFile.Instance.loadFile(path, callback));

    /// <summary>Starts loading a packaged text and gives at once the wait that ends when it has arrived or failed.</summary>
    public AsyncPara StreamingLoadText(string path, Action<string> callback)
    {
        var para = new AsyncPara();
        MyInvokeManager.StartCoro(MyFile.StreamingFile.Instance.loadText(path, callback, para));
        return para;
    }

    public string PersistentLoadAllText(string path) => MyFile.PersistentFile.LoadAllText(path);

    public string PersistentLoadAllText(string path, Encoding encoding) => MyFile.PersistentFile.LoadAllText(path, encoding);

    public string[]? PersistentLoadTextLines(string path) => MyFile.PersistentFile.LoadTextLines(path);

    public bool PersistentWrite(string path, byte[] bytes) => MyFile.PersistentFile.WriteFile(path, bytes);

    public bool PersistentWrite(string path, IEnumerable<string> lines) => MyFile.PersistentFile.WriteAllLines(path, lines);

    public bool PersistentWrite(string path, string text) => MyFile.PersistentFile.WriteAllText(path, text);

    public bool PersistentWrite(string path, string text, Encoding encoding) => MyFile.PersistentFile.WriteAllText(path, text, encoding);

    /// <summary>Copies a packaged file into the data folder under the same path, then runs <paramref name="complete"/>.</summary>
    public Coroutine? StreamingFileCopyToPersisten(string path, Action? complete) =>
        StreamingLoad(path, bytes =>
        {
            if (MyFile.PersistentFile.WriteFile(path, bytes))
            {
                complete?.Invoke();
            }
        });

    /// <summary>Starts one copy per path; they run side by side.</summary>
    public void FilesCopyToPersisten(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            StreamingFileCopyToPersisten(path, null);
        }
    }
}
