using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Match.Pegging;

/// <summary>
/// A round saved at a phase on the real table, resumed as a restart would resume it; the hands are the four
/// cards each player kept, the crib the four discards.
/// </summary>
public sealed class RoundStage : IDisposable
{
    public RoundStage(string phase, string user, string ai, string start, bool userDeals = false, bool flow25 = false, Action<GamePlayData>? saved = null)
    {
        Stage = new MatchStage(flow25: flow25);
        var game = Game;
        game.gamePlayType.val = phase;
        (game.userType.val, game.aiType.val) = userDeals ? (PlayerType.Banker, PlayerType.Player) : (PlayerType.Player, PlayerType.Banker);
        game.userCards.val = Ids(user);
        game.aiCards.val = Ids(ai);
        var taken = Ids(user).Concat(Ids(ai)).Append(Card(start).id).ToHashSet();
        var free = Enumerable.Range(0, 52).Where(id => !taken.Contains(id)).ToList();
        game.cribCards.val = free.Take(4).ToList();
        game.bottomCard.val = free[4];
        game.communityCard.val = Card(start).id;
        game.roundCount.val = 1;
        game.userCommit.val = !userDeals;
        saved?.Invoke(game);
        Stage.Started();
    }

    public MatchStage Stage { get; }

    public GamePlayManager Manager => Stage.Manager;

    public static GamePlayData Game => MatchStage.Game;

    public User User => Manager.user!;

    public AI Ai => Manager.ai!;

    public (int user, int ai) Scores => (Game.userScore.val, Game.aiScore.val);

    public int Count => Manager.cardPileCtrl!.RunningCount;

    public List<string> Pile => Manager.cardPileCtrl!.cards.ConvertAll(card => Name(card.info));

    public T State<T>() where T : class => (T)(object)Manager.state!;

    public void Run(float seconds) => Stage.Host.RunSeconds(seconds);

    /// <summary>The user taps the card, as the card raises it.</summary>
    public void Tap(string card) => GameEvents.GamePlay.OnCardClick.Raise(Card(card).id);

    public Card CardOf(string card) => Manager.factory!.cards[Card(card).id]!;

    public void Dispose() => Stage.Dispose();
}
