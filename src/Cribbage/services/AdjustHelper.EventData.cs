namespace Cribbage.Services;

public static partial class AdjustHelper
{
    /// <summary>One milestone: the win total that triggers it, its name, and the ads that must have been shown since the previous check (exclusive).</summary>
    public sealed record EventData(int winCount, string eventName, int checkVal)
    {
        /// <summary>The attribution token of the milestone, a setting of the build.</summary>
        public string eventID => ServiceSettings.Current.MilestoneToken(eventName);
    }
}
