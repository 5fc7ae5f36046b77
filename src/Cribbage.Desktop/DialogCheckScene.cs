using Cribbage.App.Scenes;
using Cribbage.App.Timing;
using Cribbage.Dialogs;
using Engine.Scenes;

namespace Cribbage.Desktop;

/// <summary>A check scene: the game scene's shell with the first-launch message box open and a toast over it.</summary>
public static class DialogCheckScene
{
    public const string Name = "dialogs";

    public static void Register() => SceneRegistry.Register(Name, _ =>
    {
        GameScene.Build();
        TutorialOffer.OpenFirstLaunch(() => { }, () => { });
        MyInvokeManager.DelayPlay(() => DialogManager.instance?.Toast("Total exceeds 31"), 1f);
    });
}
