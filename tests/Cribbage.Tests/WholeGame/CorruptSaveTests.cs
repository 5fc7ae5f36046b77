using System.Text.Json.Nodes;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Engine.Json;
using Engine.Platform;
using Engine.Storage;
using Phase = Cribbage.Tests.WholeGame.SavedPhases.Phase;

namespace Cribbage.Tests.WholeGame;

/// <summary>
/// A game closed at a phase, its saved data then damaged as a foreign or broken file would damage it, and
/// the program launched again: it comes up playable, says what it dropped, keeps the records it could, and
/// the game plays on to its end.
/// </summary>
public class CorruptSaveTests : IDisposable
{
    private const string GameKey = "GamePlayData.json";

    private readonly string folder = SavedPhases.NewFolder();

    // The store is opened before the host records the log, so the test listens from before the launch.
    private readonly List<(LogLevel Level, string Message)> log = [];
    private readonly IDisposable sink;
    private GameSession? session;

    public CorruptSaveTests()
    {
        sink = Log.AddSink((level, message) =>
        {
            lock (log)
            {
                log.Add((level, message));
            }
        });
    }

    /// <summary>Where the damage is: the whole store's file, one record's entry in it, or one cell of a record.</summary>
    public enum Damage
    {
        File,
        Entry,
        Cell,
    }

    /// <summary>What the launch on the damaged data makes of it.</summary>
    public enum Outcome
    {
        /// <summary>Nothing could be read: the program starts as on its first launch.</summary>
        FirstLaunch,

        /// <summary>The game is dropped and a new one starts; the other records stay.</summary>
        NewGame,

        /// <summary>The round is dropped and dealt afresh; the game goes on from its totals, the crib passing on.</summary>
        NewDeal,

        /// <summary>The game goes on where it was; only the damaged record starts afresh.</summary>
        Resumed,
    }

    public void Dispose()
    {
        session?.Dispose();
        sink.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <param name="json">The new text of the file or the entry (null: the saved one cut in half), or the cell's new value.</param>
    /// <param name="named">What the warning or error line must name.</param>
    [IsolatedTheory]
    [InlineData(Phase.Pegging, Damage.File, null, null, null, Outcome.FirstLaunch, "prefs.json")]
    [InlineData(Phase.Cut, Damage.File, null, null, "121", Outcome.FirstLaunch, "prefs.json")]
    [InlineData(Phase.Pegging, Damage.Entry, GameKey, null, null, Outcome.NewGame, GameKey)]
    [InlineData(Phase.Counting, Damage.Entry, "UserGameData.json", null, "{\"pro\":{\"wins\":9}}", Outcome.Resumed, "UserGameData.json")]
    [InlineData(Phase.Pegging, Damage.Entry, "TotalUserGameData.json", null, null, Outcome.Resumed, "TotalUserGameData.json")]
    [InlineData(Phase.RoundResults, Damage.Cell, "SettingData.json", "skipCount", "\"2\"", Outcome.Resumed, "skipCount")]
    [InlineData(Phase.Discard, Damage.Cell, "UserData.json", "userIcons", "{\"sSet\":{}}", Outcome.Resumed, "userIcons")]
    [InlineData(Phase.Pegging, Damage.Cell, GameKey, "userCards", "[29,42,6,52]", Outcome.NewDeal, "userCards")]
    [InlineData(Phase.Counting, Damage.Cell, GameKey, "cribCards", "[20,21,28,15]", Outcome.NewDeal, "cribCards")]
    [InlineData(Phase.Discard, Damage.Cell, GameKey, "userCards", "[28,29,42,44,6]", Outcome.NewDeal, "userCards")]
    [InlineData(Phase.Counting, Damage.Cell, GameKey, "gamePlayType", "\"CountingState\"", Outcome.NewDeal, "CountingState")]
    [InlineData(Phase.Pegging, Damage.Cell, GameKey, "userScore", "130", Outcome.NewGame, "userScore")]
    [InlineData(Phase.Pegging, Damage.Cell, GameKey, "gameLevel", "7", Outcome.NewGame, "gameLevel")]
    [InlineData(Phase.Discard, Damage.Cell, GameKey, "roundCount", "0", Outcome.NewGame, "roundCount")]
    [InlineData(Phase.GameOver, Damage.Cell, GameKey, "gameOver", "false", Outcome.NewGame, "gameOver")]
    public void DamagedSavedDataStartsAPlayableGameSaysWhatItDroppedAndKeepsTheRest(
        Phase phase, Damage damage, string? key, string? cell, string? json, Outcome outcome, string named)
    {
        var file = SavedPhases.Shared.SavedFile(phase);
        var before = JsonCodec.FromJson<GamePlayData>(Entry(file, GameKey));
        var damaged = Damaged(file, damage, key, cell, json);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), damaged);

