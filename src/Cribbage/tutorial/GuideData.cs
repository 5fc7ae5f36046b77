using Cribbage.Rules;

namespace Cribbage.Tutorial;

/// <summary>
/// The tutorial's two scripted deals, one per flow. Positions 0 to 5 are the order a hand is put on the table,
/// the last two the side's crib cards, and the four kept cards are pegged from the fourth back to the first.
/// The arrays are shared, never copied and never written.
/// </summary>
public static class GuideData
{
    public static readonly CardInfo[] userCrads24 =
    [
        C(CardPoint._8, CardDecor.Club), C(CardPoint._6, CardDecor.Heart), C(CardPoint._5, CardDecor.Spade),
        C(CardPoint._8, CardDecor.Spade), C(CardPoint._1, CardDecor.Club), C(CardPoint._4, CardDecor.Spade),
    ];

    public static readonly CardInfo[] aiCrads24 =
    [
        C(CardPoint._8, CardDecor.Diamond), C(CardPoint._9, CardDecor.Spade), C(CardPoint._10, CardDecor.Heart),
        C(CardPoint._8, CardDecor.Heart), C(CardPoint.Q, CardDecor.Heart), C(CardPoint.K, CardDecor.Diamond),
    ];

    public static readonly CardInfo communityCard24 = C(CardPoint._9, CardDecor.Diamond);

    public static readonly CardInfo[] userCrads25 =
    [
        C(CardPoint._5, CardDecor.Diamond), C(CardPoint._4, CardDecor.Spade), C(CardPoint._6, CardDecor.Heart),
        C(CardPoint._8, CardDecor.Heart), C(CardPoint.J, CardDecor.Heart), C(CardPoint.J, CardDecor.Diamond),
    ];

    public static readonly CardInfo[] aiCrads25 =
    [
        C(CardPoint.K, CardDecor.Club), C(CardPoint._1, CardDecor.Heart), C(CardPoint._5, CardDecor.Spade),
        C(CardPoint._7, CardDecor.Spade), C(CardPoint._1, CardDecor.Club), C(CardPoint._9, CardDecor.Spade),
    ];

    public static readonly CardInfo communityCard25 = C(CardPoint._3, CardDecor.Diamond);

    // The selected deal starts as the 24 deal with the hands exchanged; every guided deal selects its flow's
    // deal before it reads these, so the starting values never reach the table. (Declared after the deals:
    // static fields are set in the order they are written.)
    public static CardInfo[] aiCrads = userCrads24;
    public static CardInfo[] userCrads = aiCrads24;
    public static CardInfo communityCard = communityCard24;

    /// <summary>The second card left on the 24 flow's deck, under the start card.</summary>
    public static readonly CardInfo bottomCard24 = C(CardPoint.Q, CardDecor.Spade);

    /// <summary>Selects the deal of the 24 flow, or of the 25 flow.</summary>
    public static void ChangeVersion(bool isV24)
    {
        aiCrads = isV24 ? aiCrads24 : aiCrads25;
        userCrads = isV24 ? userCrads24 : userCrads25;
        communityCard = isV24 ? communityCard24 : communityCard25;
    }

    /// <summary>The card a side pegs as its <paramref name="played"/>-th (from 0): its kept cards from the last back.</summary>
    public static CardInfo PeggedCard(CardInfo[] hand, int played) => hand[3 - played];

    private static CardInfo C(CardPoint point, CardDecor decor) => new(point, decor);
}
