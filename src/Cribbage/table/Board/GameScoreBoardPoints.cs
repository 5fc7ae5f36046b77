using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Table.Board;

/// <summary>
/// One player's track of 123 holes: index 0 and 1 are the two start holes, index n + 1 the hole of score n.
/// Every scoring hole up to <see cref="score"/> is lit; the start holes always are.
/// </summary>
public sealed class GameScoreBoardPoints : Behaviour
{
    public const int PointCount = 123;
    public const int MaxScore = 121;

    /// <summary>Makes one hole object (the layout's template): the engine builds objects in code, not by copying.</summary>
    public Func<GameScoreBoardPointItem>? template;

    /// <summary>Where the holes lie along the track, in the track's own space, index 0 to 122.</summary>
    public Vector2[] controlPoints = [];

    public GameScoreBoardPointItem[] points = [];

    /// <summary>Fades the whole track in the tutorial's demonstration.</summary>
    public CanvasGroup? canvasGroup;

    public Sequence? anima;

    /// <summary>The highest lit scoring hole (0 to 121).</summary>
    public int score { get; private set; }

    protected override void Awake() => InitDefaultPoint();

    public void InitDefaultPoint()
    {
        StopAnima();
        score = 0;
        for (var i = 0; i < points.Length; i++)
        {
            points[i].SetState(i < 2);
        }
    }

    public void SetScore(int val)
    {
        StopAnima();
        SetScoreForAnima(val);
    }

    public void ForceInitScore(int val) => SetScore(val);

    /// <summary>Lights the holes for <paramref name="val"/> without stopping the count-up that calls it.</summary>
    public void SetScoreForAnima(int val)
    {
        score = Math.Clamp(val, 0, MaxScore);
        for (var i = 2; i < points.Length; i++)
        {
            points[i].SetState(i <= score + 1);
        }
    }

    public void AddScore(int val)
    {
        StopAnima();
        SetScore(score + val);
    }

    /// <summary>Counts the lit holes up to <paramref name="target"/> over <paramref name="time"/>, after a short pause.</summary>
    public void SetScoreByAnima(int target, float time)
    {
        StopAnima();
        var from = (float)score;
        anima = new Sequence()
            .AppendInterval(0.12f)
            .Append(Tween.To(() => from, v => SetScoreForAnima((int)MathF.Round(v)), target, time).SetEase(Ease.OutSine));
    }

    public void StopAnima()
    {
        if (anima is { IsActive: true })
        {
            anima.Kill();
        }
    }

    /// <summary>The hole of a score: 0 gives the first start hole, anything past 121 the hole of 121.</summary>
    public GameScoreBoardPointItem GetPointPosition(int score) => points[Math.Clamp(score, 0, MaxScore) + 1];

    public GameScoreBoardPointItem GetZeroPoint1() => points[1];

    public GameScoreBoardPointItem GetZeroPoint2() => points[0];

    /// <summary>The positions of the holes of every score from <paramref name="startScore"/> to <paramref name="endScore"/>, both included.</summary>
    public List<Vector3> GetLocalPositions(int startScore, int endScore)
    {
        var positions = new List<Vector3>(Math.Max(0, endScore - startScore + 1));
        for (var s = startScore; s <= endScore; s++)
        {
            positions.Add(GetPointPosition(s).Transform.LocalPosition);
        }

        return positions;
    }

    public List<Vector3> GetWorldPositions(int startScore, int endScore) =>
        GetLocalPositions(startScore, endScore).Select(p => new Vector3(Vector2.Transform(new Vector2(p.X, p.Y), Transform.WorldMatrix), p.Z)).ToList();

    /// <summary>Lays the holes out afresh: a copy of the template at every control point, named by its index.</summary>
    public void CreatePoints()
    {
        DestroyAllPoint();
        if (template == null)
        {
            throw new InvalidOperationException("the track has no hole to copy");
        }

        points = new GameScoreBoardPointItem[PointCount];
        for (var i = 0; i < PointCount; i++)
        {
            var hole = template();
            hole.Transform.SetParent(Transform, keepWorldPosition: false);
            hole.GameObject.Name = $"point_{i}";
            hole.Transform.LocalPosition = new Vector3(controlPoints[i], 0f);
            hole.GameObject.SetActive(true);
            points[i] = hole;
        }

        InitDefaultPoint();
    }

    public void DestroyAllPoint()
    {
        foreach (var point in points)
        {
            if (EngineObject.IsAlive(point))
            {
                point.GameObject.SetActive(false);
                EngineObject.Destroy(point.GameObject);
            }
        }

        points = [];
    }
}
