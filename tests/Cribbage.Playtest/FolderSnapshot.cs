namespace Cribbage.Playtest;

/// <summary>The files of a data folder at one moment, to start a copy of the program from that moment later.</summary>
public sealed class FolderSnapshot
{
    private readonly Dictionary<string, byte[]> files;

    private FolderSnapshot(Dictionary<string, byte[]> files) => this.files = files;

    public static FolderSnapshot Take(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes));

    /// <summary>The bytes of one file of the folder, by its path within the folder.</summary>
    public byte[] Read(string name) => files[name];

    /// <summary>Writes the files into a new folder and answers its path.</summary>
    public string RestoreInto(string folder)
    {
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        return folder;
    }
}
