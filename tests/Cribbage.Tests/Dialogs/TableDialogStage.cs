using System.Numerics;
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Tests.Match;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Dialogs;

/// <summary>The match on a headless host with its dialogs and the sound player, as the menus and results meet them.</summary>
public sealed class TableDialogStage : IDisposable
{
    private readonly MatchStage match = new MatchStage().Started();

    public TableDialogStage()
    {
        new GameObject("Audio").AddComponent<AudioManager>().clips = AudioManager.CreateClipList();
        Host.RunFrame();
    }

    public Engine.Hosting.HeadlessHost Host => match.Host;

    public GamePlayManager Manager => match.Manager;

    public DialogManager Dialogs => DialogManager.instance!;

    public static GamePlayData Game => MatchStage.Game;

    public string? StateName => match.StateName;

    /// <summary>The sounds played so far, in order.</summary>
    public IEnumerable<AudioType> Sounds =>
        Host.LogEntries.Select(e => e.Message).Where(m => m.StartsWith("PlayOneShot:", StringComparison.Ordinal))
            .Select(m => Enum.Parse<AudioType>(m["PlayOneShot:".Length..]));

    public T Open<T>(DialogOpenType how = DialogOpenType.Overlay)
        where T : Dialog
    {
        var dialog = Dialogs.Open<T>(how);
        Host.RunSeconds(0.5f);
        return dialog;
    }

    public bool IsOpen<T>()
        where T : Dialog => Dialogs.TryGetOpenDialog<T>(out _);

    /// <summary>Clicks the middle of a button as a player would, then lets animations end.</summary>
    public void Click(Button button)
    {
        Host.Click(Centre(button));
        Host.RunSeconds(0.5f);
    }

    /// <summary>The middle of an interface object on the screen.</summary>
    public static Vector2 Centre(Behaviour item)
    {
        var bounds = RectTransform.Of(item).WorldBounds;
        return new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
    }

    public void Back()
    {
        Host.PressBack();
        Host.RunSeconds(0.5f);
    }

    public void Dispose() => match.Dispose();
}
