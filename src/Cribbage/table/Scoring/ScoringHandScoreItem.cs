using Cribbage.Rules;
using Cribbage.Table.Manual;
using Engine.Core;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Scoring;

/// <summary>
/// One scoring group on a counting panel: the group's cards as small corners, its kind and its points. A group
/// nobody was credited with is greyed out; a group taken by muggins shows the taker's colour.
/// </summary>
public sealed class ScoringHandScoreItem : NormalCardGroupItem
{
    /// <summary>Greys the line out.</summary>
    public GameObject? mask;

    public Text typeMsgText = null!;

    public Text scoreMsgText = null!;

    public Text? normalMsgText;

    public Color userColor = new(0.4f, 0.7f, 1f, 1f);

    public Color opponentColor = new(1f, 0.6f, 0.6f, 1f);

    /// <summary>The group's cards in their stored order, greyed out when it is no longer valid.</summary>
    public void Init(HandCardsGroupInfoData info)
    {
        Rebuild(info.cardIds);
        mask?.SetActive(!info.isValid);
        InitText(info.scoreType, info.score);
    }

    public void InitText(HandScoreType type, int score)
    {
        typeMsgText.Value = ScoreTypeNames.ManualScoreTypeToString(type, score).ToUpperInvariant();
        scoreMsgText.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetMsgColor(bool isUser)
    {
        var color = isUser ? userColor : opponentColor;
        scoreMsgText.Color = color;
        if (normalMsgText != null)
        {
            normalMsgText.Color = color;
        }
    }
}
