/*
 * Plays the discard to the crib in both flows and checks which cards are saved, in what order, and
 * where they end up. DealSix lays out both hands, the start card and an empty crib; a test then
 * taps cards into the slots and presses the commit button, or fills selectedCards and presses the
 * confirm button. The last two tests enter from a saved game instead, through ForceInitCrib and
 * LoadInAI. Results are read from Crib, from Record and from the stored JSON. Build comes first in
 * each test, since the controls belong to the table it creates.
 */
using System.Numerics;
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Tests.Table.Pile;
using Engine.Json;
using Engine.Objects;
using Engine.UI;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Table.Crib;

public sealed class DiscardPileCtrlTests : PileTable
{
    private const string UserSix = "AS 2S 3S 4S 5S 6S";
    private const string AiSix = "7H 8H 9H 10H JH QH";
    /// <summary>
    /// Logged when the discard hands over to the pegging; the tests ask for a single entry, so a
    /// hand-over that ran twice would fail them.
    /// </summary>
    private const string PeggingBegins = "The start card has turned: the pegging begins";

    [Fact]
    public void The_24_flow_slots_keep_their_cards_and_the_crib_takes_the_computers_two_then_the_users_in_the_order_laid()
    {
        Build();
        DealSix(UserSix, AiSix, "KC");
        // The computer's choice is asked for before the commit, while its hand still has six
        // cards, and is compared with what the commit puts in the crib.
        var computer = Ai.SelectDisCards().discards.ConvertAll(info => info.id);
        var homeOfA = CardOf("AS").Transform.Parent;

        TapIntoCrib("AS");
        Assert.False(Crib.commitBtn!.Interactable);
        TapIntoCrib("2S");
        // Taking the AS back empties the left slot, so the 3S goes there and not to the right of
        // the 2S.
        TapBack("AS");
        TapIntoCrib("3S");

        Assert.Equal((CardOf("3S").Transform, CardOf("2S").Transform), (Crib.leftCard, Crib.rightCard));
        Assert.Equal(homeOfA, CardOf("AS").Transform.Parent);
        Assert.False(Crib.CanAppend);
        Click(Crib.commitBtn);

        // The slots read 3S, 2S from left to right, but the crib follows the order of laying: the
        // computer's two, then 2S, then 3S.
        Assert.Equal(computer.Concat(Ids("2S 3S")), PileIds(Crib.buf));
        Assert.Equal(PileIds(Crib.buf), Record.cribCards.val);
        Assert.Equal(Ids("AS 4S 5S 6S"), Record.userCards.val);
        Assert.Equal(4, Record.aiCards.val.Count);
        AssertSaved();
        Assert.False(Crib.CanAppend);

        // Three seconds cover the flight of the crib cards to the dealer's flag and the turn of
        // the start card. The computer deals here, so the flag is its own.
        Host.RunSeconds(3f);
        Assert.True(CardOf("KC").IsFrontShown);
        var flag = Ai.haveCribFlag!.Transform.Position;
        // The cards are hidden once they arrive, but their positions still show where they landed.
        Assert.All(Crib.buf, card =>
        {
            Assert.False(card.GameObject.ActiveSelf);
            Assert.True(Vector3.Distance(flag, card.Transform.Position) < 0.5f, $"{card.info} landed at {card.Transform.Position}, the flag is at {flag}");
        });
        Assert.Single(Host.LogEntries, e => e.Message == PeggingBegins);
    }

