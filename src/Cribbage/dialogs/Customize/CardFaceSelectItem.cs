using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Table;

namespace Cribbage.Dialogs.Customize;

/// <summary>
/// A card face in the customisation, shown by four sample cards: the jack of diamonds, the queen of spades,
/// the king of hearts and the ace of clubs. The samples always show this entry's own face, not the chosen one.
/// </summary>
public sealed class CardFaceSelectItem : StyleSelectItem
{
    public ScoringShowCard d_j = null!;
    public ScoringShowCard s_q = null!;
    public ScoringShowCard h_k = null!;
    public ScoringShowCard c_a = null!;

    protected override GameEvent<int> ChangeEvent => GameEvents.Style.OnChangeCardStyle;

    protected override GameDataBase.DataVal<int> StoredChoice(UserData user) => user.cardStyle;

    protected override void Draw(int id)
    {
        var style = Styles.GetCardStyleData(id);
        foreach (var (sample, card) in new[] { (d_j, 36), (s_q, 11), (h_k, 25), (c_a, 39) })
        {
            sample.autoUpdateStyle = false;
            sample.Init(card, style);
        }
    }
}
