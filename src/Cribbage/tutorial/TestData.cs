using Cribbage.Rules;

namespace Cribbage.Tutorial;

/// <summary>
/// A spare fixed deal beside the tutorial's: the 24 flow's scripted hands exchanged, its start card, and the
/// card left under it, for trying a deal by hand. It shares the tutorial's arrays, which nothing writes.
/// </summary>
public static class TestData
{
    public static readonly CardInfo[] aiCrads = GuideData.userCrads24;

    public static readonly CardInfo[] userCrads = GuideData.aiCrads24;

    public static readonly CardInfo communityCard = GuideData.communityCard24;

    public static readonly CardInfo notselectCard = GuideData.bottomCard24;
}
