using Engine.Objects;
using Engine.Scenes;

namespace Cribbage.Desktop;

/// <summary>The scene shown until the game registers its own first scene: an empty felt table.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Register() =>
        SceneRegistry.Register(Name, _ => new GameObject("Table"));
}
