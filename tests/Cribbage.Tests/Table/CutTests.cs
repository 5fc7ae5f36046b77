/*
 * Runs the cut for the deal on a built table: the user and the computer each take a card, the
 * lower rank deals, the result is shown and the deal follows. StartCut sets the flow, lays the
 * cards out and waits for them to spread. A test then sets userSelect and calls
 * OnUserSelectBanker, or OnUerGuideSelect for the tutorial, and the host's frames carry the flips,
 * the text and the change of state. Outcomes are read from Cut, Manager and GamePlayData.
 */
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Engine.Platform;

namespace Cribbage.Tests.Table;

public class CutTests : GameTableTest
{
    private SelectBankerCtrl Cut => Manager.bankerCtrl!;

    /// <summary>
    /// Each row has two cards only, so the computer is left with the second id whatever it draws.
    /// For example 25 against 13 is a king against an ace: the user becomes Player and the opponent
    /// takes the crib.
    /// </summary>
    public static TheoryData<bool, int, int, PlayerType, string> AceAgainstKing => new()
    {
        { false, 0, 12 + 13, PlayerType.Banker, "YOU\nGOT THE CRIB" },
        { false, 12, 0 + 39, PlayerType.Player, "PHONE\nGOT THE CRIB" },
        { true, 0 + 26, 12, PlayerType.Banker, "You\ntake the Crib" },
        { true, 12 + 13, 0 + 13, PlayerType.Player, "Opponent\ntakes the Crib" },
    };

    [Theory]
    [MemberData(nameof(AceAgainstKing))]
    public void TheAceDealsAndTheResultNamesItsHolder(bool flow25, int userPick, int other, PlayerType user, string message)
    {
        var shown = new List<string>();
        StartCut(flow25, userPick, other);
        Cut.userSelect = Factory.Get(userPick);

        Cut.OnUserSelectBanker();
        // The result stands only for a while, so the text is sampled on each frame while it is
        // active and more than half opaque. The loop ends after five seconds, or sooner if the
        // text is gone.
        for (var t = 0f; t < 5f && Cut.msgText3 != null; t += Host.FrameSeconds)
        {
            Host.RunFrame();
            if (Cut.msgText3.GameObject.ActiveInHierarchy && Cut.msgText3.Alpha > 0.5f)
            {
                shown.Add(Cut.msgText3.Value);
            }
        }

        var record = DataManager.instance!.GetData<GamePlayData>();
        Assert.Equal(user, Manager.user!.type);
        Assert.NotEqual(user, Manager.ai!.type);
        Assert.Equal((user, Manager.ai.type), (record.userType.val, record.aiType.val));
        Assert.Contains(message, shown);
        Assert.Same(Factory.Get(other), Cut.aiSelect);

        // Both cut cards went back on the deck and the deal followed.
        Assert.Equal(1, record.roundCount.val);
    }

    /// <summary>
    /// The two times bracket the start of the deal: no state yet at the first, DealCardsState by
    /// the second. The 25 flow takes about 1.1 seconds longer.
    /// </summary>
    [Theory]
    [InlineData(false, 3.5f, 3.8f)]
    [InlineData(true, 4.6f, 4.9f)]
    public void TheCutEndsInTheDealAtItsTime(bool flow25, float notYet, float dealt)
    {
        // Thirteen different ranks rule out a tie, whichever card the computer cuts.
        StartCut(flow25, Enumerable.Range(0, 13).ToArray());
        Cut.userSelect = Factory.Get(6);

        Cut.OnUserSelectBanker();
        Host.RunSeconds(notYet);
        Assert.Null(Manager.GetCurStateType());
        Host.RunSeconds(dealt - notYet);

        Assert.Equal(typeof(Cribbage.Match.DealCardsState), Manager.GetCurStateType());
        Assert.Equal(1, DataManager.instance!.GetData<GamePlayData>().roundCount.val);
    }

