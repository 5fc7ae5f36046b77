/*
 * Checks how FirebaseManager queues events until AnalyticsService is ready, sends them in order,
 * and turns game facts into named events. SentEvents listens to the service, and its All waits for
 * the queue to empty, while checkMayEnd lets a test hold the dependency check and so keep events
 * queued. That check is static and has to be replaced before FirebaseManager starts its
 * initialisation, so the tests create the host themselves at the right moment. Dispose releases a
 * held check and puts the static values back for the next test.
 */
using Cribbage.App.Data;
using Cribbage.Services;
using Cribbage.Tests.Isolation;
using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Services;

namespace Cribbage.Tests.Services;

/// <summary>The analytics front: the queue before the service is ready, its failures, and the events built on it.</summary>
public class AnalyticsFrontTests : IDisposable
{
    private readonly ManualResetEventSlim checkMayEnd = new(false);
    private readonly SentEvents sent = new();
    private HeadlessHost? host;

    public enum DuringFlush
    {
        /// <summary>
        /// The late event comes from a thread of its own while the handler for "a" holds the flush.
        /// </summary>
        FromTheMainThread,
        /// <summary>
        /// The late event is logged inside the Received handler, so the flushing thread re-enters
        /// LogEvent and could not wait for its own flush to end.
        /// </summary>
        FromAListenerOnTheFlushingThread,
    }

    public enum Failure
    {
        Unavailable,
        Throws,
    }

    public void Dispose()
    {
        // Set first, so that a check still waiting can return before the host is disposed.
        checkMayEnd.Set();
        sent.Dispose();
        host?.Dispose();
        AnalyticsService.DependencyCheck = () => true;
        FirebaseManager.firstTutorial = false;
    }

    [Theory]
    [InlineData(DuringFlush.FromTheMainThread)]
    [InlineData(DuringFlush.FromAListenerOnTheFlushingThread)]
    public void EventsRaisedBeforeTheServiceIsReadyGoOutInOrderAndOnesRaisedDuringTheFlushFollowThem(DuringFlush during)
    {
        using var flushing = new ManualResetEventSlim(false);
        using var flushMayGoOn = new ManualResetEventSlim(false);
        using var lateSent = new ManualResetEventSlim(false);
        void OnFirst(AnalyticsEvent e)
        {
            // Acting on "a" alone leaves "b" still to go out, and keeps "late" from logging itself
            // again without end.
            if (e.Name != "a")
            {
                return;
            }

            if (during == DuringFlush.FromAListenerOnTheFlushingThread)
            {
                FirebaseManager.LogEvent("late", "k", "v");
                return;
            }

            flushing.Set();
            flushMayGoOn.Wait(RealTime.Guard);
        }

        AnalyticsService.Received += OnFirst;
        try
        {
            StartWithHeldCheck();
            FirebaseManager.LogEvent("a", "k", "1");
            FirebaseManager.LogEvent("b", "k", "2");
            // Snapshot is read here because All would wait for a queue that cannot empty while the
            // check is held.
            Assert.Empty(sent.Snapshot);
            checkMayEnd.Set();
            if (during == DuringFlush.FromTheMainThread)
            {
                Assert.True(flushing.Wait(RealTime.Guard));
                new Thread(() =>
                {
                    FirebaseManager.LogEvent("late", "k", "v");
                    lateSent.Set();
                }).Start();
                // LogEvent has to block while the flush is held: it must not return within 100 ms,
                // and must return once flushMayGoOn is set.
                Assert.False(lateSent.Wait(TimeSpan.FromMilliseconds(100)), "an event overtook the flush");
                flushMayGoOn.Set();
                Assert.True(lateSent.Wait(RealTime.Guard));
            }

            Assert.Equal(["a", "b", "late"], sent.All.Select(e => e.Name));
            FirebaseManager.LogEvent("after", "k", "v");
            Assert.Equal("after", sent.All[^1].Name);
            // The file gets one line per event, so a, b, late and after make four.
            Assert.Equal(4, File.ReadAllLines(Path.Combine(host!.DataFolder, AnalyticsService.FileName)).Length);
        }
        finally
        {
            // A failed check must not leave the flush held for the guard's whole minute.
            flushMayGoOn.Set();
            AnalyticsService.Received -= OnFirst;
        }
    }

