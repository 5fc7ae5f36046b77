namespace Cribbage.Services.ConfigUtility;

/// <summary>Where a shown ad came from.</summary>
public sealed class AdLoadedEventArgs(string source, string id) : EventArgs
{
    public string Source { get; } = source;

    public string Id { get; } = id;
}
