/*
 * Checks player rules on bare objects, with a manager and two players but no started match. The
 * user is a CountingUser, which counts go announcements instead of reacting to them, and the
 * computer is a real AI. Both are given the manager through Init, and what they store is read back
 * from the shared GamePlayData record.
 */
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Match;

public class PlayerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the manager's
    /// GameObject is created; keep this order.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly GamePlayManager manager = new GameObject("manager").AddComponent<GamePlayManager>();
    private readonly CountingUser user;

    public PlayerTests()
    {
        user = new GameObject("user").AddComponent<CountingUser>();
        manager.ai = new GameObject("ai").AddComponent<AI>();
        user.Init(manager);
        manager.ai.Init(manager);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The flag starts out false, so a lone false announces nothing. Writing true, false, true
    /// makes three changes: two goes and one not-go.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, 1, 0)]
    [InlineData(new[] { false }, 0, 0)]
    [InlineData(new[] { true, false, true }, 2, 1)]
    [InlineData(new[] { true, false, false }, 1, 1)]
    public void TheGoFlagAnnouncesOnlyItsChangesButStoresEveryWrite(bool[] writes, int goes, int notGoes)
    {
        var record = DataManager.instance!.GetData<GamePlayData>();
        foreach (var value in writes)
        {
            // The record is changed behind the player's back, so only a write of every value puts it right.
            record.userIsGO.val = !value;
            user.isGo = value;
            Assert.Equal(value, record.userIsGO.val);
        }

        Assert.Equal((goes, notGoes), (user.Goes, user.NotGoes));
        Assert.False(record.aiIsGO.val);
    }

    [Fact]
    public void ForcingTheFlagAnnouncesNothingAndStoresNothing()
    {
        // Sets the flag without going through the setter's effects: isGo reads true while the
        // count of goes and the stored record stay as they were.
        user.ForceInitGo(true);

        Assert.Equal((true, 0, false), (user.isGo, user.Goes, DataManager.instance!.GetData<GamePlayData>().userIsGO.val));
    }

    [Fact]
    public void TheComputersCutNeverTakesTheCardTheUserPicked()
    {
        // A fixed seed makes the draws repeatable, so the check below that every card turns up
        // cannot fail by chance.
        RandomSource.Reset(3);
        var cut = Enumerable.Range(0, 13).Select(MakeCard).ToList();
        var drawn = new HashSet<int>();
        for (var pick = 0; pick < 13; pick++)
        {
            cut.ForEach(c => c.isSelect = false);
            cut[pick].isSelect = true;
            // Each pick gets 50 draws from the 12 cards left, 650 in all.
            for (var draw = 0; draw < 50; draw++)
            {
                var card = manager.ai!.RandomSelect(cut);
                Assert.NotSame(cut[pick], card);
                drawn.Add(card.info.id);
            }
        }

        // Every card was drawn at some point, so the exclusion follows the selected card and does
        // not shut out a fixed position.
        Assert.Equal(13, drawn.Count);
        cut.ForEach(c => c.isSelect = true);
        Assert.Equal("all cards have been selected", Assert.Throws<InvalidOperationException>(() => user.RandomSelect(cut)).Message);
    }

    /// <summary>
    /// Court cards count 10, so a queen and a jack give 10, not 11. An empty hand gives
    /// int.MaxValue, the start value of a minimum search that met no card.
    /// </summary>
    [Theory]
    [InlineData("KS 5H 9D", 5)]
    [InlineData("QC JD", 10)]
    [InlineData("", int.MaxValue)]
    public void TheLowestCountingValueHeldDecidesAGo(string hand, int lowest)
    {
        user.cardList = hand.Length == 0 ? [] : Cards(hand).Select(c => MakeCard(c.id)).ToList();

        Assert.Equal(lowest, user.GetMinCardScore());
    }

    [Fact]
    public void RolesSwapAndAreStored()
    {
        // The manager's user must be a User, and the fixture's CountingUser derives straight from
        // Player, so a real one is made here.
        var realUser = new GameObject("real user").AddComponent<User>();
        manager.user = realUser;
        (realUser.type, manager.ai!.type) = (PlayerType.Banker, PlayerType.Player);
        var record = DataManager.instance!.GetData<GamePlayData>();

        // Swaps both roles and writes them to the record; banker, GetOtherPlayer and GetPlayer
        // must then answer by the new roles.
        manager.SwitchPlayerType();

        Assert.Equal((PlayerType.Player, PlayerType.Banker), (record.userType.val, record.aiType.val));
        Assert.Same(manager.ai, manager.banker);
        Assert.Same(realUser, manager.GetOtherPlayer(manager.ai));
        Assert.Same(realUser, manager.GetPlayer(PlayerType.Player));
    }

    /// <summary>
    /// The same six cards are thrown differently by level: Easy gives up QD KS, Pro 8H 3D. The
    /// computer is the banker in both rows, so the level is the one thing that varies.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.Easy, "QD KS")]
    [InlineData(GameLevel.Pro, "8H 3D")]
    public void TheComputerDiscardsAtTheLevelOfTheGame(GameLevel level, string discards)
    {
        DataManager.instance!.GetData<GamePlayData>().gameLevel.val = level;
        manager.ai!.type = PlayerType.Banker;
        manager.ai.cardList = Cards("JC 4D 8H 3D QD KS").Select(c => MakeCard(c.id)).ToList();

        Assert.Equal(discards, Names(manager.ai.SelectDisCards().discards));
    }

    /// <summary>
    /// Builds a card under a fresh parent object, since there is no started table whose factory
    /// could supply one.
    /// </summary>
    private static Card MakeCard(int id)
    {
        var card = Cribbage.Table.Layout.CardBuilder.BuildCard(new GameObject("table").Transform);
        card.Init(new CardInfo(id));
        return card;
    }

    public sealed class CountingUser : Player
    {
        public int Goes { get; private set; }

        public int NotGoes { get; private set; }

        public override void OnGo() => Goes++;

        public override void OnNotGo() => NotGoes++;
    }
}
