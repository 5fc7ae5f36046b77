/*
 * Registers scenes that put one dialog each over a freshly built game table, so that it can be
 * looked at without playing up to it. Registration only stores the builders; when a scene is
 * loaded, its builder makes the table and schedules an opener. Simple openers just call Open,
 * while Results, Statistics and GameOver first write fixed figures into the shared data records
 * and then open the dialog. The openers reach the managers through their static instances, which
 * must exist by the time the delay runs out.
 */
using Cribbage.App.Data;
using Cribbage.App.Scenes;
using Cribbage.App.Timing;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Customize;
using Cribbage.Dialogs.Settings;
using Cribbage.Dialogs.Statistics;
using Cribbage.Match;
using Cribbage.Rules;
using Engine.Scenes;

namespace Cribbage.Desktop;

/// <summary>
/// Check scenes of the menus and results over the game table: "menus" opens the difficulty choice, and
/// "menus.results", "menus.hands" (the results with both counting panels), "menus.gameover", "menus.help",
/// "menus.rate", "menus.exit", "menus.settings", "menus.scoringtype", "menus.customize", "menus.statistics" and
/// "menus.icons" the dialog each names, one second in, over a made-up round counted with muggins.
/// </summary>
public static class MenusCheckScene
{
    public const string Name = "menus";

    private const float OpenAt = 1f;

    public static void Register()
    {
        Add(Name, () => Open<SelectDifficultyDialog>());
        Add(Name + ".results", () => Results(showHands: false));
        Add(Name + ".hands", () => Results(showHands: true));
        Add(Name + ".gameover", GameOver);
        Add(Name + ".help", () => Open<PlayHelpDialog>());
        Add(Name + ".rate", () => Open<RateDialog>().OnStarClick(3));
        Add(Name + ".exit", () => Open<GameExitDialog>());
        Add(Name + ".settings", () => Open<SettingDialog>());
        Add(Name + ".scoringtype", () => Open<ChooseScoringTypeDialog>());
        Add(Name + ".customize", () => Open<CustomizeDialog>());
        Add(Name + ".statistics", Statistics);
        Add(Name + ".icons", () => Open<ChooseIconDialog>());
    }

    /// <summary>
    /// The table is built as the scene loads and only the opener is delayed, so an opener can count
    /// on GamePlayManager being there to change.
    /// </summary>
    private static void Add(string name, Action open) => SceneRegistry.Register(name, _ =>
    {
        BuildTable();
        MyInvokeManager.DelayPlay(open, OpenAt);
    });

    private static GamePlayManager BuildTable() => Table.Layout.GameTableBuilder.Build(GameScene.Build());

    /// <summary>
    /// Hands back the opened dialog so that a caller can go on to drive it, as the rate scene does
    /// with a star click and Results with ShowCardGroups.
    /// </summary>
    private static T Open<T>()
        where T : Dialog => DialogManager.instance!.Open<T>(DialogOpenType.Overlay);

    private static void Results(bool showHands)
    {
        var manager = GamePlayManager.instance!;
        var game = DataManager.instance!.GetData<GamePlayData>();
        // The computer is the dealer here, which is why the crib below is scored and booked for it
        // and the user's crib list stays empty.
        manager.user!.type = PlayerType.Player;
        manager.ai!.type = PlayerType.Banker;
        // Ids that differ by a multiple of 13 share a rank, as the table check scene builds them:
        // 4 and 17 are a pair, and so are 9 and 22. Both hands need at least one scoring group,
        // because the swap below takes element 0 of each list and would throw on an empty one.
        game.userCards.val = [4, 17, 9, 22];
        game.aiCards.val = [30, 43, 10, 36];
        game.cribCards.val = [0, 13, 25, 51];
        game.communityCard.val = 18;
        game.roundCount.val = 3;
        game.userCurRoundPeg.val = 3;
        game.aiCurRoundPeg.val = 2;
        game.gamePlayType.val = GameStateNames.Muggins;
        game.curManual.val = true;
        game.curMuggins.val = true;
        // The 18 in these three calls is the community card set above; change them together, or
        // the groups will not match the card in the record.
        var userHand = manager.user.scoreHelp.GetHandsScoreDataList(game.userCards.val, 18);
        var aiHand = manager.ai.scoreHelp.GetHandsScoreDataList(game.aiCards.val, 18);
        var aiCrib = manager.ai.scoreHelp.GetCribsScoreDataList(game.cribCards.val, 18);
        // The user misses the first group of the hand and the computer claims it; the user takes one of the computer's.
        game.trueInfoGroups.val = HandCardsGroupInfoCollection.From([[.. userHand.Skip(1), aiHand[0]], [], [.. aiHand.Skip(1), userHand[0]], aiCrib]);
        // These totals repeat the exchange of groups made above, so a change to one must be made
        // to the other. The first groups only change sides: the two hand totals together still
        // equal the full worth of both hands.
        game.userCurRoundHand.val = userHand.Skip(1).Sum(g => g.score) + aiHand[0].score;
        game.aiCurRoundHand.val = aiHand.Skip(1).Sum(g => g.score) + userHand[0].score;
        game.aiCurRoundCrib.val = aiCrib.Sum(g => g.score);
        var dialog = Open<ScoringDialog>();
        if (showHands)
        {
            // Counted from the opening of the dialog, so the panels are asked for about 1.5
            // seconds after the scene loads.
            MyInvokeManager.DelayPlay(dialog.ShowCardGroups, 0.5f);
        }
    }

    /// <summary>The profile of a user part-way through level 12, with a few games at every level.</summary>
    private static void Statistics()
    {
        var user = DataManager.instance!.GetData<UserData>();
        (user.level.val, user.exp.val) = (12, 20);
        // The levels differ on purpose in shape: six games at easy, three at standard, and three
        // at pro without a win, which shows a level whose win count is zero. A field not assigned
        // here keeps what the record already holds.
        var games = DataManager.instance.GetData<UserGameData>();
        (games.easy.wins, games.easy.losses, games.easy.playScore, games.easy.handScore, games.easy.cribScore) = (5, 1, 24.5f, 51f, 22f);
        (games.standard.wins, games.standard.losses, games.standard.playScore, games.standard.handScore) = (2, 1, 11f, 25.2f);
        (games.pro.wins, games.pro.losses, games.pro.moleWin, games.pro.missedPoints) = (0, 3, 0, 14);
        games.easy.moleWin = 2;
        Open<StatisticsDialog>();
    }

    private static void GameOver()
    {
        var game = DataManager.instance!.GetData<GamePlayData>();
        game.userScore.val = 121;
        game.aiScore.val = 75;
        // The parts add up to the final scores and should go on doing so: 38 + 61 + 22 = 121 for
        // the user, and 27 + 40 + 8 = 75 for the computer.
        game.playSocreSum.val = 38;
        game.handSocreSum.val = 61;
        game.cribSocreSum.val = 22;
        game.aiplaySocreSum.val = 27;
        game.aihandSocreSum.val = 40;
        game.aicribSocreSum.val = 8;
        game.skunk1.val = SkunkResultType.User;
        game.skunk2.val = SkunkResultType.User;
        // Goes to the manager directly because the Open helper is fixed to Overlay, and this
        // dialog is opened with ReplaceAll.
        DialogManager.instance!.Open<GameOverDialog>(DialogOpenType.ReplaceAll);
    }
}
