namespace Cribbage.App.Pools;

/// <summary>An asset loaded from its resource path the first time it is asked for and kept; the loader reads one kind of asset.</summary>
public sealed class LazyResourcesAsset<T>(string path, Func<string, T?> load)
    where T : class
{
    private T? _assest;

    public string path { get; } = path;

    public T? asset => _assest ??= load(path);
}
