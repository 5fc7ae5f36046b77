using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table.Board;
using Cribbage.Table;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.ScorePopups;

/// <summary>
/// Routes every score pop-up to the user's or the computer's show and wires each show to the peg board and
/// the sounds. <see cref="isPlaying"/> is the one test of whether pop-ups still run: the game waits on it.
/// </summary>
public sealed class PlayerGetScoreCtrl : Behaviour
{
    /// <summary>The match the pop-ups belongs to, handed over by its builder; none outside a match.</summary>
    public ITableMatch? manager;

    public GameScoreBoardCtrl? pointctrl;

    public PlayerGetScoreShow? user;

    public PlayerGetScoreShow? ai;

    /// <summary>The computer's show's height outside the counting.</summary>
    public float aiPeggingY = -547f;

    /// <summary>The computer's show's height while the hands are counted.</summary>
    public float aiHandY = -663f;

    public bool isPlaying => User.isPlaying || Ai.isPlaying;

    public int count => User.count + Ai.count;

    private PlayFlow flow = PlayFlow.Flow24;

    /// <summary>The match's flow, handed on to both shows; the builder sets it once both are built.</summary>
    public PlayFlow Flow
    {
        get => flow;
        set
        {
            flow = value;
            user?.Flow = value;
            ai?.Flow = value;
        }
    }

    private PlayerGetScoreShow User => user ?? throw new InvalidOperationException("no user pop-up show");

    private PlayerGetScoreShow Ai => ai ?? throw new InvalidOperationException("no computer pop-up show");

    protected override void Awake()
    {
        Wire(Ai, (points, record) => pointctrl?.AIAddScore(points, record));
        Wire(User, (points, record) => pointctrl?.UserAddScore(points, record));
    }

    public void GetPeggingScore(Player? player, PlayScoreType scoreType, int score, float animaDelay) =>
        GetScoreShow(player).GetPeggingScoreAnima(scoreType, score, animaDelay);

    public void GetScoringScore(Player? player, HandScoreType scoreType, int score, bool isMuggins) =>
        GetScoreShow(player).GetScoringScoreAnima(scoreType, score, Flow.Is25 && isMuggins);

    public void GetCribScoringScore(Player? player, HandScoreType scoreType, int score, bool isMuggins) =>
        GetScoreShow(player).GetScoringScoreAnima(scoreType, score, Flow.Is24 || isMuggins);

    /// <summary>Queues the hand's total; the skunk marks change now, before the peg moves.</summary>
    public void GetFinalHandScore(Player? player, int score, bool isMuggins)
    {
        GetScoreShow(player).GetFinalHandScoreAnima(score, isCrib: false, isMuggins);
        manager?.CheckAndSkunk();
    }

    public void GetFinalCribScore(Player? player, int score, bool isMuggins)
    {
        GetScoreShow(player).GetFinalHandScoreAnima(score, isCrib: true, isMuggins);
        manager?.CheckAndSkunk();
    }

    /// <summary>
    /// Drops every pop-up. A dropped pop-up never moved its peg although its points are booked, so the
    /// board is put back in step with the record; and nothing may be left waiting on a group pop-up that
    /// will never end.
    /// </summary>
    public void Clear()
    {
        User.Clear();
        Ai.Clear();
        pointctrl?.CatchUpWithRecord();
        CommonData.WaitSignal.ready = true;
    }

    public void EnterScoringState() => SetAiShowY(aiHandY);

    public void EnterOtherState() => SetAiShowY(aiPeggingY);

    public PlayerGetScoreShow GetScoreShow(Player? player) => player is AI ? Ai : User;

    private void SetAiShowY(float y)
    {
        var rect = RectTransform.Of(Ai);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }

    private static void Wire(PlayerGetScoreShow show, Action<int, bool> addScore)
    {
        show.AddPeggingListencer(points =>
        {
            addScore(points, true);
            Play(AudioType.Pegging);
        });
        Action<int> total = points =>
        {
            addScore(points, false);
            if (points >= 1)
            {
                Play(AudioType.HandScore);
            }
        };
        show.AddHandListencer(total);
        show.AddCribListencer(total);
        show.AddScoringListencer(() => Play(AudioType.Scoring));
    }

    private static void Play(AudioType audio) => AudioManager.instance?.PlayOneShot(audio, 1f);
}
