namespace Engine.Tests;

/// <summary>What the probes saw, in order ("name:Event").</summary>
public static class Journal
{
    private static readonly List<string> Lines = new();

    public static IReadOnlyList<string> Entries => Lines;

    public static void Add(string line) => Lines.Add(line);

    public static void Clear() => Lines.Clear();

    /// <summary>The entries of one probe, without its name.</summary>
    public static IReadOnlyList<string> Of(string name) =>
        Lines.Where(l => l.StartsWith(name + ":", StringComparison.Ordinal)).Select(l => l[(name.Length + 1)..]).ToList();
}
