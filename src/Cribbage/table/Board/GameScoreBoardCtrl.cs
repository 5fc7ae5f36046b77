using Cribbage.App.Audio;
using Cribbage.App.Components;
using Cribbage.App.Data;
using Cribbage.Rules;
using Cribbage.Tutorial;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table.Board;

/// <summary>
/// The peg board: both players' tracks and pegs and the two skunk markers. It decides nothing; the score
/// pop-ups tell it when and how far to move, and the match resets, restores and saves it.
/// </summary>
public sealed class GameScoreBoardCtrl : Behaviour, ICanShowGuideLayer
{
    /// <summary>The match the board belongs to, handed over by its builder; none outside a match.</summary>
    public ITableMatch? manager;

    private GamePlayData? Record => ITableMatch.RecordOf(manager);

    public GameScoreBoardPoints? userPoints;
    public GameScoreBoardFlag? userflag;
    public GameScoreBoardPoints? aiPoints;
    public GameScoreBoardFlag? aiflag;

    /// <summary>Keeps the nearer peg drawn on top.</summary>
    public SiblingCtrlByPosition? siblingCtrl;

    /// <summary>The tutorial's fade-out of its demonstration.</summary>
    public Sequence? seq;

    /// <summary>The markers at the 60 line and at the 90 line.</summary>
    public Image? skunk1;
    public Image? skunk2;

    /// <summary>[0] the user's marker picture, [1] the computer's.</summary>
    public Sprite?[] skunkSprites = new Sprite?[2];

    public bool isPlaying => UserFlag.isPlaying || AiFlag.isPlaying;

    private GameScoreBoardPoints UserPoints => userPoints ?? throw new InvalidOperationException("the board has no user track");
    private GameScoreBoardPoints AiPoints => aiPoints ?? throw new InvalidOperationException("the board has no computer track");
    private GameScoreBoardFlag UserFlag => userflag ?? throw new InvalidOperationException("the board has no user pegs");
    private GameScoreBoardFlag AiFlag => aiflag ?? throw new InvalidOperationException("the board has no computer pegs");

    protected override void Awake()
    {
        UserFlag.points = UserPoints;
        AiFlag.points = AiPoints;
        UserFlag.AddAnimaUpdateListencer(UpdateOrder);
        AiFlag.AddAnimaUpdateListencer(UpdateOrder);

        // The pegs stand on their start holes until the match resets or restores the board.
        AiFlag.ResetDefaultState();
        UserFlag.ResetDefaultState();
        UpdateOrder();
    }

    // The tutorial's clear drops its demonstration and puts the pegs' trails back in their layer.
    protected override void Start() => manager?.Parts.guide?.AddOnClearListencer(() =>
    {
        OnGuideClear();
        UserFlag.OnGuideClear();
        AiFlag.OnGuideClear();
    });

    public void ResetScore()
    {
        UserPoints.InitDefaultPoint();
        AiPoints.InitDefaultPoint();
        AiFlag.ResetDefaultState();
        UserFlag.ResetDefaultState();
        if (Record is { } record)
        {
            record.preUserScore.val = 0;
            record.preAIScore.val = 0;
        }

        UpdateOrder();
    }

    public void UserAddScore(int val, bool recordPreScore) => AddScore(UserPoints, UserFlag, val, recordPreScore ? r => r.preUserScore : null);

    public void AIAddScore(int val, bool recordPreScore) => AddScore(AiPoints, AiFlag, val, recordPreScore ? r => r.preAIScore : null);

    public void AddScore(Player player, int val, bool recordPreScore)
    {
        if (player is User)
        {
            UserAddScore(val, recordPreScore);
        }
        else
        {
            AIAddScore(val, recordPreScore);
        }
    }

    /// <summary>Both tracks and all pegs from the active record, at once and without streaks.</summary>
    public void LoadData()
    {
        if (Record is not { } record)
        {
            return;
        }

        UserPoints.ForceInitScore(record.userScore.val);
        AiPoints.ForceInitScore(record.aiScore.val);
        UserFlag.ForceInitScore(record.userScore.val, record.preUserScore.val);
        AiFlag.ForceInitScore(record.aiScore.val, record.preAIScore.val);
        UpdateOrder();
    }

    /// <summary>
    /// Brings a track whose total fell behind the record (its pop-ups were dropped unplayed) up to it at once:
    /// the front peg jumps to the booked total and the other stays where the board's total was.
    /// </summary>
    public void CatchUpWithRecord()
    {
        if (Record is not { } record)
        {
            return;
        }

        CatchUp(UserPoints, UserFlag, record.userScore.val, record.preUserScore);
        CatchUp(AiPoints, AiFlag, record.aiScore.val, record.preAIScore);
        UpdateOrder();
    }

    /// <summary>Stores where each back peg stands, so a resumed game puts it back there.</summary>
    public void SaveThisScoreState()
    {
        if (Record is { } record)
        {
            record.preAIScore.val = AiFlag.GetLastFlagItem().score;
            record.preUserScore.val = UserFlag.GetLastFlagItem().score;
        }
    }

    public void OnShowSkunk1(bool isUser) => ShowSkunk(skunk1, isUser, "OnShowSkunk1");

