#if DEBUG
using Cribbage.App.DevTools;
using Cribbage.App.Scenes;
using Cribbage.Table.Layout;
using Engine.Scenes;

namespace Cribbage.Desktop;

/// <summary>
/// "debug", in a debug build only: the game scene as it plays, with the debug panel over it (ten more hints,
/// either total to 120). The game scene itself carries no panel, so every test plays the table as shipped.
/// </summary>
public static class DebugCheckScene
{
    public const string Name = "debug";

    public static void Register() => SceneRegistry.Register(Name, _ =>
    {
        GameTableBuilder.Build(GameScene.Build());
        TestWindowBuilder.Build();
    });
}
#endif
