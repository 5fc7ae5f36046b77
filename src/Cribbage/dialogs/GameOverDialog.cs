using System.Globalization;
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Match;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>
/// Ends a finished game: who won, each player's final score split into pegging, hand and crib points, the
/// winner's badge (the skunk badge when the loser stayed at 90 or below) and the new game button, which acts once.
/// </summary>
public sealed class GameOverDialog : TemplateDialog
{
    public Button newGameBtn = null!;
    public PlayerScoreInGameOverDialog userScore = new();
    public PlayerScoreInGameOverDialog aiScore = new();
    public GameObject winObj = null!;
    public GameObject loseObj = null!;

    /// <summary>[0] the badge of a plain win, [1] of a skunk win.</summary>
    public Sprite[] winSprite = [];

    private bool answered;

    public void NewGame()
    {
        if (answered)
        {
            return;
        }

        answered = true;
        AudioManager.instance?.PlayOneShot(AudioType.GameContinue, 1f);
        Close(false);
        GameEvents.GamePlay.OnNewGame.Raise();
    }

    public void UpdateWinIcon()
    {
        var game = Game;
        userScore.icon.Sprite = winSprite[SkunkBadge(game, SkunkResultType.User) ? 1 : 0];
        aiScore.icon.Sprite = winSprite[SkunkBadge(game, SkunkResultType.AI) ? 1 : 0];
    }

    protected override void Awake()
    {
        base.Awake();
        newGameBtn.OnClick.AddListener(NewGame);
    }

    protected override void OnDialogOpen()
    {
        answered = false;
        UpdateWinIcon();
        var game = Game;
        var won = game.aiScore.val < game.userScore.val;
        winObj.SetActive(won);
        loseObj.SetActive(!won);
        userScore.Fill(game.userScore.val, GameOverColumns.Shown(game.userScore.val,
            (game.playSocreSum.val, game.handSocreSum.val, game.cribSocreSum.val),
            (game.userCurRoundPeg.val, game.userCurRoundHand.val, game.userCurRoundCrib.val)), won);
        aiScore.Fill(game.aiScore.val, GameOverColumns.Shown(game.aiScore.val,
            (game.aiplaySocreSum.val, game.aihandSocreSum.val, game.aicribSocreSum.val),
            (game.aiCurRoundPeg.val, game.aiCurRoundHand.val, game.aiCurRoundCrib.val)), !won);
    }

    /// <summary>The celebration belongs to the finished game: it goes as soon as its dialog closes, however it closes.</summary>
    protected override void OnDialogClose()
    {
        base.OnDialogClose();
        GamePlayManager.instance?.Parts.gameOverShow?.Clear();
    }

    private static GamePlayData Game => DataManager.instance!.GetData<GamePlayData>();

    private static bool SkunkBadge(GamePlayData game, SkunkResultType side) =>
        game.skunk2.val == side && (game.skunk1.val == SkunkResultType.None || game.skunk1.val == side);

    /// <summary>One player's line.</summary>
    [Serializable]
    public sealed class PlayerScoreInGameOverDialog
    {
        public Text totalScore = null!;
        public Text playScore = null!;
        public Text handScore = null!;
        public Text cribScore = null!;

        /// <summary>The winner's badge.</summary>
        public Image icon = null!;

        internal void Fill(int total, (int Peg, int Hand, int Crib) columns, bool winner)
        {
            totalScore.Value = total.ToString(CultureInfo.InvariantCulture);
            playScore.Value = columns.Peg.ToString(CultureInfo.InvariantCulture);
            handScore.Value = columns.Hand.ToString(CultureInfo.InvariantCulture);
            cribScore.Value = columns.Crib.ToString(CultureInfo.InvariantCulture);
            icon.GameObject.SetActive(winner);
        }
    }
}