    [Fact]
    public void TheCutsButtonAndItsTimerRunTheNextStepOnlyOnce()
    {
        StartCut(false, Enumerable.Range(0, 13).ToArray());
        Cut.userSelect = Factory.Get(6);
        Cut.OnUserSelectBanker();
        Host.RunSeconds(2.2f);
        // Flips so far are counted here, so that those of the cut itself do not blur the count
        // after the click.
        var flipsBefore = Infos.Count(line => line == "FlipAnima");

        // The click moves the cut on ahead of its timer; the three seconds that follow let the
        // timer's own moment pass, so a second run of the step would show as another round and
        // more flips.
        Host.Click(new System.Numerics.Vector2(20f, 1300f));
        Host.RunSeconds(3f);

        // One deal followed: the two cut cards turned down, then the user's six dealt cards turned up.
        Assert.Equal(1, DataManager.instance!.GetData<GamePlayData>().roundCount.val);
        Assert.Equal(flipsBefore + 2 + 6, Infos.Count(line => line == "FlipAnima"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    public void TheComputersCutIsNeverTheUsersCard(bool flow25, int seed)
    {
        // A fixed seed makes the computer's choice repeatable. The same number picks the user's
        // card, so that differs from case to case as well.
        RandomSource.Reset(seed);
        var ids = Enumerable.Range(0, 13).ToArray();
        StartCut(flow25, ids);
        var pick = Factory.Get(ids[seed]);
        Cut.userSelect = pick;

        Cut.OnUserSelectBanker();
        Host.RunSeconds(1.2f);

        Assert.NotNull(Cut.aiSelect);
        Assert.NotSame(pick, Cut.aiSelect);
        Assert.False(pick.canSelect);
        // Once the user has picked, the whole row is locked, which keeps a second pick from
        // starting another cut.
        Assert.All(Manager.cardList, card => Assert.False(card.touchable));
    }

    [Fact]
    public void InTheTwentyFiveFlowTheHigherCardIsDarkenedAndTheResultShowsOnlyWhileItFadesIn()
    {
        // Id 3 ranks below id 9, so the computer deals and the user's 9 is the card to darken.
        StartCut(true, 3, 9);
        Cut.userSelect = Factory.Get(9);
        Cut.OnUserSelectBanker();

        // The text is up at 2.4 seconds and gone by 3.0, while the shadow stays on the higher
        // card.
        Host.RunSeconds(2.4f);
        Assert.True(Cut.msgText3!.GameObject.ActiveSelf);
        Host.RunSeconds(0.6f);

        Assert.False(Cut.msgText3.GameObject.ActiveSelf);
        Assert.True(Factory.Get(9).shadow.GameObject.ActiveSelf);
        Assert.False(Factory.Get(3).shadow.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(4, 9)]
    [InlineData(11, 0)]
    [InlineData(12, 11)]
    public void TheTutorialsRigGivesTheUserTheRowsLastValueAndKeepsEveryValue(int userIdx, int aiIdx)
    {
        // The last two values are 48 and 0. The rig must bring the 0, an ace, under the user's
        // index and the 48 under the computer's, so the user wins the cut.
        var ids = new[] { 5, 18, 31, 44, 7, 20, 33, 46, 9, 22, 35, 48, 0 };
        StartCut(true, ids);

        Cut.GuideSelectCard(userIdx, aiIdx);

        var row = Cut.Target.Children.Select(c => c.GameObject.GetComponent<Card>()!).ToList();
        Assert.Equal(ids.Order(), row.Select(c => c.info.id).Order());
        Assert.Equal(0, row[userIdx].info.id);
        Assert.Equal(48, row[aiIdx].info.id);
        // The pool is looked up by card id, so after the rig each entry must still hold the card
        // with its own number.
        Assert.All(Enumerable.Range(0, 52).Where(id => Factory.cards[id] != null), id => Assert.Equal(id, Factory.cards[id]!.info.id));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 2)]
    [InlineData(2, 13)]
    public void TheRigChangesNothingForEqualOrOutsideIndices(int userIdx, int aiIdx)
    {
        var ids = Enumerable.Range(13, 13).ToArray();
        StartCut(true, ids);

        Cut.GuideSelectCard(userIdx, aiIdx);

        Assert.Equal(ids, Cut.Target.Children.Select(c => c.GameObject.GetComponent<Card>()!.info.id));
    }

    [Fact]
    public void TheTutorialsPickOfACardOutsideItsListOnlyLogs()
    {
        // Card 40 is not among the three laid out; the call logs an error and stops before the
        // computer takes a card.
        StartCut(true, 1, 2, 3);
        Cut.userSelect = Factory.Get(40);

        Cut.OnUerGuideSelect(Cards(1, 2, 3));

        Assert.Contains("userSelect not in cards", Errors);
        Assert.Null(Cut.aiSelect);
    }

    [Fact]
    public void TheTutorialsCutLetsTheUserDealWithTheScriptedCards()
    {
        var ids = new[] { 5, 18, 31, 44, 7, 20, 33, 46, 9, 22, 35, 48, 0 };
        StartCut(true, ids);
        var cards = Cut.Target.Children.Select(c => c.GameObject.GetComponent<Card>()!).ToList();
        // The flag goes up before the pick and must be down again within 4.5 seconds. The next
        // step is then started by GuideFlipSelectCard, not by the cut itself.
        Cut.guideBankerWait = true;
        Cut.userSelect = cards[2];

        Cut.OnUerGuideSelect(cards);
        Host.RunSeconds(4.5f);

        // Index 2 held 31 before the rig; the user's card now reads 0, an ace, so the user deals
        // whatever was tapped.
        Assert.Equal(0, Cut.userSelect.info.id);
        Assert.Equal(PlayerType.Banker, Manager.user!.type);
        Assert.False(Cut.guideBankerWait);
        Assert.True(Cut.aiSelect!.shadow.GameObject.ActiveSelf);

        var dealt = false;
        // Turning the cut cards back also clears the shadow on the computer's card, and the
        // callback marks the point where the deal may begin.
        Cut.GuideFlipSelectCard(() => dealt = true);
        Host.RunSeconds(2.5f);
        Assert.True(dealt);
        Assert.False(Cut.aiSelect.shadow.GameObject.ActiveSelf);
    }

    /// <summary>Lays the cut out as the cut state does: the cards face down and selectable, spread from the deck.</summary>
    private void StartCut(bool flow25, params int[] ids)
    {
        // The base class builds the table for the 24 flow, so the flow under test is set first and
        // the cut bound to it afterwards.
        Manager.Flow = PlayFlow.Of(flow25);
        Cut.BindFlow();
        foreach (var card in Cards(ids))
        {
            card.ShowBack();
            card.Enable();
            Cut.Append(card.Transform);
            // The manager's list must hold the laid cards too; it is the list checked when the row
            // is locked.
            Manager.cardList.Add(card);
        }

        Cut.UpdateCardPosition(Cribbage.Table.CardAnimaData.SelectBankerMove);
        Cut.ShowGuideText();
        Host.RunSeconds(0.6f);
    }
}
