using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Table.Layout;
using Engine.Scenes;

namespace Cribbage.App.Scenes;

/// <summary>Registers the game's scenes and the templates they make dialogs from.</summary>
public static class GameScenes
{
    public static void Register()
    {
        DialogTemplates.Register();
        SceneRegistry.Register(GameKey.Scene.Splash, _ => SplashScene.Build());
        SceneRegistry.Register(GameKey.Scene.Game, _ => GameTableBuilder.Build(GameScene.Build(), CommonData.Flow));
    }
}
