using Engine.Objects;
using Engine.Scenes;

namespace Cribbage.App.Core;

/// <summary>
/// Loads the two scenes of the game and hands the Back key to the controller of the current scene.
/// A background load is held back when it starts, so its progress stops at 0.9 until
/// <see cref="JumpAsync"/> lets the scene activate.
/// </summary>
public sealed class SceneManager : MonoSingleton<SceneManager>
{
    /// <summary>The controller of the current scene; every <see cref="SceneCtrl"/> sets it when it is created.</summary>
    public static SceneCtrl? sc { get; internal set; }

    /// <summary>The background load started last.</summary>
    public static SceneLoadOperation? ao { get; private set; }

    /// <summary>The active scene.</summary>
    public static Scene curScene => SceneLoader.ActiveScene;

    /// <summary>Replaces the loaded scenes with the named one at once.</summary>
    public static void LoadScene(string scene) => SceneLoader.LoadScene(scene);

    /// <summary>Starts loading the named scene in the background, held back until <see cref="JumpAsync"/>.</summary>
    public static void LoadSceneAsync(string scene)
    {
        ao = SceneLoader.LoadSceneAsync(scene);
        ao.AllowSceneActivation = false;
    }

    /// <summary>Lets the held load replace the current scene as soon as it has loaded.</summary>
    public static void JumpAsync()
    {
        if (ao != null)
        {
            ao.AllowSceneActivation = true;
        }
    }

    /// <summary>The progress of the background load, 0 to 1; it stays at 0.9 while activation is held.</summary>
    public static float GetAsyncProgress() => ao?.Progress ?? 0f;

    /// <summary>The Back key, when no dialog took it: the current scene's answer.</summary>
    public void OnESCBtnClick()
    {
        if (IsAlive(sc))
        {
            sc!.OnESCBtnClick();
        }
    }
}
