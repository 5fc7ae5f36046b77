using System.Text;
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
    [IsolatedTheory(EachTheoryApart = true)]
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
        Assert.True(problems.Any(line => line.Message.Contains(named, StringComparison.Ordinal)), string.Join(" / ", problems));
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

    /// <summary>How a folder is damaged: as disks, crashes and hand edits damage files.</summary>
    public enum Harm
    {
        /// <summary>One byte of the game's line inverted.</summary>
        Flip,

        /// <summary>The file ends in the middle of the game's line.</summary>
        Cut,

        /// <summary>Sixteen bytes of the game's line are zeros.</summary>
        Zeros,

        JunkBefore,
        JunkAfter,

        /// <summary>A member nested deeper than a reader allows, written in before the game's line.</summary>
        DeepMember,

        /// <summary>Cells of the game record changed by hand to values no game reaches (the file stays whole).</summary>
        Extreme,
    }

    /// <param name="copyToo">The copy beside the file is damaged alike, so what the damage touched is lost.</param>
    /// <param name="edits">The cells of an <see cref="Harm.Extreme"/> edit, "cell=json;cell=json".</param>
    // The games with every feature first: the other theory makes the plain game's phases meanwhile.
    [IsolatedTheory(EachTheoryApart = true)]
    [InlineData(24, Phase.Counting, Harm.Flip, false, null, true)]
    [InlineData(24, Phase.Pegging, Harm.Extreme, false, "userIsGO=true;aiIsGO=true;clearType=-1;switching=true", true)]
    [InlineData(25, Phase.Discard, Harm.JunkAfter, true, null, true)]
    [InlineData(25, Phase.Counting, Harm.Zeros, false, null, true)]
    [InlineData(24, Phase.Cut, Harm.Flip, true, null)]
    [InlineData(24, Phase.Discard, Harm.Zeros, false, null)]
    [InlineData(24, Phase.Pegging, Harm.Extreme, false, "userIsGO=true;aiIsGO=true;clearType=-1;switching=true")]
    [InlineData(24, Phase.Pegging, Harm.Cut, false, null)]
    [InlineData(24, Phase.Counting, Harm.Extreme, false, "aiCurRoundHand=2147483647")]
    [InlineData(24, Phase.RoundResults, Harm.JunkBefore, true, null)]
    [InlineData(24, Phase.GameOver, Harm.DeepMember, true, null)]
    [InlineData(25, Phase.Cut, Harm.JunkAfter, true, null)]
    [InlineData(25, Phase.Discard, Harm.Flip, false, null)]
    [InlineData(25, Phase.Pegging, Harm.Zeros, true, null)]
    [InlineData(25, Phase.Pegging, Harm.Extreme, false, "preAIScore=-2147483648")]
    [InlineData(25, Phase.Counting, Harm.Cut, false, null)]
    [InlineData(25, Phase.RoundResults, Harm.Extreme, false, "curRound=2147483647;clearType=99")]
    [InlineData(25, Phase.GameOver, Harm.Flip, true, null)]
    public void AFolderDamagedAtAnyPhaseComesUpPlaysOnAndHoldsEveryRecordTheDamageDidNotTouch(int flow, Phase phase, Harm harm, bool copyToo, string? edits, bool everyFeature = false)
    {
        SavedPhases.Of(everyFeature).SavedFolder(flow, phase).RestoreInto(folder);
        using var features = everyFeature ? new EveryFeature() : null;
        var path = Path.Combine(folder, PreferenceStore.FileName);
        var file = File.ReadAllText(path);
        var before = JsonCodec.FromJson<GamePlayData>(Entry(file, GameKey));
        var damaged = Harmed(file, harm, edits);
        File.WriteAllBytes(path, damaged);
        if (copyToo)
        {
            File.WriteAllBytes(path + ".copy", damaged);
        }

        session = SavedPhases.Launch(folder, flow);
        Playtest.Program.TakeUp(session);

        // Only the game's line was damaged: every other record is held, the first launch's answer too.
        Assert.Equal(SavedPhases.Planted, SavedPhases.Keepsakes());
        Assert.Equal(1, SaveTool.GetInt(global::Cribbage.App.Data.GameKey.Misc.FirstGuideKey));
        Assert.False(DialogManager.instance?.CurrentDialog is GameTipsDialog { title.Value: TutorialOffer.Title });
        var problems = Problems();
        var named = edits is null ? path : edits[..edits.IndexOf('=')];
        Assert.True(problems.Any(line => line.Message.Contains(named, StringComparison.Ordinal)), $"nothing names {named}: {string.Join(" / ", problems)}");
        var errors = problems.Where(line => line.Level == LogLevel.Error).ToList();
        Assert.True(errors.Count == 0 || (errors.Count == 1 && errors[0].Message.Contains("dealt afresh", StringComparison.Ordinal)), string.Join(" / ", errors));
        var game = GameSession.Game;
        if (!copyToo && harm != Harm.Extreme)
        {
            // The copy gave the whole store back: the game goes on where it was, a finished one with a new game.
            var resumed = before.gameOver.val ? (0, 0) : (before.userScore.val, before.aiScore.val);
            Assert.Equal(resumed, (game.userScore.val, game.aiScore.val));
        }

        var round = game.roundCount.val;
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        var player = new TablePlayer(session, SavedPhases.Level);
        GameDriver.PlayUntil(session, player.Act, watch, () => GameSession.Game.roundCount.val > round && session.Manager!.state is DisCardState, "the next round");
        Assert.Empty(watch.Faults);
        Assert.Equal(SavedPhases.Planted, SavedPhases.Keepsakes());
        Assert.Equal(problems, Problems());
    }

    /// <summary>The file with the harm done to it; the bytes harmed lie in the game's line.</summary>
    private static byte[] Harmed(string file, Harm harm, string? edits)
    {
        var line = file.IndexOf($"\"{GameKey}\"", StringComparison.Ordinal);
        var middle = line + (file.IndexOf('\n', line) - line) / 2;
        var bytes = Encoding.UTF8.GetBytes(file);
        var at = Encoding.UTF8.GetByteCount(file[..middle]);
        switch (harm)
        {
            case Harm.Flip:
                bytes[at] = (byte)~bytes[at];
                return bytes;
            case Harm.Cut:
                return bytes[..at];
            case Harm.Zeros:
                Array.Clear(bytes, at, 16);
                return bytes;
            case Harm.JunkBefore:
                return [.. Encoding.UTF8.GetBytes("\u00ff\u0000junk}\"x\":"), .. bytes];
            case Harm.JunkAfter:
                return [.. bytes, .. Encoding.UTF8.GetBytes("{\"x\":{\"int\":1}}\u0000\u00ff")];
            case Harm.DeepMember:
                var deep = new string('[', 65) + new string(']', 65);
                return Encoding.UTF8.GetBytes(file.Insert(line, $"\"deep\":{{\"string\":{deep}}},\n"));
            default:
                var store = JsonNode.Parse(file)!.AsObject();
                var record = JsonNode.Parse(Entry(file, GameKey))!.AsObject();
                foreach (var edit in edits!.Split(';'))
                {
                    var (cell, json) = (edit[..edit.IndexOf('=')], edit[(edit.IndexOf('=') + 1)..]);
                    record[$"<{cell}>k__BackingField"] = new JsonObject { ["_val"] = JsonNode.Parse(json) };
                }

                store[GameKey] = new JsonObject { ["string"] = record.ToJsonString() };
                return Encoding.UTF8.GetBytes(store.ToJsonString());
        }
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
