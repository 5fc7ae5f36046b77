using Cribbage.Dialogs;
using Cribbage.Rules;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Manual;

/// <summary>
/// A row of card corners with a score text and a type text: a sample of the scoring help, and the base of a
/// counting panel's group line.
/// </summary>
public class NormalCardGroupItem : Behaviour
{
    public NewCardShowCtrl cardsShowCtrl = null!;

    /// <summary>The parent of the corners.</summary>
    public RectTransform cardRoot = null!;

    /// <summary>Makes a new corner under the given parent.</summary>
    public Func<Transform, ShowCardCornerUI> templateCard = null!;

    public Text score = null!;

    public Text type = null!;

    /// <summary>
    /// Shows the cards on the corners already there, making new ones only past the last; corners beyond the
    /// cards are hidden and kept for a later, longer row. Placing the corners is left to the root's layout.
    /// </summary>
    public void Init(IEnumerable<CardInfo> infos, string scoreText, string typeText)
    {
        var shown = 0;
        foreach (var info in infos)
        {
            var corner = shown < cardRoot.ChildCount && cardRoot.GetChild(shown).GetComponent<ShowCardCornerUI>() is { } kept
                ? kept
                : templateCard(cardRoot);
            corner.Init(info.id);
            corner.GameObject.SetActive(true);
            shown++;
        }

        for (var i = shown; i < cardRoot.ChildCount; i++)
        {
            cardRoot.GetChild(i).GameObject.SetActive(false);
        }

        SetTexts(scoreText, typeText);
    }

    /// <summary>Makes the corners afresh, one per card, lays the row out and sets the texts.</summary>
    public void ClearInit(IEnumerable<CardInfo> infos, string scoreText, string typeText)
    {
        Rebuild(infos.Select(info => info.id));
        SetTexts(scoreText, typeText);
    }

    /// <summary>Every corner is destroyed at once, the last first.</summary>
    public void ClearCard()
    {
        for (var i = cardRoot.ChildCount - 1; i >= 0; i--)
        {
            var corner = cardRoot.GetChild(i).GameObject;
            corner.SetActive(false);
            corner.Transform.SetParent(null, keepWorldPosition: false);
            Destroy(corner);
        }
    }

    public void AddCard(int id)
    {
        var corner = templateCard(cardRoot);
        corner.Init(id);
        corner.GameObject.SetActive(true);
    }

    /// <summary>Shows the sample cards of the scoring help's row <paramref name="index"/>; the texts stay.</summary>
    public void TextInit(int index)
    {
        if (index >= 0 && index < HelpDialogData.helpCardGroups.Length)
        {
            Rebuild(HelpDialogData.helpCardGroups[index].Select(info => info.id));
        }
    }

    protected void Rebuild(IEnumerable<int> ids)
    {
        ClearCard();
        foreach (var id in ids)
        {
            AddCard(id);
        }

        cardsShowCtrl.UpdateCardPosition();
    }

    private void SetTexts(string scoreText, string typeText)
    {
        score.Value = scoreText;
        type.Value = typeText;
    }
}
