/*
 * Checks the factory that hands out table cards and small show pictures and takes them back. A
 * table card is a single object per id, kept in Factory.cards at that id, hidden when given back
 * and shown again on the next request. Small pictures are pooled instead, so a returned one can
 * come back with a different face. Style events repaint what already exists, and the tests compare
 * the sprites with those in GameStyleManager.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Rules;
using Cribbage.Table;
using Engine.Objects;

namespace Cribbage.Tests.Table;

public class CardFactoryTests : TableTest
{
    private static GameStyleManager Styles => GameStyleManager.instance!;

    [Fact]
    public void TheSameIdGivesTheSameObjectShownAgainAfterItWasGivenBack()
    {
        // An id is suit times 13 plus rank, both counted from 0: the five of hearts is 1 * 13 + 4
        // = 17, so the three ways of asking below name one card.
        var card = Factory.Get(17);
        Factory.HideCard(17);
        Assert.False(card.GameObject.ActiveSelf);

        Assert.Same(card, Factory.Get(new CardInfo(CardPoint._5, CardDecor.Heart)));
        Assert.Same(card, Factory.Get(4, 1));
        Assert.True(card.GameObject.ActiveSelf);
        Assert.Equal("Heart_5", card.GameObject.Name);
    }

    [Fact]
    public void AStyleChangeRepaintsHiddenCardsAndLaterCardsTakeTheCurrentStyle()
    {
        var hidden = Factory.Get(2);
        Factory.HideCard(hidden);

        GameEvents.Style.OnChangeCardStyle.Raise(1);
        GameEvents.Style.OnChangeCardBack.Raise(2);
        // The event reaches cards that exist when it is raised. Card 40 is made afterwards, so the
        // stored style is set as well.
        DataManager.instance!.GetData<UserData>().cardStyle.val = 1;
        var later = Factory.Get(40);

        Assert.Same(Styles.styles[1].cardBG, hidden.bg.Sprite);
        Assert.Same(Styles.backs[2].sprite, hidden.back.Sprite);
        Assert.Same(Styles.styles[1].cardBG, later.bg.Sprite);
        Assert.Same(Styles.styles[1].club.pictures[1], later.icon.Sprite);
    }

    [Fact]
    public void GivingBackACardThatWasNeverMadeIsIgnoredWithALogLine()
    {
        // Id 33 was never requested, so its entry is null. Giving it back must log a warning and
        // must not create the card.
        Factory.HideCard(33);

        Assert.Contains(Warnings, w => w.Contains("33"));
        Assert.Null(Factory.cards[33]);
    }

    [Fact]
    public void GivingBackAStrangeCardIsRefused()
    {
        var stranger = Cribbage.Table.Layout.CardBuilder.BuildCard(Canvas.Transform);
        stranger.Init(new CardInfo(9));

        // The stranger carries a valid id but was not made by the factory, and unlike an unused id
        // this raises an exception.
        Assert.Equal("this card not found in cardfactory", Assert.Throws<InvalidOperationException>(() => Factory.HideCard(stranger)).Message);
    }

    [Fact]
    public void ClearPutsEveryCardAwayAtRestAndStopsTheRows()
    {
        var stops = 0;
        Action onStop = () => stops++;
        GameEvents.GamePlay.AllCardsShowStop.AddListener(onStop);
        // Clearing a factory that has made no cards must still raise the stop event once.
        Factory.Clear();
        Assert.Equal(1, stops);

        var card = CardAt(8);
        card.Enable();
        card.ShowMask(0.1f);
        card.FlipAnima(false);
        card.HintAnima();
        // A tenth of a second leaves the mask, the flip and the hint all unfinished, so Clear has
        // to stop them halfway.
        Host.RunSeconds(0.1f);
        Factory.Clear();
        // The extra time gives any animation that survived Clear a chance to disturb the resting
        // state.
        Host.RunSeconds(0.2f);
        // The event is static and would keep this listener after the test.
        GameEvents.GamePlay.AllCardsShowStop.RemoveListener(onStop);

        Assert.Equal(2, stops);
        Assert.Same(Factory.Transform, card.Transform.Parent);
        Assert.False(card.GameObject.ActiveSelf);
        Assert.Equal((false, false, false), (card.isSelect, card.canSelect, card.touchable));
        Assert.False(card.IsFrontShown);
        Assert.Equal(System.Numerics.Vector2.Zero, card.VisualOffset);
        Assert.False(card.shadow.GameObject.ActiveSelf);
    }

    [Fact]
    public void RelabellingCardsByAPermutationKeepsEveryEntryOnTheCardOfItsId()
    {
        var cards = new[] { 0, 1, 2 }.Select(id => Factory.Get(id)).ToArray();

        // During the swap two cards share an id: after this call both the first and the third
        // carry 2. The entries are checked only once the permutation 0 to 2, 1 to 0, 2 to 1 is
        // complete.
        Factory.ChangeCardInfo(cards[0], new CardInfo(2));
        Factory.ChangeCardInfo(cards[1], new CardInfo(0));
        Factory.ChangeCardInfo(cards[2], new CardInfo(1));

        Assert.All(Enumerable.Range(0, 3), id => Assert.Equal(id, Factory.cards[id]!.info.id));
        Assert.Same(cards[0], Factory.Get(2));
        Assert.Equal("Spade_3", cards[0].GameObject.Name);
    }

    [Fact]
    public void SmallPicturesAreReusedAndAForeignPictureIsLeftAlone()
    {
        var first = Factory.GetShowCard(new CardInfo(12));
        Assert.Same(Styles.styles[0].spade.K, first.icon.Sprite);
        Factory.HideShowCard(first);
        var again = Factory.GetShowCard(new CardInfo(1));
        var second = Factory.GetShowCard(new CardInfo(2));

        var foreign = Cribbage.Table.Layout.CardBuilder.BuildShowCard(Canvas.Transform);
        Factory.HideShowCard(foreign);

        Assert.Same(first, again);
        Assert.NotSame(first, second);
        // Three requests yield two pictures, since the returned one served the second request. The
        // foreign picture must not enter this list.
        Assert.Equal(2, Factory.showCards.Count);
        Assert.True(foreign.GameObject.ActiveSelf);
        Assert.Same(Canvas.Transform, foreign.Transform.Parent);
    }

    [Fact]
    public void APictureThatDoesNotFollowTheStyleKeepsItsFace()
    {
        var follows = Factory.GetShowCard(new CardInfo(20));
        var fixedView = Factory.GetShowCard(new CardInfo(21));
        // Both pictures start in style 0, so only this flag can explain the different sprites
        // after the event.
        fixedView.autoUpdateStyle = false;

        GameEvents.Style.OnChangeCardStyle.Raise(1);

        Assert.Same(Styles.styles[1].cardBG, follows.bg.Sprite);
        Assert.Same(Styles.styles[0].cardBG, fixedView.bg.Sprite);
    }
}
