using Cribbage.App.Timing;
using Cribbage.Match;
using Cribbage.Rules;

namespace Cribbage.Table;

/// <summary>
/// The match as the card rows see it (the cut, the deck place, both hands, the pegging pile and the crib): the
/// rows are driven step by step, so beyond what every table part sees they work with both sides, host their
/// timed steps on the match's, book the discard and the pile, and say when a step of theirs is done. A row
/// holds its match only through this, so the rows do not depend on the match's controller.
/// </summary>
public interface ICardRowMatch : ITableMatch
{
    /// <summary>The flow this game plays.</summary>
    PlayFlow Flow { get; }

    /// <summary>The computer's side.</summary>
    AI? AI { get; }

    Player Dealer { get; }

    Player GetOtherPlayer(Player of);

    /// <summary>The player who laid the last pegging card.</summary>
    Player? LastCommitter { get; set; }

    /// <summary>The host of every timed step of the current phase; a row's own steps run on it too.</summary>
    CoroCtrl StepHost { get; }

    /// <summary>The round's discard as card ids, which the crib shows.</summary>
    CribDiscard Discard { get; }

    /// <summary>The one writer of what the discard settles: the record books it and the hands show it.</summary>
    RoundCards BookRound(Func<RoundCards, RoundCards> settle);

    /// <summary>One hand drops the crib's cards and is booked as what remains.</summary>
    void BookHandWithoutCrib(bool user);

    /// <summary>The crib as the discard holds it becomes the crib the hands and the counting see.</summary>
    void HandOverCrib();

    /// <summary>The crib container flies to the dealer in about <paramref name="duration"/> + 0.4 s; then <paramref name="end"/>.</summary>
    void CribFlagAnimaMoveToPlayer(float duration, Action? end);

    /// <summary>Shows the pile's running count.</summary>
    void UpdateScoreSum();

    void UpdateScoreSum(int sum);

    void HideScoreSum();

    /// <summary>Books a pegging score for the player (when <paramref name="getScore"/>) and shows its pop-up.</summary>
    void GetPeggingScore(Player player, PlayCardScoreInfo scoreInfo, float animaDelay, bool getScore);

    /// <summary>True while score pop-ups are still showing.</summary>
    bool ScorePopUpsPlaying { get; }

    /// <summary>The pointer entered a slot of the user's hand.</summary>
    void OnRootEnter(UserCardRoot root);

    void OnRootExit(UserCardRoot root);

    // A row's step is done: each call moves the match on.
    void OnCutFinished();

    void OnCutUndecided();

    void OnCutDealerShown();

    void OnCutShowsCrib(float duration);

    void OnUserHandDealt();

    void OnStartCardTurned();

    void OnHandsToScoring(bool scoring);

    void OnPlayEnded(bool manual);

    void OnGuidePlayEnded();
}
