using System.Numerics;
using Cribbage.App.Audio;
using Cribbage.App.Components;
using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.App.Utils;
using Cribbage.Match;
using Cribbage.Services;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Tutorial;

/// <summary>
/// The tutorial's overlay, the one object every guided step draws through: it dims the table, shows a tip,
/// waits for a tap, points with a finger and lifts chosen table objects above the dim. Tips, the dim and the
/// panel's moves go through one queue that plays one animation at a time, so nothing of it overlaps. It also
/// owns the skip, and clearing it leaves the table exactly as it was layered before the tutorial.
/// </summary>
public sealed partial class GameGuideCtrl : MonoSingleton<GameGuideCtrl>
{
    /// <summary>The full strength of the dim background.</summary>
    public const float DimAlpha = 120f / 255f;

    /// <summary>The tap catcher: a click sets <see cref="userTap"/>.</summary>
    public Button? tapBtn;

    /// <summary>The queue of tips, dim background and tip-panel moves, played one at a time.</summary>
    public SequenceQueue sequence { get; } = new();

    /// <summary>A tap wait is running.</summary>
    public bool waitUserTaping;

    /// <summary>A tap has come during the running wait.</summary>
    public bool userTap;

    /// <summary>The overlay's own canvas: dim background, tip panel and tap prompt.</summary>
    public Canvas? canvas;

    /// <summary>The pulsing tap prompt; it holds the tap catcher.</summary>
    public CanvasGroup? waitTapObj;

    /// <summary>Keeps the prompt's label with the tip panel of the running flow.</summary>
    public GameObjTransFollower? tapLabelFollower;

    /// <summary>The tip panel of the running flow.</summary>
    public GuideTips? guideTips;

    public Image? bg;

    /// <summary>Every fade of the panel, the prompt and the dim takes this long.</summary>
    public float animaDura = 0.2f;

    public GameGuideFinger? fingerGuide;

    /// <summary>The finger's follower, for a step that wants the finger to stay on a moving object.</summary>
    public GameObjTransFollower? handGuideFollower => fingerGuide?.follower;

    public Button? skipBtn;

    /// <summary>The overlay canvas's order in guide mode; the finger and the skip button sort above it.</summary>
    public int defaultOrder = 100;

    public GuideTips? guideTips24;

    public GuideTips? guideTips25;

    /// <summary>Where the finger points during a tap wait of the finger form.</summary>
    public Transform? waitTapFingerObj;

    /// <summary>The running tap wait uses the finger.</summary>
    public bool isWaitFinger;

    /// <summary>The home of the tip panel, taken at creation.</summary>
    public Vector3 tipOriginPos;

    /// <summary>Added to the finger's target by <see cref="ShowHandGuideOffset"/>; its y to the tip panel's move targets.</summary>
    public Vector3 handGuideOffset = new(0f, -10f, 0f);

    /// <summary>The end of the running tap wait also fades the dim background out.</summary>
    public bool bgfadeOutFlag;

    /// <summary>The prompt's endless pulse.</summary>
    public Sequence? waitTextAnima;

    /// <summary>How each lifted object was layered before its first lift.</summary>
    public readonly Dictionary<Transform, ShowGuideLayerData> showDic = new();

    private Action? onclear;

    /// <summary>
    /// Resumes the saved normal game, or starts a new one: the match controller's resume, which it sets
    /// when it is created.
    /// </summary>
    internal static Action? loadGame { get; set; }

    /// <summary>Keeps a step waiting while a tap wait runs and no tap has come.</summary>
    public CustomWait waitForUserTap { get; private set; } = null!;

    /// <summary>Keeps a step waiting while the queue plays.</summary>
    public CustomWait waitForTipsAnima { get; private set; } = null!;

    /// <summary>True while the panel is typing.</summary>
    public bool IsSettingTipsText => guideTips?.IsTyping ?? false;

    /// <summary>The flow of the game the tutorial plays in; the overlay's builder sets it before the overlay wakes.</summary>
    public PlayFlow Flow { get; set; } = PlayFlow.Flow24;