    public void OnShowSkunk2(bool isUser) => ShowSkunk(skunk2, isUser, "OnShowSkunk2");

    public void HideSkunk1() => HideSkunk(skunk1, "OnHideSkunk1");

    public void HideSkunk2() => HideSkunk(skunk2, "OnHideSkunk2");

    /// <summary>Shows each line's marker for the one player past it, or hides it; the record's skunk values decide.</summary>
    public void ShowSkunks(SkunkResultType line60, SkunkResultType line90)
    {
        if (line60 == SkunkResultType.None)
        {
            HideSkunk1();
        }
        else
        {
            OnShowSkunk1(line60 == SkunkResultType.User);
        }

        if (line90 == SkunkResultType.None)
        {
            HideSkunk2();
        }
        else
        {
            OnShowSkunk2(line90 == SkunkResultType.User);
        }
    }

    /// <summary>Draws <paramref name="player"/>'s track above the other's.</summary>
    public void UpdatePointsSibling(Player? player)
    {
        var user = UserPoints.Transform.GetSiblingIndex();
        var ai = AiPoints.Transform.GetSiblingIndex();
        var (top, bottom) = (Math.Max(user, ai), Math.Min(user, ai));
        var (upper, lower) = player is User ? (UserPoints, AiPoints) : (AiPoints, UserPoints);
        lower.Transform.SetSiblingIndex(bottom);
        upper.Transform.SetSiblingIndex(top);
    }

    /// <summary>Draws the leader's track on top.</summary>
    public void UpdatePointsSibling()
    {
        if (Record is { } record)
        {
            UpdatePointsSibling(record.userScore.val > record.aiScore.val ? manager?.User : null);
        }
    }

    /// <summary>The tutorial's demonstration: the user's track counts up and a peg runs to <paramref name="targetScore"/>.</summary>
    public void UserGuideScoreAnima(int targetScore, float time)
    {
        AudioManager.instance?.PlayOneShot(AudioType.GuideFlagMove, 1f);
        UserPoints.SetScoreByAnima(targetScore, time);
        UserFlag.GuideAnima(targetScore, time);
    }

    /// <summary>Fades the demonstration away and puts the board back to a new game's.</summary>
    public void HideUserGuideScoreAnima(float time)
    {
        OnGuideClear();
        var group = UserPoints.canvasGroup;
        var peg = UserFlag.GetFirstFlagItem().Flag.GameObject.GetComponent<Image>();
        var fade = new Sequence();
        fade.Pause();
        if (group != null)
        {
            fade.Append(group.Fade(0f, time));
        }

        if (peg != null)
        {
            fade.Join(peg.Fade(0f, time));
        }

        fade.AppendCallback(ResetScore)
            .AppendCallback(() => SetTrackAlpha(1f))
            .AppendCallback(UserFlag.ResetTrailSetting);
        if (peg != null)
        {
            fade.Append(peg.Fade(1f, time));
        }

        fade.OnComplete(() => SetTrackAlpha(1f)).OnKill(() => SetTrackAlpha(1f));
        seq = fade;
        fade.Play();
    }

    /// <summary>Lifted above the tutorial's overlay: the pegs' trails are drawn as much higher as the lift.</summary>
    public void OnShowToGuideLayer() => OnShowToGuideLayer(GameGuideCtrl.ShowGuideLayerData.guideLayer.orderVal);

    public void OnShowToGuideLayer(int guideLayer)
    {
        UserFlag.OnShowToGuideLayer(guideLayer);
        AiFlag.OnShowToGuideLayer(guideLayer);
    }

    public void OnNotShowToGuideLayer()
    {
        UserFlag.OnNotShowToGuideLayer();
        AiFlag.OnNotShowToGuideLayer();
    }

    public void OnGuideClear()
    {
        if (seq is { IsActive: true })
        {
            seq.Kill();
        }
    }

    private void AddScore(GameScoreBoardPoints track, GameScoreBoardFlag pegs, int val, Func<GamePlayData, GameDataBase.DataVal<int>>? preScore)
    {
        var old = track.score;
        track.AddScore(val);
        pegs.MoveTo(old + val);
        if (preScore != null && Record is { } record)
        {
            preScore(record).val = old;
        }
    }

    private static void CatchUp(GameScoreBoardPoints track, GameScoreBoardFlag pegs, int total, GameDataBase.DataVal<int> preScore)
    {
        var shown = pegs.GetFirstFlagItem().score;
        if (shown == total)
        {
            return;
        }

        preScore.val = shown;
        track.ForceInitScore(total);
        pegs.ForceInitScore(total, shown);
    }

    private void SetTrackAlpha(float alpha)
    {
        if (UserPoints.canvasGroup != null)
        {
            UserPoints.canvasGroup.Alpha = alpha;
        }
    }

    private void ShowSkunk(Image? marker, bool isUser, string log)
    {
        if (marker != null)
        {
            marker.Sprite = skunkSprites[isUser ? 0 : 1];
            marker.GameObject.SetActive(true);
        }

        Log.Info($"{log} {isUser}");
    }

    private static void HideSkunk(Image? marker, string log)
    {
        marker?.GameObject.SetActive(false);
        Log.Info(log);
    }

    private void UpdateOrder() => siblingCtrl?.UpdateOrder();
}
