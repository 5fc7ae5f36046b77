namespace Cribbage.App.Core;

/// <summary>
/// The controller of a scene; the one created last becomes <see cref="SceneManager.sc"/>, which receives
/// the Back key. The splash and the game scene each derive their own.
/// </summary>
public class SceneCtrl : MonoSingleton<SceneCtrl>
{
    /// <summary>The scene's answer to the Back key; the base ignores it.</summary>
    public virtual void OnESCBtnClick()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        SceneManager.sc = this;
    }
}
