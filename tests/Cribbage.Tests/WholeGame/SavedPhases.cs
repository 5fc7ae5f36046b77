using System.Text;
using System.Text.Json;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Engine.Platform;
using Engine.Storage;

namespace Cribbage.Tests.WholeGame;

/// <summary>
/// The data folder of one game in each flow, as the program left it each time it was closed: at the cut,
/// then in a late round during the discard, the pegging, the counting and the round's results, and at the
/// game over. The game is played once through the screen, closing and relaunching at every stop;
/// every record but the game holds values of the user's own, so a record lost to its defaults shows.
/// A second set is played with every feature on (<see cref="EveryFeature"/>): the tutorial first, then
/// counting by hand with muggins and the ads, each launch with an advertising library of its own.
/// </summary>
public sealed class SavedPhases
{
    public const int Flow = 24;
    public const GameLevel Level = GameLevel.Standard;

    /// <summary>A slow machine's frames: the game paces itself in game time, so a game costs a third of the frames.</summary>
    public const float FrameSeconds = 1f / 20f;

    /// <summary>The late round's stops come once a player has this many points, so what is left of the game is short.</summary>
    private const int LateScore = 80;

    private const int Seed = 21;

    // Made once for the whole run, by the first test that needs it, whichever engine it runs on: the games behind
    // it are the longest step of the class's tests.
    private static readonly Lazy<SavedPhases> Made = new(() => Take(everyFeature: false));
    private static readonly Lazy<SavedPhases> MadeWithEveryFeature = new(() => Take(everyFeature: true));

    /// <summary>The folder at each stop, by <see cref="Stop"/>.</summary>
    private readonly Dictionary<string, FolderSnapshot> folders;

    /// <summary>The files of the one game, shared by every test that damages them.</summary>
    public static SavedPhases Shared => Made.Value;

    /// <summary>The files of the game played with every feature on.</summary>
    public static SavedPhases WithEveryFeature => MadeWithEveryFeature.Value;

    public static SavedPhases Of(bool everyFeature) => everyFeature ? WithEveryFeature : Shared;

    private SavedPhases(Dictionary<string, FolderSnapshot> folders) => this.folders = folders;

    private SavedPhases(bool everyFeature)
    {
        folders = new Dictionary<string, FolderSnapshot>();
        foreach (var flow in new[] { Flow, 25 })
        {
            using var features = everyFeature ? new EveryFeature() : null;
            Play(flow, features);
        }
    }

