using Cribbage.App.Art;
using Cribbage.App.Components;
using Cribbage.App.Core;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Registers;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.App.Scenes;

/// <summary>
/// The game scene's shell: the scene controller and the game's companion, the main canvas with the
/// chosen table background, and the dialog layer above it. The table itself is laid out on the main canvas.
/// </summary>
public static class GameScene
{
    /// <summary>The drawing order of the layer that holds the dialogs and the toast.</summary>
    public const int DialogLayerOrder = 999;

    /// <summary>Builds the shell and answers the main canvas, on which the table is laid out.</summary>
    public static RectTransform Build()
    {
        if (ApplicationManager.IsNull())
        {
            new GameObject("Application").AddComponent<ApplicationManager>();
        }

        // The companion first: its start must run before the match controller resumes a saved game.
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("Game").AddComponent<Game>();

        var main = UiFactory.Canvas("MainCanvas", null, 0);
        var mainRoot = main.GetComponent<RectTransform>()!;
        main.GameObject.SetActive(false);
        main.GameObject.AddComponent<GraphicRaycasterCtrl>();
        main.GameObject.AddComponent<UIScreenCatch>();
        main.GameObject.SetActive(true);
        GameBGRegister.Follow(UiFactory.Image(UiFactory.Stretched("Background", mainRoot), ArtNames.Table(0), sliced: false));

        var dialogLayer = UiFactory.Canvas("DialogLayer", null, DialogLayerOrder);
        var manager = new GameObject("DialogManager");
        manager.SetActive(false);
        manager.AddComponent<DialogManager>().DialogRoot = dialogLayer.Transform;
        manager.SetActive(true);
        return mainRoot;
    }
}
