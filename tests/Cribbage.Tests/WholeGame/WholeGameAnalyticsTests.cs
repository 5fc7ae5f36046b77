/*
 * Plays one seeded game from a fresh data folder to the game over, then reads the analytics file
 * back line by line. The expected events are worked out from the finished game's own score and
 * round total, so the checks hold for whatever game the seed gives. Parse turns each line into a
 * name with one key and value, and the assertions then check which events occur, how often and in
 * what order. Last, the raw text is searched for anything that names the user or the machine.
 */
using System.Text.Json.Nodes;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Playtest;
using Cribbage.Services;
using Cribbage.Tests.Isolation;
using Engine.Platform;
using Engine.Platform.Services;

namespace Cribbage.Tests.WholeGame;

/// <summary>What a whole game from the first launch writes to the analytics stand-in's file.</summary>
public class WholeGameAnalyticsTests : IDisposable
{
    /// <summary>
    /// An event under a name missing from this set fails the test, so a new event has to be added
    /// here.
    /// </summary>
    private static readonly HashSet<string> Known =
    [
        "Screen", "TestGameFlowV25_group", "NetworkConnect", "NetworkUseable", "Tutorial", "LevelPassState", "RoundPlayed",
        "GamePlayed", "AdjustStatus", "FullAdsIsReady", "FullAdsIsReadyAfterFirstShow", "FullAdsShowAt", "RewardAdsShowAt",
        "TestGameFlowV25_ad", "TestGameFlowV25_roundPlayed_default", "TestGameFlowV25_roundPlayed_test",
    ];

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "whole-game-events-" + Guid.NewGuid().ToString("N"));
    private GameSession? session;

    public void Dispose()
    {
        session?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(24, 21)] // drawn into the group outside the experiment
    [InlineData(25, 22)] // drawn into the test group, which reports the experiment's rounds
    public void AGameWritesTheEventsOfTheLaunchEachRoundAndTheGameOverEachOnceAndInOrder(int flow, int seed)
    {
        RandomSource.Reset(seed);
        session = GameSession.Launch(dataFolder, flow);
        var player = new TablePlayer(session, GameLevel.Standard);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);

        GameDriver.PlayUntil(session, player.Act, watch, () => DialogManager.instance?.CurrentDialog is GameOverDialog, "the game over");
        // Events pass through a queue, so the file is read only once the queue is empty; an
        // earlier read could miss the last ones.
        RealTime.SpinUntil(() => FirebaseManager.isReady && FirebaseManager.QueuedCount == 0);

        var text = File.ReadAllText(Path.Combine(dataFolder, AnalyticsService.FileName));
        var events = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();
        var game = GameSession.Game;
        var rounds = DataManager.instance!.GetData<TotalUserGameData>().allRound;
        // A game ends when one side reaches 121, so the player's score alone tells a win from a
        // loss.
        var won = game.userScore.val == 121;

        Assert.Equal("Screen", events[0].Name);
        Assert.All(events, e => Assert.Contains(e.Name, Known));
        foreach (var once in new[] { "Screen", "NetworkConnect", "NetworkUseable", "GamePlayed" })
        {
            Assert.Single(events, e => e.Name == once);
        }

        // The tutorial reports one event in all: started, answered with No.
        Assert.Equal([("Start", "No")], events.Where(e => e.Name == "Tutorial").Select(e => (e.Key, e.Value)));
        // A line counts as passed when the final score reaches it. A loss with 75 points expects
        // 20, 40, Lose; a win expects 20, 40, 80, Win.
        var expectedLines = new[] { 20, 40, 80 }.Where(line => line <= game.userScore.val).Select(line => line.ToString(CommonData.culture_None));
        Assert.Equal(
            expectedLines.Append(won ? "Win" : "Lose"),
            events.Where(e => e.Name == "LevelPassState").Select(e => e.Value));
        // Round numbers must run from 1 to the stored total without a gap or repeat: after 9
        // rounds, "1" to "9" in that order.
        Assert.Equal(Enumerable.Range(1, rounds).Select(n => n.ToString(CommonData.culture_None)), events.Where(e => e.Name == "RoundPlayed").Select(e => e.Value));
        // The shared prefix covers both the default and the test variant of the name.
        var experimentRounds = events.Where(e => e.Name.StartsWith("TestGameFlowV25_roundPlayed", StringComparison.Ordinal)).Select(e => e.Value).ToList();
        // The count comes from the events themselves, so this checks the numbering alone; the next
        // assertion ties their presence to whether the game reports.
        Assert.Equal(
            CommonData.IsGameReporting ? Enumerable.Range(1, experimentRounds.Count).Select(n => n.ToString(CommonData.culture_None)) : [],
            experimentRounds);
        Assert.Equal(CommonData.IsGameReporting, experimentRounds.Count > 0);
        Assert.Equal(("GamePlayed", "group0", "1"), events.Where(e => e.Name == "GamePlayed").Select(e => (e.Name, e.Key, e.Value)).Single());

        // Nothing names the person or the machine: no user or host name, no folder, no device model.
        foreach (var personal in new[] { Environment.UserName, Environment.MachineName, dataFolder, DeviceInfo.Model })
        {
            // A name of one or two letters could turn up inside ordinary words of the file, so it
            // is not searched for.
            if (personal.Length > 2)
            {
                Assert.DoesNotContain(personal, text, StringComparison.OrdinalIgnoreCase);
            }
        }

        Assert.Empty(session.Errors);
    }

    private static AnalyticsEvent Parse(string line)
    {
        var json = JsonNode.Parse(line)!.AsObject();
        // Assert.Single returns the one parameter and fails on an event with none or several.
        var parameter = Assert.Single(json["params"]!.AsObject());
        return new AnalyticsEvent(json["name"]!.GetValue<string>(), parameter.Key, parameter.Value!.GetValue<string>());
    }
}
