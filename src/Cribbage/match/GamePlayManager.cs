using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Tutorial;
using Engine.Objects;
using Engine.UI;
using InputState = Engine.Input.Input;

namespace Cribbage.Match;

/// <summary>
/// The match controller of the game scene: it owns the match's state machine, holds the players and the table
/// controllers, passes card input to the current state, starts, resumes and ends games, and books every point.
/// The scene builder sets its references on an inactive object and then activates it, so its creation step
/// finds them all.
/// </summary>
public sealed partial class GamePlayManager : Behaviour, ICardRowMatch
{
    private readonly FSMBehaviour<GamePlayManager> machine;

    public GamePlayManager() => machine = new FSMBehaviour<GamePlayManager>(this, UpdateStateName);

    /// <summary>
    /// The game scene's controller, set when it is created. One torn down with its scene (or by a new
    /// host, which runs no destroy step) no longer answers.
    /// </summary>
    public static GamePlayManager? instance
    {
        get => current is { IsDestroyed: false } ? current : null;
        private set => current = value;
    }

    private static GamePlayManager? current;

    /// <summary>
    /// The host of every timed step of the current phase (of the states, the table and the computer); each
    /// state stops all of them when it is entered, left or restored, so no step of one phase runs into the next.
    /// </summary>
    public CoroCtrl curStateCoroCtrl = null!;

    /// <summary>The 13 cards spread for the cut while it runs.</summary>
    public readonly List<Card> cardList = new(14);

    /// <summary>The crib discards of the round, set by the crib discard and taken out of the hands.</summary>
    public readonly List<Card> disCards = new(4);

    /// <summary>The main screen's buttons, shown and hidden together.</summary>
    public GameObject? newgame => Parts.newgame;

    public GameObject? usermsg => Parts.usermsg;

    public GameObject? setting => Parts.setting;

    /// <summary>The rules button; the 25 flow only.</summary>
    public GameObject? rule => Parts.rule;

    public Button? replayBtn => Parts.replayBtn;

    /// <summary>The counting's skip button, placed at one of <see cref="skipRoot"/>: [0] under the user's hand, [1] under the computer's.</summary>
    public Button? skipBtn => Parts.skipBtn;

    public Transform[] skipRoot => Parts.skipRoot;

    /// <summary>The player who laid the last pegging card.</summary>
    public Player? lastCommint;

    /// <summary>Run by the replay button when set; nothing sets it.</summary>
    public Action? replayBtnCallback;

    /// <summary>The flow this game plays, chosen by the table builder before the controller wakes.</summary>
    public PlayFlow Flow { get; set; } = PlayFlow.Flow24;

    protected override void Awake()
    {
        instance = this;
        ResetIDBuffer();
        user?.Init(this);
        ai?.Init(this);
        ListenToTheBus(true);
        Parts.replayBtn?.OnClick.AddListener(OnReplayBtn);
        GameGuideCtrl.loadGame = LoadGame;
        SetUpTable();
    }

    /// <summary>The match's current phase, or none before the first change; writing it makes a state current without entering it.</summary>
    public StateBase<GamePlayManager>? state
    {
        get => machine.Current;
        set => machine.Current = value;
    }

    /// <summary>Leaves the current phase for <typeparamref name="U"/>; see <see cref="FSMBehaviour{T}.ChangeState{U}"/>.</summary>
    public void ChangeState<U>(bool cover)
        where U : StateBase<GamePlayManager>, new() => machine.ChangeState<U>(cover);

    /// <summary>The one instance of the phase <typeparamref name="U"/>.</summary>
    public StateBase<GamePlayManager> GetState<U>()
        where U : StateBase<GamePlayManager>, new() => machine.GetState<U>();

    /// <summary>The one instance of a phase type known only at run time.</summary>
    public StateBase<GamePlayManager> GetState(Type type) => machine.GetState(type);

    protected override void Start() => OfferTutorialOnFirstLaunch();

    /// <summary>The state's frame step, then the release of the pointer for a state that takes input on the hand's slots.</summary>
    protected override void Update()
    {
        machine.Update();
        if (InputState.PointerReleased && state is IUserCtrlState userCtrl)
        {
            userCtrl.OnMouseUp();
        }
    }

    protected override void OnDestroy()
    {
        ListenToTheBus(false);
        if (instance == this)
        {
            instance = null;
            GameGuideCtrl.loadGame = null;
        }
    }

    /// <summary>The current phase's name, kept on the game's companion for inspection.</summary>
    private void UpdateStateName()
    {
        if (App.GameManager.instance is { } game)
        {
            game.currentState = state?.GetType().Name ?? string.Empty;
        }
    }

    /// <summary>Stops every timed step of the current phase.</summary>
    public void StopPhaseSteps() => curStateCoroCtrl.StopAllCoroutines();

    public void ShowMainUI() => SetMainUIActive(true);

    public void HideMainUI() => SetMainUIActive(false);

    public void OnReplayBtn() => replayBtnCallback?.Invoke();

    private void SetMainUIActive(bool active)
    {
        Parts.newgame?.SetActive(active);
        Parts.usermsg?.SetActive(active);
        Parts.setting?.SetActive(active);
        Parts.rule?.SetActive(active && Flow.Is25);
    }

    private void ListenToTheBus(bool listen)
    {
        Listen(listen, GameEvents.GamePlay.OnCardDown, OnCradDown);
        Listen(listen, GameEvents.GamePlay.OnCardClick, OnCradClick);
        Listen(listen, GameEvents.GamePlay.OnCardBeginDrag, OnCradBeginDrag);
        Listen(listen, GameEvents.GamePlay.OnCardEndDrag, OnCradEndDrag);
        Listen(listen, GameEvents.GamePlay.StartGame, StartGame);
        Listen(listen, GameEvents.GamePlay.OnNewGame, StartGame);
        if (DevelopmentBuild.IsOn)
        {
            // Only a development build carries the debug panel that raises these.
            Listen(listen, GameEvents.Test.ScoreTest_User, UserScoreTest);
            Listen(listen, GameEvents.Test.ScoreTest_AI, AIScoreTest);
        }
    }

    private static void Listen(bool listen, GameEvent evt, Action callback)
    {
        if (listen)
        {
            evt.AddListener(callback);
        }
        else
        {
            evt.RemoveListener(callback);
        }
    }

    private static void Listen<T>(bool listen, GameEvent<T> evt, Action<T> callback)
    {
        if (listen)
        {
            evt.AddListener(callback);
        }
        else
        {
            evt.RemoveListener(callback);
        }
    }

    private static void PlaySound(App.Audio.AudioType sound) => App.Audio.AudioManager.instance?.PlayOneShot(sound, 1f);
}
