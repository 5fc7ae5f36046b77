using Cribbage.App.Core;
using Cribbage.App.Data;
using Engine.Platform;
using Engine.Platform.Services;

namespace Cribbage.Services;

/// <summary>
/// The game's front for the install-attribution service: started at every launch, it reports milestones
/// of the lifetime win count, each only when enough advertisements have been shown since the previous
/// check. Every check is also reported to analytics ("AdjustStatus"). A milestone is sent at most once:
/// the check that runs again at a lost game while the win total still stands at a sent milestone does
/// nothing.
/// </summary>
public static partial class AdjustHelper
{
    public const string LastTrackADShowCountKey = "lastTrackADShowCountKey";

    /// <summary>The milestones already sent, one bit per entry of <see cref="events"/>.</summary>
    public const string SentMilestonesKey = "adjustSentMilestonesKey";

    public const string Environment = "production";

    public static readonly IReadOnlyList<EventData> events =
    [
        new(2, "WINCOUNT2", 1),
        new(5, "WINCOUNT5", 3),
        new(10, "WINCOUNT10", 5),
        new(20, "WINCOUNT20", 10),
        new(50, "WINCOUNT50", 30),
        new(120, "WINCOUNT120", 70),
        new(250, "WINCOUNT250", 130),
        new(500, "WINCOUNT500", 250),
    ];

    /// <summary>The ads shown (interstitials and completed rewarded ads) at the last milestone check.</summary>
    public static int lastTrackADShowCount
    {
        get => SaveTool.GetInt(LastTrackADShowCountKey, 0);
        set => SaveTool.SetInt(LastTrackADShowCountKey, value);
    }

    /// <summary>Starts the service; verbose logging only in development builds.</summary>
    public static void InitializeAdjust() =>
        AttributionService.Start(ServiceSettings.Current.AttributionAppToken, Environment, verboseLog: DevelopmentBuild.IsOn);

    /// <summary>The milestone check at every game over, with the lifetime win total.</summary>
    public static void OnPlayerWin(int winCount)
    {
        for (var index = 0; index < events.Count; index++)
        {
            var entry = events[index];
            if (entry.winCount != winCount || IsSent(index))
            {
                continue;
            }

            var ads = CommonData.InterADShowCount + CommonData.RewardADShowCount;
            var last = lastTrackADShowCount;
            lastTrackADShowCount = ads;
            var sent = ads - last > entry.checkVal;
            if (sent)
            {
                TrackEvent(entry);
                SaveTool.SetInt(SentMilestonesKey, SaveTool.GetInt(SentMilestonesKey, 0) | (1 << index));
            }

            FirebaseManager.AdjustStatus(entry, sent);
        }
    }

    public static void TrackEvent(EventData eventData)
    {
        if (LogAdjustEvent(eventData.eventName, eventData.eventID, null, string.Empty, null))
        {
            Log.Info($"Attribution milestone {eventData.eventName} tracked.");
        }
    }

    /// <summary>Sends one event with the token; an empty token (not set in the settings) sends nothing.</summary>
    public static bool TrackEvent(string id) => LogAdjustEvent(string.Empty, id, null, string.Empty, null);

    public static bool LogAdjustEvent(string eventName, string eventId, double? amount, string currency, string? transactionId)
    {
        if (string.IsNullOrEmpty(eventId))
        {
            Log.Warning($"No attribution token is set{(eventName.Length > 0 ? " for " + eventName : string.Empty)}; nothing is sent.");
            return false;
        }

        AttributionService.TrackEvent(new AttributionEvent(eventId, amount, currency, transactionId));
        return true;
    }

    private static bool IsSent(int index) => (SaveTool.GetInt(SentMilestonesKey, 0) & (1 << index)) != 0;
}
