using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Services;
using Cribbage.Tutorial;
using Engine.Platform;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>A new game at the level of the game in the record (the "NewGame" event).</summary>
    public void StartGame()
    {
        var level = DataManager.instance?.GetData<GamePlayData>().gameLevel.val ?? GameLevel.Standard;
        BeginNewGame(level);
        CheckAndSkunk();
    }

    /// <summary>A new game at <paramref name="gameLevel"/> (the "StartGame" event).</summary>
    public void StartGame(GameLevel gameLevel) => BeginNewGame(gameLevel);

    /// <summary>
    /// The tutorial's round, on its own record; the saved normal game stays as it is and is resumed when the
    /// tutorial ends. This is the one way into the tutorial: the first-launch offer, the settings and the
    /// tutorial's own results all start it here, whatever is running.
    /// </summary>
    public void StartGuideMode()
    {
        CancelGameOverShow();
        ClearTable();
        HideMainUI();

        // Started again from inside the tutorial (its results, the settings), nothing of the last run stays up.
        Parts.guide?.Clear();
        DataManager.instance?.ClearData<GuideGamePlayData>();
        Parts.scoreboardCtrl?.UpdatePointsSibling(user);
        GameEvents.GamePlay.OnGuideGameStart.Raise();
        if (Flow.Is25)
        {
            GameEvents.GamePlay.SettingIconSorting.Raise(true);
        }

        ChangeState<GuideDealCardsState>(true);
    }

    /// <summary>
    /// Resumes the saved normal game at its phase through that phase's restore, or starts a new game when
    /// there is none to resume. A phase that cannot be restored is logged and the saved game is dealt afresh;
    /// a game that cannot go on at all is logged, kept aside and replaced by a new one.
    /// </summary>
    public void LoadGame()
    {
        Log.Info("Load Game");
        CancelGameOverShow();
        var game = DataManager.instance?.GetData<GamePlayData>();
        if (game is null || string.IsNullOrEmpty(game.gamePlayType.val) || game.gameOver.val)
        {
            StartGame();
            return;
        }

        if (GameStateNames.IsTutorial(game.gamePlayType.val))
        {
            StartGame();
            return;
        }

        var phase = GameStateNames.Resolve(game.gamePlayType.val);
        if (SavedGameCheck.GameProblem(game, phase) is { } problem)
        {
            ReplaceSavedGame(game, problem);
            return;
        }

        // The state being left is exited once, whether the restore succeeds or fails.
        var exited = false;
        try
        {
            var resumed = SavedState(game.gamePlayType.val);
            SavedGameCheck.CheckRound(game, phase!); // SavedState refuses every other name
            Log.Info($"Load Game State:{resumed.GetType().Name}");
            exited = true;
            state?.OnExit();
            state = resumed;
            PrepareTableForResume();
            ((IGamePlayState)resumed).LoadData();
        }
        catch (Exception e)
        {
            Log.Error($"The saved game {SaveTool.Describe(DataManager.TypePath<GamePlayData>())} could not be resumed; its round is dealt afresh from its totals and dealer. {e}");
            if (!exited && IsGuideState)
            {
                StartGame();
                return;
            }

            if (!exited)
            {
                exited = true;
                state?.OnExit();
            }

            // The fresh deal passes the crib on from the saved round's dealer, whatever the restore got to.
            (user!.type, ai!.type) = (game.userType.val, game.aiType.val);
            state = GetState<DealCardsState>();
            Log.Info($"Load Game State:{state.GetType().Name}");
            PrepareTableForResume();
            state.OnEnter();
        }
    }

    /// <summary>
    /// The state of a saved phase name, through the fixed table of the normal phases only; a name that is
    /// not one of them is refused.
    /// </summary>
    private StateBase<GamePlayManager> SavedState(string name) => GameStateNames.Resolve(name) switch
    {
        GameStateNames.SelectBanker => GetState<SelectBankerState>(),
        GameStateNames.DealCards => GetState<DealCardsState>(),
        GameStateNames.DisCard => GetState<DisCardState>(),
        GameStateNames.PlayCards => GetState<PlayCardsState>(),
        GameStateNames.Scoring => GetState<ScoringState>(),
        GameStateNames.Muggins => GetState<MugginsState>(),
        GameStateNames.Empty => GetState<EmptyState>(),
        _ => throw new InvalidDataException($"The saved phase \"{name}\" is not one this game can resume."),
    };

    /// <summary>The saved game is kept aside under a backup key and a new game starts, at its level when it is one.</summary>
    private void ReplaceSavedGame(GamePlayData game, string problem)
    {
        var level = Enum.IsDefined(game.gameLevel.val) ? game.gameLevel.val : GameLevel.Standard;
        var key = DataManager.TypePath<GamePlayData>();
        var place = SaveTool.Describe(key);
        Log.Warning($"The saved game {place} cannot go on: {problem}. It was kept as {SaveTool.KeepAside(key)} and a new game starts.");
        BeginNewGame(level);
        CheckAndSkunk();
    }

    private void OfferTutorialOnFirstLaunch()
    {
        if (SaveTool.HasKey(GameKey.Misc.FirstGuideKey))
        {
            LoadGame();
            return;
        }

        SaveTool.SetInt(GameKey.Misc.FirstGuideKey, 1);
        HideOnFirstLaunch();
        TutorialOffer.OpenFirstLaunch(
            skip: () =>
            {
                PlaySound(AudioType.Close);
                ShowIcon();
                LoadGame();
                FirebaseManager.TutorialStart(false);
            },
            sure: () =>
            {
                PlaySound(AudioType.Click);
                ShowIcon();
                DialogManager.instance?.CloseAllAndStopWaiting();
                StartGuideMode();
                FirebaseManager.TutorialStart(true);
            });
    }

    private void BeginNewGame(GameLevel level)
    {
        Log.Info($"Start Game:{level}");
        CancelGameOverShow();
        ClearTable();
        ShowMainUI();
        if (DataManager.instance is { } dataManager)
        {
            dataManager.ClearData<GamePlayData>();
            dataManager.GetData<GamePlayData>().gameLevel.val = level;
        }

        Parts.guide?.Clear();
        GameEvents.GamePlay.OnNormalGameStart.Raise();
        ChangeState<SelectBankerState>(true);
    }

    /// <summary>What a resume and its fallback deal both start from: no card left on the table, no tutorial overlay, the main screen.</summary>
    private void PrepareTableForResume()
    {
        ClearTable();
        Parts.guide?.Clear();
        ShowMainUI();

        // The pile's panel is faded in as a cut ends; a resumed game past its cut has had no cut to end.
        Parts.cardPileCtrl?.Show();
        GameEvents.GamePlay.OnNormalGameLoad.Raise();
    }
}
