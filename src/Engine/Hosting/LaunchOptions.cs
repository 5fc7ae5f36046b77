namespace Engine.Hosting;

/// <summary>
/// Choices made on the command line that the game reads at start: the first scene to load and a forced
/// interaction flow. A new host starts with none.
/// </summary>
public sealed record LaunchOptions(string? Scene = null, int? Flow = null)
{
    public static LaunchOptions Current { get; set; } = new();
}
