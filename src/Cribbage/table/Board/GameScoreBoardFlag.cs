using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;

namespace Cribbage.Table.Board;

/// <summary>
/// One player's two pegs. They leapfrog: on every score the back peg hops over the holes to the new total,
/// so one peg marks the total and the other the total before the last move.
/// </summary>
public sealed class GameScoreBoardFlag : Behaviour
{
    /// <summary>A score beyond which no peg moves again: the game is won.</summary>
    private const int LastMovingScore = 120;

    public GameScoreBoardPoints? points;

    /// <summary>Starts on hole 1.</summary>
    public FlagItem flag1 = new();

    /// <summary>Starts on hole 0.</summary>
    public FlagItem flag2 = new();

    /// <summary>How high a hopping peg is lifted.</summary>
    public float animaMaxHeight = 30f;

    /// <summary>The travel time of a scoring hop.</summary>
    public float flagMoveDura = 0.5f;

    public int trailOrder;

    public Sequence? anima;

    public readonly List<Action> onAnimaUpdate = new();

    public readonly List<Action> onAnimaComplete = new();

    public bool isPlaying => anima is { IsActive: true, IsComplete: false };

    private GameScoreBoardPoints Points => points ?? throw new InvalidOperationException("the pegs have no track");

    protected override void Awake() => trailOrder = flag1.trail?.SortingOrder ?? 0;

    public void Init(GameScoreBoardPoints track) => points = track;

    /// <summary>The peg with the larger score; <see cref="flag1"/> on equal scores.</summary>
    public FlagItem GetFirstFlagItem() => Math.Abs(flag2.score) > Math.Abs(flag1.score) ? flag2 : flag1;

    /// <summary>The peg with the smaller score; <see cref="flag1"/> on equal scores.</summary>
    public FlagItem GetLastFlagItem() => Math.Abs(flag2.score) < Math.Abs(flag1.score) ? flag2 : flag1;

    /// <summary>Places both pegs at once, without streaks: one on the total, the other on the score before it.</summary>
    public void ForceInitScore(int score, int preScore)
    {
        KillAnima();
        flag1.SetTrail(false);
        flag2.SetTrail(false);
        SetFlagPosition(flag1, score);
        SetFlagPosition(flag2, preScore);
    }

    public void ResetDefaultState()
    {
        KillAnima();
        foreach (var flag in new[] { flag1, flag2 })
        {
            flag.score = 0;
            flag.SetTrail(false);
            flag.Flag.LocalScale = Vector3.One;
            SetFlagPosition(flag, 0);
        }

        ResetTrailSetting();
    }

    /// <summary>Hops the back peg to <paramref name="score"/>, unless a peg is already there or the game is won.</summary>
    public void MoveTo(int score)
    {
        if (score == flag1.score || score == flag2.score || flag1.score > LastMovingScore || flag2.score > LastMovingScore)
        {
            return;
        }

        Move(score, flagMoveDura);
    }

    /// <summary>The tutorial's run: the back peg hops to <paramref name="target"/> in <paramref name="animaDura"/>.</summary>
    public void GuideAnima(int target, float animaDura)
    {
        if (target != flag1.score && target != flag2.score)
        {
            Move(target, animaDura);
        }
    }

    public void Move(int score, float animaDura)
    {
        var flag = GetLastFlagItem();
        var start = flag.score;
        flag.score = score;
        FlagMoveAnima(flag, Points.GetLocalPositions(start, score), animaDura, start);
    }

    /// <summary>
    /// The hop: a squash, a flight over every hole from the start to the target lifted towards the viewer
    /// (so the flying peg sorts above the resting ones), and a landing squash. A running hop of the other
    /// peg goes on.
    /// </summary>
    public void FlagMoveAnima(FlagItem flag, List<Vector3> localPoss, float animaDura, int startScore)
    {
        flag1.SetTrail(true);
        flag2.SetTrail(true);
        var waypoints = new List<Vector3>(localPoss.Count + 2) { Points.GetPointPosition(startScore).Transform.LocalPosition };
        var lift = Lift(animaMaxHeight);
        waypoints.AddRange(localPoss.Select(p => p + lift));
        waypoints.Add(localPoss.Count > 0 ? localPoss[^1] : waypoints[0]);

        var peg = flag.Flag;
        var path = new PegPath(waypoints);
        var travel = Tween.To(() => 0f, t => peg.LocalPosition = path.At(t), 1f, animaDura)
            .SetEase(Ease.Linear)
            .OnUpdate(() => Run(onAnimaUpdate))
            .OnComplete(() => Run(onAnimaComplete));
        anima = new Sequence()
            .Append(peg.Scale(new Vector3(1f, 0.5f, 1f), 0.12f))
            .Append(travel)
            .Join(peg.Scale(Vector3.One, 0.08f))
            .Append(peg.Scale(new Vector3(1f, 0.6f, 1f), 0.08f))
            .Append(peg.Scale(Vector3.One, 0.06f));
    }

    /// <summary>The peg stands on the hole of its score; a peg at 0 stands on its own start hole.</summary>
    public void SetFlagPosition(FlagItem flag, int score)
    {
        flag.score = score;
        var hole = score == 0 ? (flag == flag1 ? Points.GetZeroPoint1() : Points.GetZeroPoint2()) : Points.GetPointPosition(score);
        flag.Flag.LocalPosition = hole.Transform.LocalPosition;
    }

    public void ResetTrailSetting() => SetTrailOrder(trailOrder);

    /// <summary>The streaks are drawn outside the canvas order, so they must be lifted with the board by hand.</summary>
    public void OnShowToGuideLayer(int guideLayer) => SetTrailOrder(trailOrder + guideLayer);

    public void OnNotShowToGuideLayer() => ResetTrailSetting();

    public void OnGuideClear() => ResetTrailSetting();

    public void AddAnimaUpdateListencer(Action callback) => onAnimaUpdate.Add(callback);

    public void AddAnimaCompleteListencer(Action callback) => onAnimaComplete.Add(callback);

    /// <summary>
    /// Up by the height, leant 15 degrees towards the viewer: on this y-down canvas "up" is -y and "towards
    /// the viewer" is a smaller depth.
    /// </summary>
    internal static Vector3 Lift(float height)
    {
        var lean = 15f * MathF.PI / 180f;
        return new Vector3(0f, -height * MathF.Cos(lean), -height * MathF.Sin(lean));
    }

    private void SetTrailOrder(int order)
    {
        foreach (var flag in new[] { flag1, flag2 })
        {
            if (flag.trail != null)
            {
                flag.trail.SortingOrder = order;
            }
        }
    }

    private void KillAnima()
    {
        if (anima is { IsActive: true })
        {
            anima.Kill();
        }
    }

    private static void Run(List<Action> callbacks)
    {
        foreach (var callback in callbacks)
        {
            callback();
        }
    }
}
