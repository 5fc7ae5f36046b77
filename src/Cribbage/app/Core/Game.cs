using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Tutorial;
using Engine.Platform;

namespace Cribbage.App.Core;

/// <summary>The controller of the game scene: the Back key skips the tutorial or asks whether to leave.</summary>
public sealed class Game : SceneCtrl
{
    /// <summary>Reached only while no dialog is open.</summary>
    public override void OnESCBtnClick()
    {
        if (GamePlayManager.instance?.IsGuideState == true)
        {
            GameGuideCtrl.instance?.Skip();
        }
        else
        {
            DialogManager.instance?.Open<GameExitDialog>(DialogOpenType.Overlay);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Log.Info("Enter Game Scene");
    }
}
