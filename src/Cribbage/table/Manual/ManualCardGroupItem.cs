using System.Globalization;
using Cribbage.Rules;
using Engine.Core;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Table.Manual;

/// <summary>
/// One claimed group of a manual count: the group's cards as corners, its kind and its points, in the colour
/// of the player it was credited to. It fades in when filled.
/// </summary>
public sealed class ManualCardGroupItem : Behaviour
{
    public NewCardShowCtrl cardsShowCtrl = null!;

    /// <summary>Makes a new corner under the given parent.</summary>
    public Func<Transform, ShowCardCornerUI> template = null!;

    public Text scoreTypeText = null!;

    public Text scoreMsgText = null!;

    public Text normalMsgText = null!;

    public RectTransform? rect;

    public Color userColor = new(0.4f, 0.7f, 1f, 1f);

    public Color opponentColor = new(1f, 0.6f, 0.6f, 1f);

    public CanvasGroup canvasGroup = null!;

    public float fadeInTime = 0.2f;

    /// <summary>The item's place in its row's layout; its width follows the corners, at least <see cref="minWidth"/>.</summary>
    public LayoutElement? layout;

    public float minWidth = 170f;

    /// <summary>Room kept right of the last corner.</summary>
    public float endPadding = 16f;

    /// <summary>Fills the item with the group, its cards by rank then suit; the caller's group is left as it is.</summary>
    public void Init(HandCardsGroupInfo info, bool isUser)
    {
        rect = RectTransform.Of(this);
        var cards = new List<CardInfo>(info.infos);
        cards.Sort(Card.CardInfoCompare);
        GameObject.SetActive(false);
        canvasGroup.Alpha = 0f;
        cardsShowCtrl.ClearCard();
        foreach (var card in cards)
        {
            AddCard(card.id);
        }

        cardsShowCtrl.UpdateCardPosition();
        FitWidth();
        InitText(info.scoreType, info.score, isUser);
        GameObject.SetActive(true);
        canvasGroup.Fade(1f, fadeInTime);
    }

    public void AddCard(int id)
    {
        var corner = template(cardsShowCtrl.Target);
        corner.Init(id);
        cardsShowCtrl.Append(corner.Transform);
        corner.GameObject.SetActive(true);
    }

    public void InitText(HandScoreType type, int score, bool isUser)
    {
        var color = isUser ? userColor : opponentColor;
        scoreTypeText.Value = ScoreTypeNames.ManualScoreTypeToString(type, score).ToUpperInvariant();
        scoreMsgText.Value = $"<color={ToHex(color)}>{score.ToString(CultureInfo.InvariantCulture)}</color>";
        normalMsgText.Color = color;
    }

    private void FitWidth()
    {
        if (layout == null)
        {
            return;
        }

        var right = 0f;
        foreach (var child in cardsShowCtrl.Target.Children.OfType<RectTransform>())
        {
            right = Math.Max(right, child.AnchoredPosition.X + child.Size.X / 2f);
        }

        layout.PreferredWidth = Math.Max(minWidth, right + endPadding);
    }

    /// <summary>"#RRGGBB" of the colour, each channel rounded and kept within 0 to 255.</summary>
    public static string ToHex(Color c) => $"#{Channel(c.R)}{Channel(c.G)}{Channel(c.B)}";

    private static string Channel(float value) =>
        Math.Clamp((int)MathF.Round(value * 255f), 0, 255).ToString("X2", CultureInfo.InvariantCulture);
}
