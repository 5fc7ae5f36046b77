using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Layout;
using Engine.Objects;
using Engine.UI;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Table.Pile;

/// <summary>
/// The middle of the game table (pile, count display, crib) and both hands around a match controller with both players, driven the
/// way the pegging state drives them: a card is laid for the player who holds it, the pile is laid out,
/// and the turn changes are counted.
/// </summary>
public abstract class PileTable : TableTest
{
    private readonly Action onSwitch;

    protected PileTable()
    {
        onSwitch = () => Switches++;
        GameEvents.GamePlay.SwitchPlayer.AddListener(onSwitch);
    }

    protected GamePlayManager Manager { get; private set; } = null!;

    protected CardPileCtrl Pile { get; private set; } = null!;

    protected CardPileScoreSum Sum { get; private set; } = null!;

    protected DiscardPileCtrl Crib { get; private set; } = null!;

    protected User User => Manager.user!;

    protected AI Ai => Manager.ai!;

    /// <summary>How many times the turn was passed.</summary>
    protected int Switches { get; private set; }

    protected static GamePlayData Record => DataManager.instance!.GetData<GamePlayData>();

    /// <summary>The running count the player reads beside the pile.</summary>
    protected string CountShown => Sum.scoreNum!.Value;

    protected (int user, int ai) Scores => (Record.userScore.val, Record.aiScore.val);

    public override void Dispose()
    {
        GameEvents.GamePlay.SwitchPlayer.RemoveListener(onSwitch);
        base.Dispose();
    }

    /// <summary>Lays out the table in the flow given; the user does not deal.</summary>
    protected void Build(bool isTest25 = false)
    {
        // The controller wakes once it knows the flow, as the table builder wakes it.
        var managerObject = new GameObject("GamePlayManager");
        managerObject.SetActive(false);
        Manager = managerObject.AddComponent<GamePlayManager>();
        Manager.Flow = PlayFlow.Of(isTest25);
        managerObject.SetActive(true);
        Manager.curStateCoroCtrl = new GameObject("state host").AddComponent<CoroCtrl>();
        var table = (RectTransform)Canvas.Transform;
        PlayersBuilder.Build(table, Manager);
        PlayersBuilder.BuildMarkers(table, Manager);
        Manager.user!.Init(Manager);
        Manager.ai!.Init(Manager);
        (Manager.user.type, Manager.ai.type) = (PlayerType.Player, PlayerType.Banker);
        CardRowsBuilder.Build(table, Manager);
        Manager.Parts.factory = Factory;
        Manager.InitTableRows();
        PileBuilder.Build(table, Manager);
        Pile = Manager.cardPileCtrl!;
        Sum = Manager.scoreSum!;
        Crib = Manager.discardPileCtrl!;
        Sum.Show();
        Sum.Set(0);
        Host.RunFrame();
    }

    /// <summary>The four cards each player keeps for the play, in their hands and in the record.</summary>
    protected void Deal(string user, string ai)
    {
        User.cardList = Cards(user).ConvertAll(info => CardAt(info.id));
        Ai.cardList = Cards(ai).ConvertAll(info => CardAt(info.id));
        Record.userCards.val = Ids(user);
        Record.aiCards.val = Ids(ai);
    }

    /// <summary>Lays the card for the player who holds it, as the pegging state does.</summary>
    protected void Lay(string name)
    {
        var card = Factory.Get(Card(name).id);
        Player player = User.cardList.Contains(card) ? User : Ai;
        Manager.lastCommint = player;
        Pile.CommitCard(card, player);
        Pile.UpdateCardPosition(CardAnimaData.PlayCardMove);
    }

    /// <summary>Lays the cards in turn, letting each card's pending step run out before the next.</summary>
    protected void Play(string play)
    {
        foreach (var name in play.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Lay(name);
            Host.RunSeconds(1.3f);
        }
    }

    protected Card CardOf(string name) => Factory.Get(Card(name).id);

    protected List<int> PileIds(IEnumerable<Card> cards) => cards.Select(card => card.info.id).ToList();
}
