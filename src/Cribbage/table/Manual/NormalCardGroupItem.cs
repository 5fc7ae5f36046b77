using Cribbage.Dialogs;
using Cribbage.Rules;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Manual;

/// <summary>
/// A row of card corners with a score text and a type text: a line of the scoring help, and the base of a
/// group line of the counting summary.
/// </summary>
public class NormalCardGroupItem : Behaviour
{
    public NewCardShowCtrl cardsShowCtrl = null!;

    /// <summary>The parent of the corners (the row's own transform).</summary>
    public Transform cardRoot = null!;

    /// <summary>Makes a new corner under the given parent.</summary>
    public Func<Transform, ShowCardCornerUI> templateCard = null!;

    public Text score = null!;

    public Text type = null!;

    /// <summary>The corners shown, left to right.</summary>
    public IReadOnlyList<ShowCardCornerUI> Corners =>
        cardRoot.Children.Select(c => c.GetComponent<ShowCardCornerUI>()).OfType<ShowCardCornerUI>().Where(c => c.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Shows the cards and texts, reusing the corners already made: a row filled again and again (the help
    /// opened many times) makes no new objects. Corners beyond the last card are hidden, kept for later.
    /// </summary>
    public void Init(IEnumerable<CardInfo> infos, string scoreText, string typeText)
    {
        var shown = 0;
        foreach (var info in infos)
        {
            var corner = shown < cardRoot.ChildCount
                ? cardRoot.GetChild(shown).GetComponent<ShowCardCornerUI>()!
                : NewCorner();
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

    /// <summary>Makes the corners afresh, lays them out and shows the texts.</summary>
    public void ClearInit(IEnumerable<CardInfo> infos, string scoreText, string typeText)
    {
        Rebuild(infos.Select(i => i.id));
        SetTexts(scoreText, typeText);
    }

    public void ClearCard() => cardsShowCtrl.ClearCard();

    public void AddCard(int id)
    {
        var corner = NewCorner();
        corner.Init(id);
        corner.GameObject.SetActive(true);
    }

    /// <summary>Shows the sample cards of a row of the scoring help's table; an index outside it does nothing.</summary>
    public void TextInit(int index)
    {
        if (index < 0 || index >= HelpDialogData.helpCardGroups.Length)
        {
            return;
        }

        Rebuild(HelpDialogData.helpCardGroups[index].Select(i => i.id));
    }

    /// <summary>Every corner destroyed, one new corner per card in the order given, the row laid out.</summary>
    protected void Rebuild(IEnumerable<int> ids)
    {
        ClearCard();
        foreach (var id in ids)
        {
            AddCard(id);
        }

        cardsShowCtrl.UpdateCardPosition();
    }

    private ShowCardCornerUI NewCorner()
    {
        var corner = templateCard(cardRoot);
        cardsShowCtrl.Append(corner.Transform);
        return corner;
    }

    private void SetTexts(string scoreText, string typeText)
    {
        score.Value = scoreText;
        type.Value = typeText;
    }
}
