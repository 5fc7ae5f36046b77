using System.Globalization;
using Cribbage.Rules;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Board;

/// <summary>The two numeric score labels beside the board.</summary>
public sealed class PlayerScore : Behaviour
{
    /// <summary>The match the score labels belongs to, handed over by its builder; none outside a match.</summary>
    public ITableMatch? manager;

    public GameScoreBoardCtrl? pointctrl;

    /// <summary>The root of both labels.</summary>
    public GameObject? obj;

    public Text? userScore;

    public Text? aiScore;

    /// <summary>Shows a player's total, held to 0 to 121; the computer's label for an <see cref="AI"/>, the user's otherwise.</summary>
    public void SetScore(Player? player, int score)
    {
        var label = player is AI ? aiScore : userScore;
        Write(label, Math.Clamp(score, 0, GameScoreBoardPoints.MaxScore));
    }

    /// <summary>Both labels from the active record, then the board from it.</summary>
    public void LoadData()
    {
        if (ITableMatch.RecordOf(manager) is { } record)
        {
            Write(aiScore, record.aiScore.val);
            Write(userScore, record.userScore.val);
        }

        pointctrl?.LoadData();
    }

    public void Show() => obj?.SetActive(true);

    public void Hide() => obj?.SetActive(false);

    private static void Write(Text? label, int score)
    {
        if (label != null)
        {
            label.Value = score.ToString(CultureInfo.InvariantCulture);
        }
    }
}