        session = SavedPhases.Launch(folder);
        session.Host.RunUntilOrThrow(() => session.Manager!.state is not null || DialogManager.instance?.CurrentDialog is not null, 5f, "the resumed game");

        // A record is read when it is first needed, so the records are looked at before the log is.
        Assert.Equal(Expected(outcome, key), SavedPhases.Keepsakes());
        var problems = Problems();
        Assert.Contains(problems, line => line.Message.Contains(named, StringComparison.Ordinal));
        Assert.Equal(outcome == Outcome.NewDeal ? 1 : 0, problems.Count(line => line.Level == LogLevel.Error));
        var game = GameSession.Game;
        switch (outcome)
        {
            case Outcome.FirstLaunch:
                Assert.True(DialogManager.instance?.CurrentDialog is GameTipsDialog { title.Value: TutorialOffer.Title });
                Assert.Equal(damaged, File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName + ".unreadable")));
                break;
            case Outcome.NewGame:
                Assert.IsType<SelectBankerState>(session.Manager!.state);
                Assert.Equal((0, 0, 0), (game.roundCount.val, game.userScore.val, game.aiScore.val));
                Assert.Equal(Entry(damaged, GameKey), SaveTool.GetString(GameKey + ".unreadable"));
                break;
            case Outcome.NewDeal:
                Assert.IsType<DealCardsState>(session.Manager!.state);
                Assert.Equal((before.roundCount.val + 1, before.userScore.val, before.aiScore.val), (game.roundCount.val, game.userScore.val, game.aiScore.val));
                Assert.NotEqual(before.userType.val, game.userType.val);
                break;
            default:
                Assert.Equal((before.gameLevel.val, before.userScore.val, before.aiScore.val), (game.gameLevel.val, game.userScore.val, game.aiScore.val));
                Assert.Equal(before.gamePlayType.val == nameof(EmptyState) ? nameof(DealCardsState) : before.gamePlayType.val, session.Manager!.state!.GetType().Name);
                break;
        }

        PlaysOnToTheGameOver();
        Assert.Equal(problems, Problems());
    }

    private void PlaysOnToTheGameOver()
    {
        var watch = new GameWatch();
        session!.Host.AddSystem(watch);
        var player = new TablePlayer(session, SavedPhases.Level);

        GameDriver.PlayUntil(session, player.Act, watch, () => DialogManager.instance?.CurrentDialog is GameOverDialog, "the game over");

        Assert.Empty(watch.Faults);
        Assert.Contains(ScoreBook.WinningScore, new[] { GameSession.Game.userScore.val, GameSession.Game.aiScore.val });
        Assert.Equal(1, watch.GamesBooked);
    }

    private List<(LogLevel Level, string Message)> Problems()
    {
        lock (log)
        {
            return log.Where(line => line.Level != LogLevel.Info).ToList();
        }
    }

    /// <summary>The planted values, less those of the record the damage drops (all of them when it drops the file).</summary>
    private static Dictionary<string, string> Expected(Outcome outcome, string? damagedKey) =>
        SavedPhases.Planted.ToDictionary(
            pair => pair.Key,
            pair => outcome == Outcome.FirstLaunch || pair.Key == damagedKey ? SavedPhases.Fresh[pair.Key] : pair.Value);

    private static string Entry(string file, string key) => JsonNode.Parse(file)![key]!["string"]!.GetValue<string>();

    private static string Damaged(string file, Damage damage, string? key, string? cell, string? json)
    {
        if (damage == Damage.File)
        {
            return json ?? file[..(file.Length / 2)];
        }

        var store = JsonNode.Parse(file)!.AsObject();
        var text = Entry(file, key!);
        if (damage == Damage.Entry)
        {
            store[key!] = json is null ? new JsonObject { ["string"] = text[..(text.Length / 2)] } : JsonNode.Parse(json);
            return store.ToJsonString();
        }

        var record = JsonNode.Parse(text)!.AsObject();
        record[$"<{cell}>k__BackingField"] = new JsonObject { ["_val"] = JsonNode.Parse(json!) };
        store[key!] = new JsonObject { ["string"] = record.ToJsonString() };
        return store.ToJsonString();
    }
}
