/*
 * Checks that AdjustHelper.OnPlayerWin sends a milestone's token through AttributionService when
 * enough ads were shown since the last check. Shown sets the two static ad counters and the stored
 * count, OnPlayerWin compares them, and the results are read from two sides: tracked collects the
 * attribution events, sent the AdjustStatus reports. A check at a milestone not yet sent also
 * moves the stored count up to the current ad total, so successive checks depend on each other.
 */
using Cribbage.App.Data;
using Cribbage.Services;
using Engine.Hosting;
using Engine.Platform.Services;

namespace Cribbage.Tests.Services;

/// <summary>The win milestones: sent when enough ads were shown since the last check, each at most once, with every check reported.</summary>
public class AttributionMilestoneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SentEvents sent = new();
    private readonly List<AttributionEvent> tracked = new();

    public AttributionMilestoneTests() => AttributionService.Tracked += tracked.Add;

    public void Dispose()
    {
        // Delegates made from the same list and method compare equal, so this removes the handler
        // added in the constructor; left in place, the static event would keep feeding this list.
        AttributionService.Tracked -= tracked.Add;
        sent.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// What counts is interstitials + rewarded - stored. For 5 wins, 5 + 0 - 2 = 3 is too few and 3
    /// + 3 - 2 = 4 is enough; for 10 wins, 5 is too few and 6 is enough.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, 0, true)]
    [InlineData(2, 1, 0, 0, false)]
    [InlineData(5, 5, 0, 2, false)]
    [InlineData(5, 3, 3, 2, true)]
    [InlineData(10, 10, 1, 5, true)]
    [InlineData(10, 10, 0, 5, false)]
    [InlineData(500, 300, 0, 49, true)]
    public void AMilestoneIsSentWhenMoreAdsThanItsThresholdWereShownSinceTheLastCheck(
        int wins, int interstitials, int rewarded, int stored, bool expected)
    {
        Shown(interstitials, rewarded, stored);

        AdjustHelper.OnPlayerWin(wins);

        var milestone = AdjustHelper.events.Single(e => e.winCount == wins);
        Assert.Equal(expected ? [milestone.eventID] : [], tracked.Select(e => e.Token));
        var status = Assert.Single(sent.All);
        Assert.Equal(("AdjustStatus", $"WinCount{wins}", expected ? "yes" : "no"), (status.Name, status.Key, status.Value));
        // The stored count moves to the new total even when the milestone was not sent, so ads
        // counted in a failed check do not help the next one.
        Assert.Equal(interstitials + rewarded, AdjustHelper.lastTrackADShowCount);
    }

    [Fact]
    public void ALossAtAMilestoneChecksItAgainButASentMilestoneIsNeverSentTwice()
    {
        // Traced through: 5 - 2 = 3 ads are too few and the stored count becomes 5, then 9 - 5 = 4
        // are enough and it becomes 9. The third call has 81 new ads but sends no token or status
        // and leaves the count at 9.
        Shown(2, 3, 2);
        AdjustHelper.OnPlayerWin(5);
        Assert.Empty(tracked);

        Shown(4, 5, AdjustHelper.lastTrackADShowCount);
        AdjustHelper.OnPlayerWin(5);
        Assert.Single(tracked);

        Shown(40, 50, AdjustHelper.lastTrackADShowCount);
        AdjustHelper.OnPlayerWin(5);

        Assert.Single(tracked);
        Assert.Equal(["no", "yes"], sent.All.Select(e => e.Value));
        Assert.Equal(9, AdjustHelper.lastTrackADShowCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(501)]
    public void AWinTotalBetweenMilestonesSendsNothingAndKeepsTheStoredCount(int wins)
    {
        Shown(100, 100, 7);

        AdjustHelper.OnPlayerWin(wins);

        Assert.Empty(tracked);
        Assert.Empty(sent.All);
        Assert.Equal(7, AdjustHelper.lastTrackADShowCount);
    }

    [Fact]
    public void TheTokensAreSettingsAndNeverReachTheLog()
    {
        var settings = ServiceSettings.Current;
        Shown(5, 0, 0);

        AdjustHelper.InitializeAdjust();
        AdjustHelper.OnPlayerWin(2);

        // Equal counts mean that every milestone has a six-character token and that no two share
        // one.
        Assert.Equal(AdjustHelper.events.Count, AdjustHelper.events.Select(e => e.eventID).Where(id => id.Length == 6).Distinct().Count());
        Assert.Equal(12, settings.AttributionAppToken.Length);
        var file = File.ReadAllText(Path.Combine(host.DataFolder, AttributionService.FileName));
        Assert.DoesNotContain(settings.AttributionAppToken, file, StringComparison.Ordinal);
        Assert.Contains(AdjustHelper.events[0].eventID, file, StringComparison.Ordinal);
        Assert.DoesNotContain(host.LogEntries, e => e.Message.Contains(settings.AttributionAppToken, StringComparison.Ordinal)
            || AdjustHelper.events.Any(m => e.Message.Contains(m.eventID, StringComparison.Ordinal)));
    }

    private static void Shown(int interstitials, int rewarded, int stored)
    {
        CommonData.InterADShowCount = interstitials;
        CommonData.RewardADShowCount = rewarded;
        AdjustHelper.lastTrackADShowCount = stored;
    }
}
