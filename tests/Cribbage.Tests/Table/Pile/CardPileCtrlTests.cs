/*
 * Plays pegging rounds card by card on the table built by the base class and checks scores, count,
 * saved record and turn switches. Each test calls Build, then Deal, then lays cards by name.
 * Laying a card can score at once, but clearing the pile happens after a delay, so tests advance
 * the host's time between checks. While a clear is pending, its kind is stored in the record's
 * clearType, which returns to -1 once it is done.
 */
using Cribbage.App.Data;
using Cribbage.Table.Pegging;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Table.Pile;

public sealed class CardPileCtrlTests : PileTable
{
    [Theory]
    [InlineData("5S 5H 8C 9C", "5D 4C 3C 2C", "5S 5D 5H", 8, 2, "15")] // fifteen 2 and a pair royal 6 for the third five
    [InlineData("3S 6S 9C 9D", "4S 5S KC KD", "3S 4S 6S 5S", 0, 4, "18")] // a run of four
    [InlineData("7S 8S 2C 2D", "7H 9S KC KD", "7S 7H 8S 9S", 0, 7, "31")] // pair 2, then 31 and a run of three
    [InlineData("7S 8S 2C 2D", "7H 7D KC KD", "7S 7H 8S 7D", 0, 2, "29")] // 8 between the sevens breaks the pair
    public void Each_card_books_its_scores_for_the_player_who_laid_it(
        string userHand, string aiHand, string play, int userPoints, int aiPoints, string count)
    {
        Build();
        Deal(userHand, aiHand);

        foreach (var name in play.Split(' '))
        {
            Lay(name);
        }

        Assert.Equal((userPoints, aiPoints), Scores);
        Assert.Equal(count, CountShown);
        // The record keeps the ids in the order laid.
        Assert.Equal(Ids(play), Record.cardPile.val);
    }

    /// <summary>
    /// In the first row the computer takes 2 for 31, 2 for fifteen with the eight, then 5 for the
    /// closing run of three and 31, making 9; the user's 3 is the run 7-8-9. In the second it takes
    /// 2 for 31, then 4 for the run and 1 for the last card, making 7.
    /// </summary>
    [Theory]
    [InlineData("KS 5S 7S 9S", "QS 6S 8S 7H", 3, 9, false)] // 31 clears; the eighth card makes 31: no last card
    [InlineData("KS 5S 2S 4S", "QS 6S 3S AS", 3, 7, true)] // the eighth card at 10 makes a run of four and takes the last card
    public void The_eighth_card_ends_the_play_once_the_cards_have_settled(
        string userHand, string aiHand, int userPoints, int aiPoints, bool lastCard)
    {
        Build();
        DataManager.instance!.GetData<SettingData>().manual.val = true;
        Deal(userHand, aiHand);
        var user = userHand.Split(' ');
        var ai = aiHand.Split(' ');
        // The first four cards add up to 10 + 10 + 5 + 6 = 31, so they are already cleared when
        // the seventh card lies.
        Play($"{user[0]} {ai[0]} {user[1]} {ai[1]} {user[2]} {ai[2]} {user[3]}");
        Assert.Equal(4, Pile.discards.Count);

        Lay(ai[3]);
        Host.RunSeconds(1.5f);
        // The pile's card list still includes cleared cards until the play ends, so the difference
        // is the current series of four.
        Assert.Equal(4, Pile.cards.Count - Pile.discards.Count);
        Assert.Equal((int)PeggingClearType.EndPlay, Record.clearType.val);

        Host.RunSeconds(1f);
        Assert.Empty(Pile.cards);
        Assert.Equal(8, Pile.discards.Count);
        Assert.Equal((userPoints, aiPoints), Scores);
        Assert.Equal(lastCard, Host.LogEntries.Any(e => e.Message == "Last"));
        Assert.Equal(("0", -1), (CountShown, Record.clearType.val));
        Assert.Empty(Record.cardPile.val);
        Assert.Equal(8, Record.cardPile2.val.Count);
        Assert.True(Record.curManual.val);
        Assert.Equal(8, Pile.dis!.Count);
    }

