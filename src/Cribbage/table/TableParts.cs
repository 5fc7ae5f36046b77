using Cribbage.Dialogs.Registers;
using Cribbage.Table.Board;
using Cribbage.Table.Crib;
using Cribbage.Table.Hint;
using Cribbage.Table.Manual;
using Cribbage.Table.Overlay;
using Cribbage.Table.ScorePopups;
using Cribbage.Tutorial;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// Every part of one game table, filled in by the table's builders as they lay it out, and read by the match
/// and by the parts that work with each other. Only a builder writes it, so a part found here is the one on
/// screen; a part a table was built without stays empty.
/// </summary>
public sealed class TableParts
{
    /// <summary>The pool of the 52 cards.</summary>
    public CardFactory? factory { get; internal set; }

    /// <summary>The cut for the crib.</summary>
    public SelectBankerCtrl? bankerCtrl { get; internal set; }

    /// <summary>The deck place and the start card.</summary>
    public CardPlaceCtrl? cardPlaceCtrl { get; internal set; }

    public UserCardsCtrl? userCtrl { get; internal set; }

    public AICardsCtrl? aiCtrl { get; internal set; }

    /// <summary>The pegging pile.</summary>
    public CardPileCtrl? cardPileCtrl { get; internal set; }

    /// <summary>The crib.</summary>
    public DiscardPileCtrl? discardPileCtrl { get; internal set; }

    /// <summary>The 24 flow's crib window.</summary>
    public CribCardWindow? cribCardWindow { get; internal set; }

    /// <summary>The flying crib flag and the 25 flow's crib container.</summary>
    public CribFlagCtrl? cribFlagCtrl { get; internal set; }

    /// <summary>The running count beside the pegging pile.</summary>
    public CardPileScoreSum? scoreSum { get; internal set; }

    public PlayerScore? playerScore { get; internal set; }

    public GameScoreBoardCtrl? scoreboardCtrl { get; internal set; }

    public PlayerGetScoreCtrl? playerGetScoreCtrl { get; internal set; }

    public GameOverShowCtrl? gameOverShow { get; internal set; }

    public HintBtnCtrl? hintBtnCtrl { get; internal set; }

    /// <summary>The window of a manual count.</summary>
    public ManualScoreWindow? manualScoreWindow { get; internal set; }

    /// <summary>The 25 flow's backdrop while a round is counted by hand.</summary>
    public Image? mugginsBg { get; internal set; }

    /// <summary>The opponent's portrait.</summary>
    public AIIconCtrl? aiIcon { get; internal set; }

    /// <summary>The user's portrait.</summary>
    public UserIconCtrl? userIcon { get; internal set; }

    /// <summary>The counting's skip button, placed at one of <see cref="skipRoot"/>.</summary>
    public Button? skipBtn { get; internal set; }

    /// <summary>Where the skip button goes: [0] under the user's hand, [1] under the computer's.</summary>
    public Transform[] skipRoot { get; internal set; } = [];

    /// <summary>The main screen's buttons, shown and hidden together.</summary>
    public GameObject? newgame { get; internal set; }

    public GameObject? usermsg { get; internal set; }

    public GameObject? setting { get; internal set; }

    /// <summary>The rules button; the 25 flow only.</summary>
    public GameObject? rule { get; internal set; }

    public Button? replayBtn { get; internal set; }

    /// <summary>The tutorial's overlay over this table; none on a table built without it.</summary>
    public GameGuideCtrl? guide { get; internal set; }
}