    private void Play(int flow, EveryFeature? features)
    {
        var folder = NewFolder();
        try
        {
            RandomSource.Reset(Seed);
            var session = Launch(folder, flow);
            if (features is not null)
            {
                var tutorial = new GameWatch();
                session.Host.AddSystem(tutorial);
                EveryFeature.TakeTutorialAndSwitchOn(session, tutorial);
            }

            Plant();
            var watch = new GameWatch();
            foreach (var phase in Enum.GetValues<Phase>())
            {
                session.Host.AddSystem(watch);
                var player = new TablePlayer(session, Level);
                GameDriver.PlayUntil(session, () => features?.Act(session, player.Act) ?? player.Act(), watch, () => Reached(phase), phase.ToString());
                session.Quit();
                session.Dispose();
                folders[Stop(flow, phase)] = FolderSnapshot.Take(folder);
                features?.NewProcess();
                session = Launch(folder, flow);
            }

            session.Dispose();
            if (watch.Faults.Count > 0)
            {
                throw new InvalidOperationException($"The game that makes the saved phases broke a rule: {string.Join("; ", watch.Faults)}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Where the program was closed, in the order the game reaches them.</summary>
    public enum Phase
    {
        Cut,
        Discard,
        Pegging,
        Counting,
        RoundResults,
        GameOver,
    }

    /// <summary>The user's own value in each record but the game, by the record's key.</summary>
    public static IReadOnlyDictionary<string, string> Planted { get; } = new Dictionary<string, string>
    {
        [DataManager.TypePath<UserData>()] = "Ann",
        [DataManager.TypePath<SettingData>()] = "sound off",
        [DataManager.TypePath<UserGameData>()] = "3 wins",
        [DataManager.TypePath<TotalUserGameData>()] = "5 wins",
    };

    /// <summary>The same values in fresh records.</summary>
    public static IReadOnlyDictionary<string, string> Fresh { get; } = new Dictionary<string, string>
    {
        [DataManager.TypePath<UserData>()] = "YOU",
        [DataManager.TypePath<SettingData>()] = "sound on",
        [DataManager.TypePath<UserGameData>()] = "0 wins",
        [DataManager.TypePath<TotalUserGameData>()] = "0 wins",
    };

    /// <summary>The store's file as closing the program at the phase left it, in the 24 flow.</summary>
    public string SavedFile(Phase phase) => Encoding.UTF8.GetString(folders[Stop(Flow, phase)].Read(PreferenceStore.FileName));

    /// <summary>The data folder as closing the program at the phase left it.</summary>
    public FolderSnapshot SavedFolder(int flow, Phase phase) => folders[Stop(flow, phase)];

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "saved-phases-" + Guid.NewGuid().ToString("N"));

    /// <summary>Starts the program on the folder and runs it at the slow machine's frames.</summary>
    public static GameSession Launch(string folder, int flow = Flow)
    {
        var session = GameSession.Launch(folder, flow);
        session.Host.FrameSeconds = FrameSeconds;
        return session;
    }

    /// <summary>The values of <see cref="Planted"/> as the records of the running program hold them.</summary>
    public static Dictionary<string, string> Keepsakes()
    {
        var data = DataManager.instance!;
        return new Dictionary<string, string>
        {
            [DataManager.TypePath<UserData>()] = data.GetData<UserData>().userName.val,
            [DataManager.TypePath<SettingData>()] = data.GetData<SettingData>().sound.val ? "sound on" : "sound off",
            [DataManager.TypePath<UserGameData>()] = $"{data.GetData<UserGameData>().pro.wins} wins",
            [DataManager.TypePath<TotalUserGameData>()] = $"{data.GetData<TotalUserGameData>().pro.wins} wins",
        };
    }

    private static SavedPhases Take(bool everyFeature)
    {
        var made = SharedResult.Of($"saved-phases {everyFeature}", () => JsonSerializer.Serialize(new SavedPhases(everyFeature).folders));
        return new SavedPhases(JsonSerializer.Deserialize<Dictionary<string, FolderSnapshot>>(made)!);
    }

    private static string Stop(int flow, Phase phase) => $"{flow} {phase}";

    /// <summary>Gives every record but the game the values of <see cref="Planted"/>.</summary>
    private static void Plant()
    {
        var data = DataManager.instance!;
        data.GetData<UserData>().userName.val = "Ann";
        data.GetData<SettingData>().sound.val = false;
        var statistics = data.GetData<UserGameData>();
        statistics.pro.wins = 3;
        statistics.SetDirty();
        var totals = data.GetData<TotalUserGameData>();
        totals.pro.wins = 5;
        totals.SetDirty();
    }

    private static bool Reached(Phase phase)
    {
        if (GamePlayManager.instance is not { state: { } state } manager)
        {
            return false;
        }

        var game = GameSession.Game;
        var late = Math.Max(game.userScore.val, game.aiScore.val) >= LateScore;
        var dialog = DialogManager.instance?.CurrentDialog;
        return phase switch
        {
            Phase.Cut => state is SelectBankerState && game.gameLevel.val == Level && dialog is null,
            Phase.Discard => late && state is DisCardState && manager.user!.cardList.Count == DealCardsState.HandSize,
            Phase.Pegging => state is PlayCardsState && game.cardPile.val.Count >= 3,
            Phase.Counting => state is ScoringState or MugginsState,
            Phase.RoundResults => dialog is ScoringDialog,
            _ => dialog is GameOverDialog,
        };
    }
}
