using Cribbage.Rules;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Scoring;

/// <summary>A hand or crib section of a counting panel: the cards with the start card, a header and one line per group.</summary>
public sealed class ScoringHandScoreShow : Behaviour
{
    public ScoringDialogCardShowCtrl? handCardShow;

    public ScoringShowCard? comCard;

    public ScoringShowCard[] cards = [];

    public RectTransform? cardGroupsRoot;

    /// <summary>Makes one group line under the given parent; the template's part that a copied line would be.</summary>
    public Func<Transform, ScoringHandScoreItem>? template;

    public Text? scoreText;

    private readonly List<ScoringHandScoreItem> lines = new();

    public IReadOnlyList<ScoringHandScoreItem> Lines => lines;

    public void InitCards(List<int> idxs, int communityCard)
    {
        comCard?.Init(communityCard);
        for (var i = 0; i < Math.Min(idxs.Count, cards.Length); i++)
        {
            cards[i].Init(idxs[i]);
        }

        handCardShow?.UpdateCardPosition();
    }

    public void InitCardGroups(IEnumerable<HandCardsGroupInfoData> infos)
    {
        GameObject.SetActive(true);
        ClearCardGroup();
        foreach (var info in infos)
        {
            AddCardGroup(info);
        }
    }

    public void ClearCardGroup()
    {
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            RemoveNow(lines[i].GameObject);
        }

        lines.Clear();
    }

    public ScoringHandScoreItem? AddCardGroup(HandCardsGroupInfoData info)
    {
        if (template == null || cardGroupsRoot == null)
        {
            return null;
        }

        var line = template(cardGroupsRoot);
        line.GameObject.SetActive(true);
        line.Init(info);
        lines.Add(line);
        return line;
    }

    public void AddCardGroup(HandCardsGroupInfoData info, bool isUser) => AddCardGroup(info)?.SetMsgColor(isUser);

    public void Hide()
    {
        ClearCardGroup();
        GameObject.SetActive(false);
    }

    public void InitHandScoreText(int score) => SetHeader("YOUR HAND", score);

    public void InitCribScoreText(int score) => SetHeader("YOUR CRIB", score);

    public void InitAIHandScoreText(int score) => SetHeader("PHONE HAND", score);

    public void InitAICribScoreText(int score) => SetHeader("PHONE CRIB", score);

    /// <summary>Takes an object out of the layout at once; the engine frees it at the end of the frame.</summary>
    internal static void RemoveNow(GameObject target)
    {
        target.SetActive(false);
        target.Transform.SetParent(null, keepWorldPosition: false);
        Destroy(target);
    }

    private void SetHeader(string caption, int score)
    {
        if (scoreText != null)
        {
            scoreText.Value = $"<color=#e1d1b0>{caption}:</color>{score} Points";
        }
    }
}
