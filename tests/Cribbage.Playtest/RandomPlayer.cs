using System.Numerics;
using Cribbage.Table;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;

namespace Cribbage.Playtest;

/// <summary>
/// A player who touches the screen at random: clicks anywhere, but more often on a control or card that can
/// be touched now (so that the game goes on), holds and releases, drags cards about (upwards, a drag plays a
/// card in the pegging), presses Back, loses and regains the focus, and now and then quits and starts the
/// program again on the same data folder. It has a random source of its own, so a seed replays a session.
/// It owns the session: after a restart (its own, or the exit dialog's quit) <see cref="Session"/> is the new one.
/// </summary>
public sealed class RandomPlayer : IDisposable
{
    private const int RecentKept = 12;

    private readonly Random random;
    private readonly Action<GameSession> launched;
    private readonly Func<Selectable, bool> leaveAlone;
    private readonly Queue<string> recent = new();
    private readonly EveryFeature? features;

    /// <summary>
    /// Launches the program on the folder; <paramref name="launched"/> sees every session, the first one too.
    /// The player never aims at a control that <paramref name="leaveAlone"/> names (it may still hit it by chance).
    /// With <paramref name="features"/> on, every restart is a new process with an advertising library of its own.
    /// </summary>
    public RandomPlayer(string dataFolder, int flow, int seed, Action<GameSession> launched, Func<Selectable, bool>? leaveAlone = null, EveryFeature? features = null)
    {
        Seed = seed;
        random = new Random(seed);
        this.launched = launched;
        this.leaveAlone = leaveAlone ?? (_ => false);
        this.features = features;
        Session = Launch(dataFolder, flow);
    }

    public int Seed { get; }

    public GameSession Session { get; private set; }

    /// <summary>Actions taken so far.</summary>
    public int Actions { get; private set; }

    /// <summary>Times the program was started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>The last few actions, oldest first, each with its number.</summary>
    public IEnumerable<string> Recent => recent;

    private HeadlessHost Host => Session.Host;

    /// <summary>Takes one action and answers what it was.</summary>
    public string Act()
    {
        var roll = random.NextDouble();
        var action = roll switch
        {
            < 0.500 => ClickTarget(),
            < 0.620 => ClickAnywhere(),
            < 0.700 => Hold(),
            < 0.850 => DragCard(),
            < 0.880 => DragAnywhere(),
            < 0.905 => Back(),
            < 0.935 => Blur(),
            < 0.997 => Wait(),
            _ => Quit(),
        };

        Idle(random.Next(0, 2));
        if (Host.HasQuit)
        {
            action += ", the program quit";
            Restart();
        }

        Actions++;
        Remember($"{Actions}: {action}");
        return action;
    }

    public void Dispose() => Session.Dispose();

    private string ClickTarget()
    {
        if (PickTarget() is not { } target)
        {
            return ClickAnywhere();
        }

        var point = HostPointer.PointOf(target);
        Run(host => host.Click(point));
        return $"click {Name(target)} at {Show(point)}";
    }

    private string ClickAnywhere()
    {
        var point = AnyPoint();
        Run(host => host.Click(point));
        return $"click at {Show(point)}";
    }

    private string Hold()
    {
        var point = random.Next(2) == 0 && PickTarget() is { } target ? HostPointer.PointOf(target) : AnyPoint();
        var seconds = 0.05f + (float)random.NextDouble() * 0.5f;
        Run(host => host.Press(point));
        Run(host => host.RunSeconds(seconds));
        Run(host => host.Release(point));
        return $"hold at {Show(point)} for {seconds:0.00} s";
    }

    private string DragCard()
    {
        var cards = Cards().ToList();
        if (cards.Count == 0)
        {
            return DragAnywhere();
        }

        var card = cards[random.Next(cards.Count)];
        var start = HostPointer.PointOf(card);
        var end = random.Next(2) == 0 ? start with { Y = start.Y - 150f - (float)random.NextDouble() * 700f } : AnyPoint();
        var frames = random.Next(2, 8);
        Run(host => host.Drag(start, end, frames));
        return $"drag {Name(card)} from {Show(start)} to {Show(end)} in {frames} frames";
    }

    private string DragAnywhere()
    {
        var (start, end) = (AnyPoint(), AnyPoint());
        var frames = random.Next(2, 8);
        Run(host => host.Drag(start, end, frames));
        return $"drag from {Show(start)} to {Show(end)} in {frames} frames";
    }

    private string Back()
    {
        Run(host => host.PressBack());
        return "Back";
    }

    private string Blur()
    {
        var frames = random.Next(1, 30);
        Run(host => host.LoseFocus());
        Idle(frames);
        Run(host => host.RegainFocus());
        return $"focus lost for {frames} frames";
    }

    private string Wait()
    {
        var frames = random.Next(5, 60);
        Idle(frames);
        return $"wait {frames} frames";
    }

    /// <summary>Closes the program as the window's close button does; the action ends by starting it again.</summary>
    private string Quit()
    {
        Run(host => host.Quit());
        return "quit";
    }

    private void Restart()
    {
        var (folder, flow) = (Session.DataFolder, Session.Flow);
        Session.Dispose();
        Restarts++;
        features?.NewProcess();
        Session = Launch(folder, flow);
    }

    private GameSession Launch(string dataFolder, int flow)
    {
        var session = GameSession.Launch(dataFolder, flow);
        launched(session);
        return session;
    }

    /// <summary>
    /// A card that can be touched now (three times as often as a control, while there is one) or a control
    /// that can be worked; one drawn on top at its centre when a few tries find one.
    /// </summary>
    private Component? PickTarget()
    {
        var cards = Cards().ToList<Component>();
        var controls = Controls().ToList<Component>();
        Component? pick = null;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var from = cards.Count > 0 && (controls.Count == 0 || random.Next(4) > 0) ? cards : controls;
            if (from.Count == 0)
            {
                return null;
            }

            pick = from[random.Next(from.Count)];
            if (IsOnTop(pick))
            {
                break;
            }
        }

        return pick;
    }

    private IEnumerable<Selectable> Controls() =>
        Live<Selectable>().Where(control => control.IsInteractable() && !leaveAlone(control));

    private static IEnumerable<Card> Cards() =>
        Live<Card>().Where(card => card.touchable);

    private static IEnumerable<T> Live<T>()
        where T : class => SceneLoader.LoadedScenes
            .SelectMany(scene => scene.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<T>());

    private static bool IsOnTop(Component target)
    {
        var hits = EventSystem.RaycastAll(HostPointer.PointOf(target));
        if (hits.Count == 0)
        {
            return false;
        }

        for (var node = hits[0].GameObject.Transform; node != null; node = node.Parent)
        {
            if (node == target.Transform)
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 AnyPoint() => new((float)random.NextDouble() * ReferenceCanvas.Width, (float)random.NextDouble() * ReferenceCanvas.Height);

    /// <summary>Runs frames until the count is reached or the program quits.</summary>
    private void Idle(int frames)
    {
        for (var i = 0; i < frames && !Host.HasQuit; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>A step of an action, skipped once the program has quit (a quit ends the action where it is).</summary>
    private void Run(Action<HeadlessHost> step)
    {
        if (!Host.HasQuit)
        {
            step(Host);
        }
    }

    private void Remember(string action)
    {
        recent.Enqueue(action);
        if (recent.Count > RecentKept)
        {
            recent.Dequeue();
        }
    }

    private static string Name(Component target) => target.GameObject.ScenePath;

    private static string Show(Vector2 point) => $"({point.X:0},{point.Y:0})";
}
