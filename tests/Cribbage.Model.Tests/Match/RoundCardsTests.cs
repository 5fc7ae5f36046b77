/*
 * Checks how RoundCards is read from a game record and how a finished discard is written back to
 * one. RoundCards.Of takes the hands and both parts of the pile from the record's cells, and
 * SomeoneHoldsCard and InHand then work out what is still unplayed. WriteDiscardTo goes the other
 * way and stores only the crib and the two hands. Both directions run against a private in-memory
 * record whose cells just hold a value, so each test sets the cells it needs and reads them back
 * directly.
 */
using Cribbage.App.Data;
using Cribbage.Match;

namespace Cribbage.Tests.Match;

public class RoundCardsTests
{
    /// <summary>
    /// Hands keep their cards after play, so what is still held is the hand minus both pile parts.
    /// In the second case the user's 1 and 2 are on the pile and 3 and 4 on the cleared part, which
    /// leaves nothing, while the computer has laid only 5 and still holds 6, 7 and 8.
    /// </summary>
    [Theory]
    // Nothing pegged yet: both still hold cards.
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 5, 6, 7, 8 }, new int[0], new int[0], true)]
    // The user has laid all four, the computer one: the computer still holds three.
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 5, 6, 7, 8 }, new[] { 1, 5, 2 }, new[] { 3, 4 }, true)]
    // Every card is laid, some of them on the cleared part of the pile.
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 5, 6, 7, 8 }, new[] { 1, 5, 2, 6 }, new[] { 3, 7, 4, 8 }, false)]
    public void SomeoneHoldsCardReadsBothPartsOfThePile(int[] user, int[] ai, int[] pile, int[] cleared, bool holds)
    {
        // The crib cell is not set and stays null, so Of has to work without a crib list.
        var record = new Record();
        (record.userCards.val, record.aiCards.val) = ([.. user], [.. ai]);
        (record.cardPile.val, record.cardPile2.val) = ([.. pile], [.. cleared]);

        var round = RoundCards.Of(record);

        Assert.Equal(holds, round.SomeoneHoldsCard);
        // Except keeps the order of the first sequence, so this also requires InHand to return the
        // cards in hand order.
        Assert.Equal(user.Except(pile).Except(cleared), round.InHand(user: true));
    }

    [Fact]
    public void TheDiscardBooksTheCribAndBothHandsInTheRoundsOrderAndLeavesTheRestAlone()
    {
        // The pile and start card get values that differ from those of the round below, so a write
        // to either cell would show up in the last two asserts.
        var record = new Record();
        (record.cardPile.val, record.communityCard.val) = ([9], 30);
        // The cards are deliberately out of numeric order: a write that sorted them would fail the
        // comparisons.
        var round = new RoundCards([6, 1, 4, 5], [16, 12, 13, 14], [11, 15, 2, 3], [], 0, 0);

        round.WriteDiscardTo(record);

        Assert.Equal([11, 15, 2, 3], record.cribCards.val);
        Assert.Equal([6, 1, 4, 5], record.userCards.val);
        Assert.Equal([16, 12, 13, 14], record.aiCards.val);
        Assert.Equal([9], record.cardPile.val);
        Assert.Equal(30, record.communityCard.val);
    }

    /// <summary>A record of plain cells: the rules need nothing of the stored one.</summary>
    private sealed class Record : IGamePlayRecord
    {
        /// <summary>
        /// The property names, unusual spellings included, must match IGamePlayRecord exactly,
        /// since they implement it implicitly. The properties have no setter; a test changes a
        /// cell's val, never the cell itself.
        /// </summary>
        public IValueCell<bool> gameOver { get; } = new Cell<bool>();
        public IValueCell<int> playSocreSum { get; } = new Cell<int>();
        public IValueCell<int> userCurRoundPeg { get; } = new Cell<int>();
        public IValueCell<int> aiplaySocreSum { get; } = new Cell<int>();
        public IValueCell<int> aiCurRoundPeg { get; } = new Cell<int>();
        public IValueCell<int> cribSocreSum { get; } = new Cell<int>();
        public IValueCell<int> userCurRoundCrib { get; } = new Cell<int>();
        public IValueCell<int> handSocreSum { get; } = new Cell<int>();
        public IValueCell<int> userCurRoundHand { get; } = new Cell<int>();
        public IValueCell<int> aicribSocreSum { get; } = new Cell<int>();
        public IValueCell<int> aiCurRoundCrib { get; } = new Cell<int>();
        public IValueCell<int> aihandSocreSum { get; } = new Cell<int>();
        public IValueCell<int> aiCurRoundHand { get; } = new Cell<int>();
        public IValueCell<int> userFinishCurRoundHand { get; } = new Cell<int>();
        public IValueCell<int> userFinishCurRoundCrib { get; } = new Cell<int>();
        public IValueCell<int> aiFinishCurRoundHand { get; } = new Cell<int>();
        public IValueCell<int> aiFinishCurRoundCrib { get; } = new Cell<int>();
        public IValueCell<int> userScore { get; } = new Cell<int>();
        public IValueCell<int> aiScore { get; } = new Cell<int>();
        public IValueCell<SkunkResultType> skunk1 { get; } = new Cell<SkunkResultType>();
        public IValueCell<SkunkResultType> skunk2 { get; } = new Cell<SkunkResultType>();
        public IValueCell<GameLevel> gameLevel { get; } = new Cell<GameLevel>();
        public IValueCell<Cribbage.Rules.PlayerType> userType { get; } = new Cell<Cribbage.Rules.PlayerType>();
        public IValueCell<Cribbage.Rules.PlayerType> aiType { get; } = new Cell<Cribbage.Rules.PlayerType>();
        public IValueCell<int> roundCount { get; } = new Cell<int>();
        public IValueCell<string> gamePlayType { get; } = new Cell<string>();
        /// <summary>
        /// List cells start as null rather than empty, so a test must assign a list before anything
        /// enumerates it.
        /// </summary>
        public IValueCell<List<int>> userCards { get; } = new Cell<List<int>>();
        public IValueCell<List<int>> aiCards { get; } = new Cell<List<int>>();
        public IValueCell<List<int>> cribCards { get; } = new Cell<List<int>>();
        public IValueCell<int> communityCard { get; } = new Cell<int>();
        public IValueCell<int> bottomCard { get; } = new Cell<int>();
        public IValueCell<List<int>> cardPile { get; } = new Cell<List<int>>();
        public IValueCell<List<int>> cardPile2 { get; } = new Cell<List<int>>();
        public IValueCell<int> preUserScore { get; } = new Cell<int>();
        public IValueCell<int> preAIScore { get; } = new Cell<int>();
        public IValueCell<int> mugginScore { get; } = new Cell<int>();
        public IValueCell<int> missedScore { get; } = new Cell<int>();
        public IValueCell<int> curRound { get; } = new Cell<int>();
        public IValueCell<CountIsGo> countIsGO { get; } = new Cell<CountIsGo>();
        public IValueCell<int> clearType { get; } = new Cell<int>();
    }

    private sealed class Cell<T> : IValueCell<T>
    {
        /// <summary>
        /// Starts as zero, false or the enum's zero value, and as null for strings and lists; the
        /// null-forgiving mark only silences the compiler.
        /// </summary>
        public T val { get; set; } = default!;
    }
}
