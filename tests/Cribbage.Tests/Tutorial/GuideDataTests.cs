/*
 * Checks the tutorial's scripted deals: the cards of each flow, the order in which they are
 * discarded and pegged, and the spare deal. GuideData keeps the chosen flow in static state, so a
 * test that reads it calls ChangeVersion first.
 */
using Cribbage.App;
using Cribbage.Tests.Rules;
using Cribbage.Tutorial;

namespace Cribbage.Tests.Tutorial;

public class GuideDataTests
{
    [Theory]
    [InlineData(true, "8C 6H 5S 8S AC 4S", "8D 9S 10H 8H QH KD", "9D")]
    [InlineData(false, "5D 4S 6H 8H JH JD", "KC AH 5S 7S AC 9S", "3D")]
    public void EachFlowSelectsItsDealAndSwitchingBackGivesTheSameCards(bool isV24, string user, string ai, string start)
    {
        // Choosing the other flow first makes the next call a real switch, whatever an earlier
        // test left selected.
        GuideData.ChangeVersion(!isV24);
        GuideData.ChangeVersion(isV24);

        Assert.Equal(CardNotation.Cards(user), GuideData.userCrads);
        Assert.Equal(CardNotation.Cards(ai), GuideData.aiCrads);
        Assert.Equal(CardNotation.Card(start), GuideData.communityCard);
    }

    [Fact]
    public void TheLastTwoCardsGoToTheCribAndTheKeptFourArePeggedFromTheFourthBack()
    {
        GuideData.ChangeVersion(false);

        // Negative indexes count from the end: in 5D 4S 6H 8H JH JD, -1 is JD and -2 is JH.
        // PeggedCard counts back from the fourth card, so 0 gives 8H and 3 gives 5D.
        Assert.Equal(CardNotation.Card("JD"), HelpsFunction.Get(GuideData.userCrads, -1));
        Assert.Equal(CardNotation.Card("JH"), HelpsFunction.Get(GuideData.userCrads, -2));
        Assert.Equal(CardNotation.Cards("8H 6H 4S 5D"), Enumerable.Range(0, 4).Select(n => GuideData.PeggedCard(GuideData.userCrads, n)));
        Assert.Equal(CardNotation.Cards("7S 5S AH KC"), Enumerable.Range(0, 4).Select(n => GuideData.PeggedCard(GuideData.aiCrads, n)));
    }

    [Fact]
    public void TheSpareDealIsThe24DealWithTheHandsExchangedAndTheQueenOfSpadesAside()
    {
        Assert.Equal(CardNotation.Cards("8C 6H 5S 8S AC 4S"), TestData.aiCrads);
        Assert.Equal(CardNotation.Cards("8D 9S 10H 8H QH KD"), TestData.userCrads);
        Assert.Equal((CardNotation.Card("9D"), CardNotation.Card("QS")), (TestData.communityCard, TestData.notselectCard));
    }
}
