using System.Text.Json;
using Cribbage.App.Data;
using Cribbage.Dialogs;

namespace Cribbage.Playtest;

/// <summary>
/// One launch of the program on a data folder, in a process of its own, for the tests that stop and start
/// it: "close" takes the saved game up and closes the program as the window's close button does; "kill"
/// takes it up, lets it run until a timed save has passed and ends the process without closing; "play"
/// plays the game on to its game over and "look" only takes it up, and both write what it came to on
/// standard output.
/// </summary>
public static class Program
{
    /// <summary>The line of standard output that holds the outcome of "play" starts with this.</summary>
    public const string OutcomeMark = "OUTCOME ";

    public const GameLevel Level = GameLevel.Standard;

    public static int Main(string[] args)
    {
        if (args.Length != 4 || !int.TryParse(args[1], out var flow) || !int.TryParse(args[2], out var seed) || args[3] is not ("close" or "kill" or "play" or "look"))
        {
            Console.Error.WriteLine("usage: Cribbage.Playtest DATA_FOLDER FLOW SEED close|kill|play|look");
            return 2;
        }

        var watch = new GameWatch();
        var session = GameSession.Launch(args[0], flow, new KeyedRandom(seed), watch);
        TakeUp(session);
        switch (args[3])
        {
            case "close":
                session.Quit();
                break;
            case "kill":
                session.Host.RunSeconds(DataManager.saveCD + 1f);
                Console.Out.Flush();
                Environment.Exit(0);
                break;
            default:
                var outcome = args[3] == "play" ? GameOutcome.PlayToTheEnd(session, Level, watch) : GameOutcome.AsItStands(session, watch);
                Console.WriteLine(OutcomeMark + JsonSerializer.Serialize(outcome));
                session.Quit();
                break;
        }

        session.Dispose();
        return 0;
    }

    /// <summary>Runs the launch until the saved game is taken up: a phase is on, or a dialog asks something.</summary>
    public static void TakeUp(GameSession session) =>
        session.Host.RunUntilOrThrow(() => session.Manager!.state is not null || DialogManager.instance?.CurrentDialog is not null, 5f, "the resumed game");
}
