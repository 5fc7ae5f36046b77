using Engine.Steps;

namespace Engine.Scenes;

/// <summary>
/// A scene loading in the background. Loading takes a few frames; while activation is held back the
/// progress stops at 0.9, and once it is allowed the scene replaces the loaded ones at the start of the
/// next frame, the progress reaches 1 and the operation is done. Loads started one after another
/// activate in the order they were started.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    /// <summary>How many frames the simulated background load takes before it can activate.</summary>
    internal const int LoadFrames = 3;

    private int framesLoaded;
    private bool done;

    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    /// <summary>Whether the scene may replace the loaded ones as soon as it has loaded; true unless held.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public override float Progress => done ? 1f : 0.9f * framesLoaded / LoadFrames;

    public override bool IsDone => done;

    /// <summary>Loads one more frame's worth; answers true when the scene should activate now.</summary>
    internal bool Advance()
    {
        if (framesLoaded < LoadFrames)
        {
            framesLoaded++;
            return false;
        }

        return AllowSceneActivation;
    }

    internal void MarkDone()
    {
        done = true;
        NotifyCompleted();
    }
}
