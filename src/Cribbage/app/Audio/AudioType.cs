namespace Cribbage.App.Audio;

/// <summary>The sounds of the game, by the moment they are heard.</summary>
public enum AudioType
{
    /// <summary>The crib discard is committed, by the user or by the computer.</summary>
    CribCommitBtn = 0,

    /// <summary>The user continues after the round results, or starts a new game from the game-over dialog.</summary>
    GameContinue = 1,

    /// <summary>A card is played to the pegging pile or put into the crib.</summary>
    DropCard = 2,

    /// <summary>The cards are dealt.</summary>
    DealCard = 3,

    /// <summary>The round results dialog shows its card groups.</summary>
    OpenScoring = 4,

    /// <summary>The lose overlay at game over.</summary>
    Lose = 5,

    /// <summary>The win overlay at game over.</summary>
    Win = 6,

    /// <summary>A level is chosen, or a setting is switched.</summary>
    SelectGameLevel = 7,

    /// <summary>A hint is shown.</summary>
    Tips = 8,

    /// <summary>Most buttons and list items.</summary>
    Click = 9,

    /// <summary>A dialog is closed, the tutorial is skipped, a crib card is taken back.</summary>
    Close = 10,

    /// <summary>A pegging score pop-up.</summary>
    Pegging = 11,

    /// <summary>A counting score pop-up.</summary>
    Scoring = 12,

    /// <summary>The round results dialog opens.</summary>
    ScoringDialog = 13,

    /// <summary>A hand score pop-up.</summary>
    HandScore = 14,

    /// <summary>A hint that cannot be given.</summary>
    Error = 15,

    /// <summary>The tutorial's flag moves on the peg board.</summary>
    GuideFlagMove = 16,

    /// <summary>A tutorial tap-to-continue ends.</summary>
    GuideTap = 17,

    /// <summary>The new-game, help, settings and statistics menus open.</summary>
    OpenDialog = 18,

    /// <summary>A card that would pass 31 is refused.</summary>
    PeggingExceed = 19,

    /// <summary>The cut for the crib, and the start card turning.</summary>
    CollectCard = 20,
}
