using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Rules;
using Engine.Core;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Scoring;

/// <summary>
/// One scoring group on a counting panel: the group's cards as small corners, its kind and its points. A group
/// nobody was credited with is greyed out; a group taken by muggins shows the taker's colour.
/// </summary>
public sealed class ScoringHandScoreItem : Behaviour
{
    public static readonly Vector2 CornerSize = new(56f, 74f);
    private const float CornerGap = 6f;

    /// <summary>The row the card corners stand in, left to right.</summary>
    public RectTransform cardsRoot = null!;

    /// <summary>Greys the line out.</summary>
    public GameObject? mask;

    public Text typeMsgText = null!;

    public Text scoreMsgText = null!;

    public Text? normalMsgText;

    public Color userColor = new(0.4f, 0.7f, 1f, 1f);

    public Color opponentColor = new(1f, 0.6f, 0.6f, 1f);

    private readonly List<GameObject> corners = new();

    public IReadOnlyList<GameObject> Corners => corners;

    public void Init(HandCardsGroupInfoData info)
    {
        SetCards(info.cardIds.Select(id => new CardInfo(id)));
        mask?.SetActive(!info.isValid);
        InitText(info.scoreType, info.score);
    }

    /// <summary>A sample line: the cards as they stand, with the texts given.</summary>
    public void Init(IEnumerable<CardInfo> cards, string score, string type)
    {
        SetCards(cards);
        mask?.SetActive(false);
        scoreMsgText.Value = score;
        typeMsgText.Value = type;
    }

    public void InitText(HandScoreType type, int score)
    {
        typeMsgText.Value = GamePlayManager.ManualScoreTypeToString(type, score).ToUpperInvariant();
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

    private void SetCards(IEnumerable<CardInfo> cards)
    {
        foreach (var corner in corners)
        {
            ScoringHandScoreShow.RemoveNow(corner);
        }

        corners.Clear();
        foreach (var card in cards)
        {
            AddCard(card);
        }
    }

    private void AddCard(CardInfo card)
    {
        var suit = (int)card.decor;
        var x = corners.Count * (CornerSize.X + CornerGap) + CornerSize.X / 2f;
        var tile = UiFactory.Rect("Corner", cardsRoot, new Vector2(0f, 0.5f), new Vector2(x, 0f), CornerSize);
        UiFactory.Image(tile, ArtNames.CornerBackground(0));
        UiFactory.Image(UiFactory.Rect("Rank", tile, new Vector2(0.5f, 0.5f), new Vector2(0f, -11f), new Vector2(38f, 40f)),
            ArtNames.CornerRank(0, suit, (int)card.point), sliced: false);
        UiFactory.Image(UiFactory.Rect("Suit", tile, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(26f, 26f)),
            ArtNames.CornerSuit(0, suit), sliced: false);
        corners.Add(tile.GameObject);
    }
}
