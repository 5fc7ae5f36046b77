namespace Engine.Platform.Ads;

/// <summary>The activity of the platform's Java side: what it runs on its user-interface thread.</summary>
public interface IActivity
{
    /// <summary>Hands the action to the user-interface thread, which runs it later; never waits.</summary>
    void RunOnUiThread(Action action);
}