    [Theory]
    [InlineData(false, "Select 2 cards for the <b>Opponent Crib</b>")] // the computer deals: the user discards first
    [InlineData(true, "Select 2 cards for <b>Your Crib</b>")] // the user deals: the computer has discarded already
    public void The_25_flow_confirm_puts_the_non_dealers_cards_first_and_saves_the_crib_at_once(bool userDeals, string prompt)
    {
        Build(isTest25: true);
        (User.type, Ai.type) = userDeals ? (PlayerType.Banker, PlayerType.Player) : (PlayerType.Player, PlayerType.Banker);
        DealSix(UserSix, AiSix, "KC");
        var computer = Ai.SelectDisCards().discards.ConvertAll(info => info.id);
        Crib.Init();
        // When the user deals, the computer discards first and InitByPlayer runs as the callback
        // of its card animation, so the user's prompt opens only after those cards have moved.
        if (userDeals)
        {
            Crib.AISelectDisCards();
            Crib.AIDisCardMoveAnima(() => Crib.InitByPlayer(false));
        }
        else
        {
            Crib.InitByPlayer(false);
        }

        Host.RunSeconds(0.4f);
        Assert.Equal(prompt, Crib.msgText!.Value);
        Assert.False(Crib.confirmBtn!.Interactable);
        // Filling selectedCards and calling SetConfirm stands in for two taps on the hand; the
        // button was checked to be disabled before.
        Crib.selectedCards.AddRange([CardOf("5S"), CardOf("6S")]);
        Crib.SetConfirm(true);
        Click(Crib.confirmBtn);

        // The non-dealer's pair leads: with the user dealing it is the computer's two, then 5S 6S;
        // otherwise 5S 6S, then the computer's two.
        var expected = userDeals ? computer.Concat(Ids("5S 6S")) : Ids("5S 6S").Concat(computer);
        Assert.Equal(expected, Record.cribCards.val);
        Assert.Equal(Ids("AS 2S 3S 4S"), Record.userCards.val);
        // The phase is not moved on: a restart before the start card has turned resumes the discard with this crib.
        Assert.NotEqual(GameStateNames.PlayCards, Record.gamePlayType.val);
        AssertSaved();
        // After the confirm the four cards left must not react to touch, so the hand cannot change
        // once the crib is saved.
        Assert.All(User.cardList, card => Assert.False(card.touchable));

        Host.RunSeconds(3f);
        Assert.True(CardOf("KC").IsFrontShown);
        Assert.Single(Host.LogEntries, e => e.Message == PeggingBegins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restored_crib_lies_face_down_out_of_sight_in_the_crib_of_its_flow_and_the_next_discard_opens_it_again(bool isTest25)
    {
        Build(isTest25);
        var crib = Ids("7H 8H 5S 6S");
        var cards = crib.ConvertAll(id => CardAt(id));

        Crib.ForceInitCrib(crib);

        // Each flow keeps its crib under a different container: v25cardsTarget in the 25 flow,
        // target2 in the 24 flow.
        var container = isTest25 ? Crib.v25cardsTarget!.Target : Crib.target2!.Target;
        Assert.All(cards, card =>
        {
            Assert.Equal(container, card.Transform.Parent);
            Assert.False(card.IsFrontShown);
            Assert.Equal(Vector3.Zero, card.Transform.LocalScale);
        });
        // The crib's own Target holds the open slots' cards during a discard, so after a restore
        // it must be empty and both slot buttons off.
        Assert.Equal(0, Crib.Target.ChildCount);
        Assert.False(Crib.leftBtn!.ActiveSelf || Crib.rightBtn!.ActiveSelf);
        Assert.Equal(crib, PileIds(Manager.disCards));
        Assert.True(Crib.isCommit);

        // A crib left committed by the resume would refuse the next round's hint.
        Crib.Init();
        Assert.False(Crib.isCommit);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resumed_25_flow_discard_puts_the_computers_two_face_down_in_the_container(bool alreadyDiscarded)
    {
        Build(isTest25: true);
        (User.type, Ai.type) = (PlayerType.Banker, PlayerType.Player);
        DealSix(UserSix, AiSix, "KC");
        var computer = Ai.SelectDisCards().discards.ConvertAll(info => info.id);
        // With an empty saved crib LoadInAI has to choose the two cards and save them; with two
        // saved already it must not add another pair. Both cases end with the same two ids in buf
        // and in the record.
        Record.cribCards.val = alreadyDiscarded ? computer : [];

        Crib.LoadInAI();

        Assert.Equal(computer, PileIds(Crib.buf));
        Assert.Equal(computer, Record.cribCards.val);
        Assert.All(Crib.buf, card =>
        {
            Assert.Equal(Crib.v25cardsTarget!.Target, card.Transform.Parent);
            Assert.False(card.IsFrontShown);
            Assert.Equal(new Vector3(0.85f, 0.85f, 1f), card.Transform.LocalScale);
        });
    }

    /// <summary>
    /// Takes the hands and the start card in card notation. The user's cards end up enabled, the
    /// computer's and the start card face down, and the crib open and empty with its window shown.
    /// </summary>
    private void DealSix(string user, string ai, string start)
    {
        foreach (var info in Cards(user))
        {
            Manager.userCtrl!.Append(CardAt(info.id).Transform);
        }

        // InitCards reads the row's cards from its slots, so it follows the appends and comes
        // before User.cardList is used.
        Manager.userCtrl!.InitCards();
        Manager.userCtrl.ResetCardPositionInRoot();
        User.cardList.ForEach(card => card.Enable());
        foreach (var info in Cards(ai))
        {
            var card = CardAt(info.id);
            card.ShowBack();
            Manager.aiCtrl!.Append(card.Transform);
        }

        Manager.aiCtrl!.InitCards();
        Manager.aiCtrl.UpdateCardPosition();
        var startCard = CardAt(Card(start).id);
        startCard.ShowBack();
        Manager.cardPlaceCtrl!.Append(startCard.Transform);
        // The record must know the start card as well as the table, since the record is what gets
        // saved.
        Record.communityCard.val = startCard.info.id;
        Crib.Init();
        Manager.cribCardWindow!.Show();
        Host.RunFrame();
    }

    // What the discard state does with a tap on a hand card and on a slot card.
    private void TapIntoCrib(string name)
    {
        // A tap is legal only while a slot is free, so a third card laid by mistake fails here.
        Assert.True(Crib.CanAppend);
        Crib.Append(CardOf(name).Transform);
        Crib.UpdateCardPosition(CardAnimaData.BtweenDiscradAndUserMove, null, null, null);
        Host.RunSeconds(0.3f);
    }

    /// <summary>
    /// Undoes TapIntoCrib: the card goes back under the slot it came from, then OnCardLost tells
    /// the crib, and the update animates it. Keeping the world position makes the card travel from
    /// where it lies instead of jumping.
    /// </summary>
    private void TapBack(string name)
    {
        var card = CardOf(name).Transform;
        card.SetParent(Crib.GetCardPreRoot(card), keepWorldPosition: true);
        Crib.OnCardLost(card);
        Crib.UpdateCardPosition(CardAnimaData.BtweenDiscradAndUserMove);
        Host.RunSeconds(0.3f);
    }

    // The button's own press; pointer routing is the interface layer's and is tested there.
    private static void Click(Button button)
    {
        // Invoking the event is not a press, so the button's readiness is asserted separately.
        Assert.True(button.IsInteractable());
        button.OnClick.Invoke();
    }

    /// <summary>
    /// Saved means two things: the record has no pending change, and the stored text equals the
    /// record as it stands now, so a later change left unsaved is caught too.
    /// </summary>
    private static void AssertSaved()
    {
        Assert.False(Record.isDirty);
        Assert.Equal(JsonCodec.ToJson(Record), SaveTool.GetString("GamePlayData.json"));
    }
}
