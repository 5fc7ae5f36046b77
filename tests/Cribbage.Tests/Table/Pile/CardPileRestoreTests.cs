using System.Numerics;
using Cribbage.App.Data;
using Cribbage.Rules;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Table.Pile;

/// <summary>A play resumed after a restart: the pile is rebuilt from the record and a pending clear replays.</summary>
public sealed class CardPileRestoreTests : PileTable
{
    private const string UserHand = "KS 5S 4S 2C";
    private const string AiHand = "QS 6H 4H 3C";
    private const string WholeRound = "KS QS 5S 6H 4S 4H 2C 3C";

    [Theory]
    [InlineData("KS QS 5S 4S", "", 2, 1, 0)] // the user laid the last card, the computer was go
    [InlineData("KS QS 5S 4H", "", 3, 0, 1)] // both were go after the computer's card
    [InlineData("KS QS 5S 6H", "", 1, 0, 0)] // 31: no go point
    public void A_pending_clear_replays_at_once_with_the_go_point_for_whoever_laid_the_last_card(
        string laid, string cleared, int code, int userPoints, int aiPoints)
    {
        Resume(laid, cleared, code);

        Pile.GetClearAction(code)!.Invoke();

        Assert.Equal((userPoints, aiPoints), Scores);
        Assert.Equal((1, "0", -1), (Switches, CountShown, Record.clearType.val));
        Assert.Equal(4, Pile.discards.Count);
    }

    [Theory]
    [InlineData(WholeRound, "KS QS 5S 6H", 0)] // the eighth card was laid
    [InlineData("", WholeRound, -1)] // the end of the play had run, the counting had not begun
    public void A_play_with_all_eight_cards_laid_resumes_by_ending_it(string laid, string cleared, int code)
    {
        DataManager.instance!.GetData<SettingData>().manual.val = true;
        Resume(laid, cleared, code);

        Pile.GetClearAction(code)!.Invoke();
        Host.RunSeconds(0.5f);

        Assert.Empty(Record.cardPile.val);
        Assert.Equal(Ids(WholeRound).Order(), Record.cardPile2.val.Order());
        Assert.True(Record.curManual.val);
        Assert.Equal(0, Switches);
    }

    [Fact]
    public void A_code_the_pile_never_stores_replays_nothing()
    {
        Resume("KS QS", "", 7);

        Assert.Null(Pile.GetClearAction(7));
        Assert.Equal("20", CountShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_resumed_table_shows_the_play_as_it_stood(bool isTest25)
    {
        Resume("KS QS 5S 6H 4S 4H", "KS QS 5S 6H", -1, isTest25);

        Assert.Equal("8", CountShown);
        Assert.Equal(Ids("2C"), PileIds(User.cardList));
        Assert.Equal(Ids("3C"), PileIds(Ai.cardList));
        Assert.Equal(Manager.ai, Manager.lastCommint);
        if (isTest25)
        {
            Assert.Equal(6, Pile.Count);
            Assert.All(Cards("QS 6H 4H"), info => Assert.Equal(new Vector2(0f, -25f), Factory.Get(info.id).VisualOffset));
            Assert.All(Cards("KS 5S 4S"), info => Assert.Equal(Vector2.Zero, Factory.Get(info.id).VisualOffset));
            Assert.All(Cards("KS QS 5S 6H"), info => Assert.True(Factory.Get(info.id).shadow.GameObject.ActiveSelf));
            Assert.All(Cards("4S 4H"), info => Assert.False(Factory.Get(info.id).shadow.GameObject.ActiveSelf));
        }
        else
        {
            Assert.Equal(Ids("4S 4H"), Pile.Target.Children.Select(child => child.GetComponent<Cribbage.Table.Card>()!.info.id));
            Assert.Equal(4, Pile.dis!.Count);
        }
    }

    [Theory]
    [InlineData("KS QS 9D", "")] // a card of neither saved hand
    [InlineData("KS QS", "KS 4H")] // a cleared card that was never laid
    [InlineData("KS QS 5S 6H 4H", "")] // a count past 31
    public void A_record_no_play_can_leave_is_refused_and_changes_nothing(string laid, string cleared)
    {
        Build();
        Deal(UserHand, AiHand);
        (Record.cardPile.val, Record.cardPile2.val) = (Ids(laid), Ids(cleared));

        Assert.Throws<InvalidSavedCardsException>(Pile.LoadPlayCardStateCardData);

        Assert.Empty(Pile.cards);
        Assert.Equal(4, User.cardList.Count);
        Assert.Null(Manager.lastCommint);
    }

    [Fact]
    public void A_resumed_24_flow_count_lays_the_rounds_eight_cards_face_up_in_the_cleared_row()
    {
        Build();
        Deal(UserHand, AiHand);
        Factory.Get(Card("KS").id).ShowBack();

        Pile.ForceInitDisPile(Ids(UserHand), Ids(AiHand));

        Assert.Equal(Ids(UserHand).Concat(Ids(AiHand)), PileIds(Pile.discards));
        Assert.Equal(8, Pile.dis!.Count);
        Assert.True(Pile.discards.TrueForAll(card => card.IsFrontShown));
        Assert.Empty(User.cardList);
        Assert.Empty(Ai.cardList);
    }

    // The record of a play stopped at this point, read back by a fresh table: the state rebuilds both hands,
    // and nobody remembers who laid the last card.
    private void Resume(string laid, string cleared, int code, bool isTest25 = false)
    {
        Build(isTest25);
        Deal(UserHand, AiHand);
        (Record.cardPile.val, Record.cardPile2.val, Record.clearType.val) = (Ids(laid), Ids(cleared), code);
        Manager.lastCommint = null;

        Pile.LoadPlayCardStateCardData();
        Host.RunFrame();
    }
}
