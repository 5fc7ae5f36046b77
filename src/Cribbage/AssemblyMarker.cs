namespace Cribbage;

/// <summary>A type that names the game assembly, for loaders and tests that need a handle on it.</summary>
public static class AssemblyMarker
{
}
