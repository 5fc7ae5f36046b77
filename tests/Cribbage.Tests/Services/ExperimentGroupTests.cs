/*
 * Checks the interaction-flow experiment from the draw of a group to the events it allows. A group
 * is stored in Strategy2_5.TestVal, StartTest turns it into the flags CommonData.IsTest25 and
 * IsGameReporting, and FirebaseManager sends the experiment's events according to the group.
 * ScriptedRandom replaces the random source so that draws are fixed, and SentEvents collects what
 * goes out. The flags and the random source are static, so they are reset around each test.
 */
using Cribbage.App.Data;
using Cribbage.Services;
using Engine.Hosting;
using Engine.Platform;

namespace Cribbage.Tests.Services;

/// <summary>The interaction-flow experiment: the draw of a new install, the flags a stored group gives, and its events.</summary>
public class ExperimentGroupTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SentEvents sent = new();

    public ExperimentGroupTests()
    {
        CommonData.IsTest25 = false;
        CommonData.IsGameReporting = false;
    }

    public void Dispose()
    {
        sent.Dispose();
        host.Dispose();
        RandomSource.Reset();
        CommonData.IsTest25 = false;
        CommonData.IsGameReporting = false;
    }

    /// <summary>
    /// Groups 0 and 1 set neither flag, 2 reports while keeping the usual flow, and 3 reports with
    /// the new flow.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void TheStoredGroupFixesTheFlowAndWhetherTheExperimentReports(int stored, bool is25, bool reporting)
    {
        Strategy.Strategy2_5.TestVal = stored;

        Strategy.Strategy2_5.StartTest();

        Assert.Equal((is25, reporting), (CommonData.IsTest25, CommonData.IsGameReporting));
    }

    /// <summary>
    /// The first draw decides whether the player takes part: 0 ends there with Notest. After a 1,
    /// the second draw picks Default for 0 or Test for 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, Strategy2_5Type.Notest, false, null)]
    [InlineData(new[] { 1, 0 }, Strategy2_5Type.Default, false, "default")]
    [InlineData(new[] { 1, 1 }, Strategy2_5Type.Test, true, "test")]
    public void TheDrawStoresTheGroupAppliesItAndReportsItForTheReportingGroups(int[] draws, Strategy2_5Type group, bool is25, string? reported)
    {
        var random = new ScriptedRandom(draws);
        RandomSource.Use(random);

        FirebaseManager.TestGameFlowV25Group();

        // Nothing may be left in the script, and a draw beyond it throws, so the number of draws
        // is fixed as well as their result.
        Assert.Equal(0, random.Left);
        Assert.Equal(group, Strategy.Strategy2_5.TestType);
        Assert.Equal(is25, CommonData.IsTest25);
        // SingleOrDefault gives null when no event was sent, which is what the Notest row expects,
        // and throws if the group was reported twice.
        Assert.Equal(reported, sent.Named("TestGameFlowV25_group").SingleOrDefault()?.Value);
        Assert.Equal(group == Strategy2_5Type.Notest, host.LogEntries.Any(e => e.Message == "TestGameFlowV25---当前新玩家：未命中实验"));
    }

    [Theory]
    [InlineData(Strategy2_5Type.None, null, null)]
    [InlineData(Strategy2_5Type.Notest, null, null)]
    [InlineData(Strategy2_5Type.Default, "default_full", "TestGameFlowV25_roundPlayed_default")]
    [InlineData(Strategy2_5Type.Test, "test_full", "TestGameFlowV25_roundPlayed_test")]
    public void TheExperimentsEventsGoOutForTheReportingGroupsWhileEveryGroupCountsItsRounds(
        Strategy2_5Type group, string? adValue, string? roundEvent)
    {
        Strategy.Strategy2_5.TestVal = (int)group;
        Strategy.Strategy2_5.StartTest();

        // The plain FullAdsShowAt event goes out for every group here; only the reporting groups
        // add the experiment's own ad event with the "_full" value.
        FirebaseManager.FullAdsShowAt(GameLevel.Pro);
        FirebaseManager.TestGameFlowV25_RoundCount();
        FirebaseManager.TestGameFlowV25_RoundCount();

        Assert.Equal("pro", sent.Named("FullAdsShowAt").Single().Value);
        Assert.Equal(adValue, sent.Named("TestGameFlowV25_ad").SingleOrDefault()?.Value);
        // Rounds are counted in the save even when they are not reported, and the running count is
        // the value of the round event, hence "1" and then "2".
        Assert.Equal(2, SaveTool.GetInt(FirebaseManager.RoundPlayedKey));
        var rounds = sent.All.Where(e => e.Name.StartsWith("TestGameFlowV25_roundPlayed", StringComparison.Ordinal)).ToList();
        Assert.Equal(roundEvent is null ? [] : new[] { (roundEvent, "1"), (roundEvent, "2") }, rounds.Select(e => (e.Name, e.Value)));
        if (roundEvent is null)
        {
            Assert.Contains(host.LogEntries, e => e.Message == $"TestGameFlowV25---group:{group}, so can not report");
        }
    }

    [Fact]
    public void TheRetiredExperimentsSendNothingAndTheCountryIsNotRead()
    {
        // The script holds one draw, so a second one by the code below would throw.
        RandomSource.Use(new ScriptedRandom(2));

        Strategy.Strategy1_6.StartTest();
        Strategy.Strategy1_7.StartTest();
        FirebaseManager.Flurry1_7.GamePlayed(GameLevel.Easy, win: true);

        Assert.Equal(Strategy.Strategy1_6.Strategy1_6Type.test60, Strategy.Strategy1_6.TestType);
        Assert.False(SaveTool.HasKey(Strategy.Strategy1_7.TestKey));
        Assert.Empty(sent.All);
        Assert.Equal("unknown", Strategy.country);
    }
}