    /// <summary>
    /// After 25 the computer's nine would make 34, so it is go. The user's last card brings the
    /// count to 29 and scores nothing itself; the go point, the clear and the turn switch come
    /// together between 1.1 and 1.3 seconds later.
    /// </summary>
    [Fact]
    public void A_last_card_while_the_opponent_is_go_clears_with_the_go_point_after_a_pause()
    {
        Build();
        Deal("KS 5S 4S 2C", "QS 9S 9H 9D");
        // Trimming the hands leaves the user with nothing after the four and the computer with
        // only the nine of spades.
        User.cardList.RemoveAt(3);
        Ai.cardList.RemoveRange(2, 2);
        Play("KS QS 5S");
        Ai.ForceInitGo(true);
        var switches = Switches;

        Lay("4S");
        Host.RunSeconds(1.1f);
        Assert.Equal(("29", switches), (CountShown, Switches));

        Host.RunSeconds(0.2f);
        Assert.Equal((1, 0), Scores);
        Assert.Equal(("0", switches + 1), (CountShown, Switches));
        Assert.False(Ai.isGo);
        Assert.Equal(4, Pile.discards.Count);
        Assert.Equal(-1, Record.clearType.val);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void When_both_are_go_the_go_point_goes_to_the_player_who_laid_the_last_card(bool userLaidLast, int userPoints, int aiPoints)
    {
        Build();
        Deal("KS 9S JS JH", "QS 5S 5H 5D");
        Play(userLaidLast ? "KS QS 9S" : "QS KS 5S");
        var passed = 0;

        // The clear is requested directly, so the go point depends on who laid the last card. The
        // callback must run exactly once, and not before the 0.6 seconds are over.
        Pile.DelayClearCardPile(0.6f, () => passed++);
        Assert.Equal((int)PeggingClearType.ClearAfterBothGo, Record.clearType.val);
        Host.RunSeconds(0.5f);
        Assert.Equal(0, passed);

        Host.RunSeconds(0.2f);
        Assert.Equal((userPoints, aiPoints), Scores);
        Assert.Equal((1, "0", -1), (passed, CountShown, Record.clearType.val));
    }

    /// <summary>
    /// The user's five makes fifteen and lifts 119 to 121, which ends the game. Both hands are then
    /// empty, a state that would otherwise lead to a clear, yet count, cards and turn must stay as
    /// they are.
    /// </summary>
    [Fact]
    public void Once_a_score_ends_the_game_the_pile_takes_no_further_step()
    {
        Build();
        Deal("5S 9S 2C 2D", "KS QS 9D 9H");
        User.cardList.RemoveRange(1, 3);
        Ai.cardList.RemoveRange(1, 3);
        Record.userScore.val = 119;
        Lay("KS");
        var switches = Switches;

        Lay("5S");
        Host.RunSeconds(2f);

        Assert.True(Record.gameOver.val);
        Assert.Equal((121, 0), Scores);
        Assert.Equal((switches, "15"), (Switches, CountShown));
        Assert.Equal((2, 0), (Pile.cards.Count, Pile.discards.Count));
    }

    [Fact]
    public void A_card_past_31_is_refused_and_leaves_the_pile_as_it_was()
    {
        Build();
        Deal("KS QS JS 2C", "KH QH 9D 9H");
        Play("KS KH QS");

        // Three court cards make 30, so a fourth would reach 40. The refused card stays in the
        // hand, and a null card is ignored without an exception.
        Assert.Throws<InvalidOperationException>(() => Pile.CommitCard(CardOf("QH"), Ai));
        Pile.CommitCard(null, Ai);

        Assert.Equal(3, Pile.cards.Count);
        Assert.Equal("30", CountShown);
        Assert.Contains(CardOf("QH"), Ai.cardList);
    }

    [Fact]
    public void The_choices_weigh_the_current_series_and_name_a_card_of_the_hand()
    {
        Build();
        Deal("6D 6H 2C 2D", "5C 9S KH 3C");
        // The three would make 12 + 3 = 15 and score, so it is removed to leave a hand in which no
        // card scores.
        Ai.cardList.Remove(CardOf("3C"));
        Lay("6D");
        Lay("6H");

        // At 12 after a 6 nothing scores: the hint has nothing to show, the computer keeps clear of a run and of 21.
        Assert.Equal((0, CardOf("5C")), Pile.GetBestCommit(Ai.cardList, Pile.MaxScore));
        // The five would sit next to the sixes and the nine would make 21, so the defensive choice
        // is the king, at 22.
        Assert.Equal((0, CardOf("KH")), Pile.GetBestCommit_Defense(Ai.cardList, Pile.MaxScore));
    }

    /// <summary>
    /// Cleared cards remain on the table here: after 31 the pile still counts four, darkened, with
    /// the computer's cards offset by -25. Ending the play returns all eight to their hands, resets
    /// the offsets, hides the sum and sets isNextState.
    /// </summary>
    [Fact]
    public void In_the_25_flow_the_cleared_cards_stay_darkened_and_the_end_of_the_play_puts_every_card_back_in_its_hand()
    {
        Build(isTest25: true);
        Deal("KS 5S 7S 9S", "QS 6S 8S 7H");
        Play("KS QS 5S 6S");
        Assert.All(Cards("KS QS 5S 6S"), info => Assert.True(CardOf(info).isPlaycard_Dis));
        Assert.Equal(new System.Numerics.Vector2(0f, -25f), CardOf("QS").VisualOffset);
        Assert.Equal(4, Pile.Count);

        Play("7S 8S 9S 7H");
        Host.RunSeconds(1f);

        Assert.True(Pile.isNextState);
        Assert.Equal(Ids("KS 5S 7S 9S").Order(), PileIds(User.cardList).Order());
        Assert.Equal(Ids("QS 6S 8S 7H").Order(), PileIds(Ai.cardList).Order());
        Assert.All(Ai.cardList, card => Assert.Equal(System.Numerics.Vector2.Zero, card.VisualOffset));
        Assert.False(Sum.obj!.ActiveSelf);
        Assert.Equal(0, Pile.Count);
    }

    /// <summary>
    /// Looks the card up by id, so it finds the same object whether the card is in a hand or in the
    /// pile.
    /// </summary>
    private Cribbage.Table.Card CardOf(Cribbage.Rules.CardInfo info) => Factory.Get(info.id);

    [Fact]
    public void The_computer_lays_its_choice_face_up_as_the_last_card()
    {
        Build();
        Deal("6D 6H 2C 2D", "5C 9S KH 3C");
        Ai.cardList.Remove(CardOf("3C"));
        // The hand is turned face down first, so a visible front on the king shows that laying it
        // turned it over.
        Ai.cardList.ForEach(card => card.ShowBack());
        Play("6D 6H");

        // The computer takes the defensive choice: from 12 it lays the king, which gives the count
        // of 22.
        Manager.LayComputerCard(Ai);
        Host.RunSeconds(0.4f);

        Assert.Equal("22", CountShown);
        Assert.Equal(Manager.ai, Manager.lastCommint);
        Assert.True(CardOf("KH").IsFrontShown && CardOf("KH").isSelect);
        Assert.DoesNotContain(CardOf("KH"), Ai.cardList);
        Assert.Equal(Pile.Target, CardOf("KH").Transform.Parent);
    }
}
