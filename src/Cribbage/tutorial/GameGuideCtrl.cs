using Cribbage.App.Audio;
using Cribbage.App.Core;
using Cribbage.App.Events;
using Cribbage.App.Utils;
using Engine.Platform;

namespace Cribbage.Tutorial;

/// <summary>
/// The tutorial's overlay: it owns the queue of tip animations and the skip. Clearing it ends whatever
/// it shows and tells everyone who registered with <see cref="AddOnClearListencer"/>; skipping leaves the
/// tutorial for the saved normal game.
/// </summary>
public sealed class GameGuideCtrl : MonoSingleton<GameGuideCtrl>
{
    private Action? onclear;

    /// <summary>
    /// Resumes the saved normal game, or starts a new one: the match controller's resume, which it sets
    /// when it is created.
    /// </summary>
    internal static Action? loadGame { get; set; }

    /// <summary>The queue of tips, dim background and tip-panel moves, played one at a time.</summary>
    public SequenceQueue sequence { get; } = new();

    /// <summary>Adds an action that runs at the end of every <see cref="Clear"/>.</summary>
    public void AddOnClearListencer(Action callback) => onclear += callback;

    /// <summary>Stops the queued tips (the playing one where it is) and runs the clear actions.</summary>
    public void Clear()
    {
        sequence.Kill();
        onclear?.Invoke();
    }

    /// <summary>Leaves the tutorial: close sound, both player icons back in their own layer, clear, resume the saved game.</summary>
    public void Skip()
    {
        AudioManager.instance?.PlayOneShot(AudioType.Close, 1f);
        GameEvents.GamePlay.SettingIconSorting.Raise(false);
        Clear();
        if (loadGame is null)
        {
            Log.Warning("The tutorial was skipped with no match controller to resume the game.");
            return;
        }

        loadGame();
    }

    protected override void Awake()
    {
        base.Awake();
        Clear();
    }
}
