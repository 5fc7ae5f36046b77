using System.Text.Json.Serialization;

namespace Cribbage.Playtest;

/// <summary>The files of a data folder at one moment, to start a copy of the program from that moment later.</summary>
public sealed class FolderSnapshot
{
    /// <summary>Takes the files as they are, by their paths within the folder (as a snapshot written out and read back has them).</summary>
    [JsonConstructor]
    public FolderSnapshot(IReadOnlyDictionary<string, byte[]> files) => Files = files;

    /// <summary>The bytes of each file, by its path within the folder.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; }

    public static FolderSnapshot Take(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes));

    /// <summary>The bytes of one file of the folder, by its path within the folder.</summary>
    public byte[] Read(string name) => Files[name];

    /// <summary>Writes the files into a new folder and answers its path.</summary>
    public string RestoreInto(string folder)
    {
        foreach (var (name, bytes) in Files)
        {
            var path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        return folder;
    }
}