    [Theory]
    [InlineData(Failure.Unavailable)]
    [InlineData(Failure.Throws)]
    public void AfterAFailedInitialisationNothingIsEverSent(Failure failure)
    {
        AnalyticsService.DependencyCheck = failure == Failure.Throws
            ? () => throw new InvalidOperationException("no service")
            : () => false;
        host = new HeadlessHost();
        FirebaseManager.LogEvent("queued", "k", "v");
        // Polls until canWork drops, so that "later" is certainly logged after the failure,
        // whereas "queued" was logged without waiting for it.
        Assert.True(RealTime.SpinUntil(() => !FirebaseManager.canWork), "the initialisation never failed");

        FirebaseManager.LogEvent("later", "k", "v");

        Assert.Empty(sent.All);
        Assert.False(File.Exists(Path.Combine(host.DataFolder, AnalyticsService.FileName)));
        // An event logged after the failure is not lost silently: an error entry names it.
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Error && e.Message.Contains("later", StringComparison.Ordinal));
    }

    [Fact]
    public void TheQueueKeepsItsFirstEventsUpToItsCapWithOneWarning()
    {
        StartWithHeldCheck();
        // Ten events more than the cap are logged while the check is held; values 0 to QueueCap -
        // 1 must survive, and the ten newest are dropped under a single warning.
        for (var i = 0; i < FirebaseManager.QueueCap + 10; i++)
        {
            FirebaseManager.LogEvent("e", "i", i.ToString(CommonData.culture_None));
        }

        checkMayEnd.Set();

        Assert.Equal(Enumerable.Range(0, FirebaseManager.QueueCap).Select(i => i.ToString(CommonData.culture_None)), sent.All.Select(e => e.Value));
        Assert.Single(host!.LogEntries, e => e.Level == LogLevel.Warning && e.Message.Contains("wait", StringComparison.Ordinal));
    }

    [Fact]
    public void ALogThatCannotBeWrittenCostsOneWarningAndTheEventsGoOn()
    {
        host = new HeadlessHost();
        // A directory standing at the log file's path makes writing the file fail, while the
        // listeners must still get both events.
        Directory.CreateDirectory(Path.Combine(host.DataFolder, AnalyticsService.FileName));

        FirebaseManager.LogEvent("one", "k", "v");
        FirebaseManager.LogEvent("two", "k", "v");

        Assert.Equal(["one", "two"], sent.All.Select(e => e.Name));
        Assert.Single(host.LogEntries, e => e.Level == LogLevel.Warning && e.Message.Contains(AnalyticsService.FileName, StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows fit group (count - 1) / 50 in whole numbers: 50 gives 49 / 50 = 0, 51 gives 50 / 50
    /// = 1 and 101 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, "group0")]
    [InlineData(50, "group0")]
    [InlineData(51, "group1")]
    [InlineData(100, "group1")]
    [InlineData(101, "group2")]
    public void RoundsAndGamesAreCountedInBucketsOfFifty(int count, string bucket)
    {
        host = new HeadlessHost();

        FirebaseManager.RoundPlayed(count);
        FirebaseManager.GamePlayed(count);

        var expected = (bucket, count.ToString(CommonData.culture_None));
        // Assert.All passes on an empty list, so the check of the names below is what proves that
        // both events were sent.
        Assert.All(sent.All, e => Assert.Equal(expected, (e.Key, e.Value)));
        Assert.Equal(["RoundPlayed", "GamePlayed"], sent.All.Select(e => e.Name));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void OnlyTheTutorialAcceptedAtTheFirstOfferReportsItsSkipAndItsEnd(bool accepted, bool answeredBefore, bool reports)
    {
        host = new HeadlessHost();
        if (answeredBefore)
        {
            // A stored start key marks the offer as already answered, so even the Start event must
            // stay out.
            SaveTool.SetInt(FirebaseManager.TutorialStartKey, 1);
        }

        FirebaseManager.TutorialStart(accepted);
        FirebaseManager.TutorialSkip(FirebaseManager.TutorialSkipLogType.Play);
        FirebaseManager.TutorialDone();
        FirebaseManager.TutorialDoneByBtn(false);

        var tutorial = sent.Named("Tutorial").Select(e => (e.Key, e.Value)).ToList();
        Assert.Equal(!answeredBefore, tutorial.Contains(("Start", accepted ? "Yes" : "No")));
        Assert.Equal(reports ? [("SkipTutorial", "Play"), ("Done", "Total"), ("Done", "Rewatch")] : [], tutorial.Where(e => e.Key != "Start"));
    }

    [Fact]
    public void TheReadinessEventAfterTheFirstShowWaitsForAShownInterstitial()
    {
        host = new HeadlessHost();

        // Called before any interstitial is counted, this must send nothing; the same call after
        // the count is 1 must send "yes".
        FirebaseManager.FullAdsIsReadyAfterFirstShow(true);
        CommonData.InterADShowCount = 1;
        FirebaseManager.FullAdsIsReady(false);
        FirebaseManager.FullAdsIsReadyAfterFirstShow(true);

        Assert.Equal([("FullAdsIsReady", "no"), ("FullAdsIsReadyAfterFirstShow", "yes")], sent.All.Select(e => (e.Name, e.Value)));
    }

    private void StartWithHeldCheck()
    {
        // The wait returns true when checkMayEnd is set, which makes the check succeed, and false
        // if the guard time runs out. Touching the instance last starts the initialisation against
        // this held check.
        AnalyticsService.DependencyCheck = () => checkMayEnd.Wait(RealTime.Guard);
        host = new HeadlessHost();
        _ = FirebaseManager.instance;
    }
}