    protected override void Awake()
    {
        base.Awake();
        canvas = GetComponent<Canvas>();
        tapBtn?.OnClick.AddListener(() => userTap = true);
        skipBtn?.OnClick.AddListener(Skip);
        waitForUserTap = new CustomWait(TapWaitGoesOn);
        waitForTipsAnima = new CustomWait(() => sequence.isPlaying);
        Clear();
        guideTips = Flow.Pick(guideTips24, guideTips25);
        if (guideTips != null)
        {
            tipOriginPos = guideTips.Transform.Position;
            tapLabelFollower?.target = guideTips.Transform;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        sequence.Kill();
        waitTextAnima?.Kill();
        heldPlay4Closing?.Kill();
    }

    /// <summary>Adds an action that runs at the end of every <see cref="Clear"/>.</summary>
    public void AddOnClearListencer(Action callback) => onclear += callback;

    /// <summary>Guide mode: the overlay, the finger and the skip button take their orders, and the skip button shows.</summary>
    public void EnterNormalGuideMode()
    {
        canvas?.SortingOrder = defaultOrder;
        fingerGuide?.canvas?.SortingOrder = defaultOrder + 103;
        if (skipBtn != null)
        {
            skipBtn.GameObject.GetComponent<Canvas>()?.SortingOrder = defaultOrder + 200;
            skipBtn.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Hides everything and puts every lifted object back. The overlay's own steps stop too, so a tip that was
    /// pending (the thirty-one tip of the 25 flow) can never come up in a later tutorial or game.
    /// </summary>
    public void Clear()
    {
        fingerGuide?.Stop();
        sequence.Kill();
        StopAllCoroutines();
        DropHeldPlay4Closing();

        // With the thirty-one tip gone nothing would clear its flag, and the computer holds back while it is set.
        CommonData.GuidePlay4 = false;
        waitTextAnima?.Kill();
        waitTextAnima = null;
        promptFade?.Kill();
        fingerFade?.Kill();
        fingerGuide?.GameObject.SetActive(false);
        waitTapObj?.GameObject.SetActive(false);
        bg?.GameObject.SetActive(false);
        guideTips24?.SetActive(false);
        guideTips25?.SetActive(false);
        skipBtn?.GameObject.SetActive(false);
        waitUserTaping = false;
        userTap = false;
        isWaitFinger = false;
        foreach (var lifted in showDic.Keys.ToList())
        {
            ResetGuideLayerObj(lifted);
        }

        onclear?.Invoke();
    }

    /// <summary>
    /// Leaves the tutorial for the saved normal game (a new one when there is none): close sound, both player
    /// icons back in their own layer, the step reached reported, the overlay cleared, the game resumed.
    /// </summary>
    public void Skip()
    {
        AudioManager.instance?.PlayOneShot(AudioType.Close, 1f);
        GameEvents.GamePlay.SettingIconSorting.Raise(false);
        ReportSkip();
        Clear();
        if (loadGame is null)
        {
            Log.Warning("The tutorial was skipped with no match controller to resume the game.");
            return;
        }

        loadGame();
    }

    /// <summary>
    /// The step the skip leaves the tutorial at, as the analytics report names it: the start during the guided
    /// deal or discard, the play during the pegging, the score during the counting; none in any other state.
    /// </summary>
    public static FirebaseManager.TutorialSkipLogType? SkippedStep(GamePlayManager? manager) => manager switch
    {
        null => null,
        _ when manager.CompareStateType<GuideDealCardsState>() || manager.CompareStateType<GuideDisCardState>() => FirebaseManager.TutorialSkipLogType.Start,
        _ when manager.CompareStateType<GuidePlayCardsState>() => FirebaseManager.TutorialSkipLogType.Play,
        _ when manager.CompareStateType<GuideScoringState>() => FirebaseManager.TutorialSkipLogType.Score,
        _ => null,
    };

    private static void ReportSkip()
    {
        var manager = GamePlayManager.instance;
        if (SkippedStep(manager) is { } step)
        {
            FirebaseManager.TutorialSkip(step);
        }
        else
        {
            Log.Info($"The tutorial was skipped outside a guided step, in {manager?.GetCurStateType()?.Name ?? "no state"}.");
        }
    }
}
