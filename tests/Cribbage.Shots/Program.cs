using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Playtest;
using Engine.Platform;
using Engine.Platform.Ads;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.UI;

// Looks at the table as a player meets it: a seeded game played by the plain player on the headless clock, with a
// PNG of the window written a moment after each change of phase (state, dialog, running count, a go) in the first
// two rounds, every so often during their counts, at the game over and at the new game that follows.
//   xvfb-run -a -s "-screen 0 1200x2000x24" dotnet run --project tests/Cribbage.Shots -c Release -- --flow 25 --size 540x960 --out /tmp/shots
// Each file is named by its order and what was on the table: 012-PlayCardsState-count21-aiGo.png.
// --banner adds the simulated advertising library (its banner strip, and full-screen ads from the second game);
// --manual counts by hand with muggins, the user claiming all but the last group of each count so muggins shows.

var flow = int.Parse(Option("--flow", "24"));
var size = Option("--size", "540x960").Split('x').Select(int.Parse).ToArray();
var output = Option("--out", Path.Combine(Path.GetTempPath(), "cribbage-shots"));
var seed = int.Parse(Option("--seed", "1"));
var banner = args.Contains("--banner");
var manual = args.Contains("--manual");
const int ShotRounds = 2;
const float Settle = 0.45f;
const float CountEvery = 1.1f;

Directory.CreateDirectory(output);
var folder = Path.Combine(Path.GetTempPath(), "cribbage-shots-data-" + Guid.NewGuid().ToString("N"));
using var window = RaylibBackend.Open("Cribbage shots", size[0], size[1]);
using var fonts = new FontLibrary();
using var textures = new SpriteTextureCache(fonts);
using var adThread = new WorkThread("ui");
using var ads = new SimulatedAdLibrary { LoadDelay = TimeSpan.FromMilliseconds(20), InterstitialSeconds = 1f, RewardedSeconds = 1f, ConfigUpdatePending = false };
AdBridge.Install(banner ? ads : null, banner ? adThread : null);
RandomSource.Reset(seed);
using var session = GameSession.Launch(folder, flow);
if (banner)
{
    session.Host.RunUntilOrThrow(() => SpinWait.SpinUntil(() => Cribbage.Services.AdManager.instance!.configclient?.maxFinished == true, 10), 10f, "the advertising start-up");
}

GameSession.CountByHand(manual, manual);

// The pass measures text with the window's fonts from now on; the host's reset of the engine came before.
using var scene = new ScenePass(textures);
window.AddPass(scene);
var host = session.Host;
var player = new TablePlayer(session, GameLevel.Standard);
var watch = new GameWatch();
host.AddSystem(watch);

var shots = 0;
var lastMoment = string.Empty;
var due = float.MaxValue;
var nextCountShot = 0f;
var clock = 0f;
var gamesOver = 0;
var newGameShots = 0;
var games = 0;
var lastRound = 0;
var shownHands = -1;

GameDriver.PlayUntil(session, Act, watch, () => newGameShots >= 3, "the new game's discard");
Console.WriteLine($"{shots} screenshots in {output}");
AdBridge.Install(null, null);
Directory.Delete(folder, recursive: true);
return 0;

bool Act()
{
    clock += host.FrameSeconds;
    var moment = Moment();
    var round = GameSession.Game.roundCount.val;
    if (round < lastRound)
    {
        games++;
    }

    lastRound = round;
    var looking = (games == 0 && round <= ShotRounds) || gamesOver > 0 || DialogManager.instance?.CurrentDialog is GameOverDialog;
    if (moment != lastMoment)
    {
        lastMoment = moment;
        if (looking)
        {
            due = Math.Min(due, clock + Settle);
        }
    }

    if (looking && session.Manager?.state is ScoringState && clock >= nextCountShot)
    {
        nextCountShot = clock + CountEvery;
        due = Math.Min(due, clock);
    }

    if (clock >= due)
    {
        due = float.MaxValue;
        Shoot(moment);
        if (gamesOver > 0 && session.Manager?.state is SelectBankerState or DealCardsState or DisCardState)
        {
            newGameShots++;
        }
    }

    if (DialogManager.instance?.CurrentDialog is GameOverDialog && gamesOver == 0)
    {
        gamesOver = 1;
        player.PlaysOn = true;
        due = Math.Min(due, clock + 1.5f);
        return false;
    }

    // The player waits for the pending look, so what it touches next does not hide what it came to see.
    return due == float.MaxValue && (ShowHands() || LeaveLastGroupToMuggins() || player.Act());
}

// Opens the round results' shown hands once a round, so they are looked at before the player goes on.
bool ShowHands()
{
    var round = GameSession.Game.roundCount.val;
    if (games > 0 || round > ShotRounds || DialogManager.instance?.CurrentDialog is not ScoringDialog results || shownHands == round || !results.showBtn.IsActiveAndEnabled || !results.showBtn.IsInteractable())
    {
        return false;
    }

    shownHands = round;
    host.Click(results.showBtn);
    due = Math.Min(due, clock + 1.2f);
    return true;
}

// Finishes a count by hand with one group unclaimed, so the computer's muggins takes it.
bool LeaveLastGroupToMuggins()
{
    if (session.Manager is not { state: MugginsState count, manualScoreWindow: { } window } manager || count.allCardsGroup_Cur.Count != 1
        || !window.finishObj.ActiveInHierarchy || window.finishMask.ActiveSelf || manager.ScorePopUpsPlaying || count.selectedCards.Count > 0)
    {
        return false;
    }

    host.Click(window.finishBtn);
    return true;
}

void Shoot(string moment)
{
    var path = Path.Combine(output, $"{shots++:D3}-{moment}.png");
    if (!host.RunFrameShown(window, path))
    {
        Console.Error.WriteLine($"no screenshot for {path}");
    }

    // Measured with the window's own fonts, unlike the headless check of the tests.
    foreach (var cut in ScreenCheck.OverflowingTexts())
    {
        Console.WriteLine($"cut text in {Path.GetFileName(path)}: {cut}");
    }
}

string Moment()
{
    var manager = session.Manager;
    var state = manager?.state?.GetType().Name ?? "none";
    var dialog = DialogManager.instance?.CurrentDialog?.GetType().Name;
    var parts = new List<string> { $"g{games}r{GameSession.Game.roundCount.val}", state };
    if (dialog is not null)
    {
        parts.Add(dialog);
    }

    if (manager?.state is PlayCardsState && manager.cardPileCtrl is { } pile)
    {
        parts.Add($"count{pile.RunningCount}");
        if (manager.user?.isGo == true)
        {
            parts.Add("userGo");
        }

        if (manager.ai?.isGo == true)
        {
            parts.Add("aiGo");
        }
    }

    return string.Join('-', parts);
}

string Option(string name, string fallback) =>
    args.SkipWhile(arg => arg != name).Skip(1).FirstOrDefault() ?? fallback;
