using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Styles;
using Cribbage.Rules;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The small, passive picture of one card: no input, no events, no animation of its own. It stands in for a
/// moving card, fills the hand rows of the counting summary and shows samples of a card face.
/// </summary>
public sealed class ScoringShowCard : Behaviour
{
    public Image bg = null!;

    public Image number = null!;

    public Image decor = null!;

    public Image icon = null!;

    /// <summary>Whether the picture follows the user's choice of card face.</summary>
    public bool autoUpdateStyle = true;

    public CardInfo info;

    public RectTransform rect => (RectTransform)Transform;

    protected override void Awake() => GameEvents.Style.OnChangeCardStyle.AddListener(OnChangeCardStyle);

    protected override void OnDestroy() => GameEvents.Style.OnChangeCardStyle.RemoveListener(OnChangeCardStyle);

    public void Init(int id) => Init(id, GameStyleManager.instance!.GetCurCardStyleData());

    public void Init(int id, CardStyleData data)
    {
        info = new CardInfo(id);
        UpdateSprite(data);
    }

    public void UpdateSprite(CardStyleData data)
    {
        var suit = data.GetDecorData(info.decor);
        bg.Sprite = data.cardBG;
        number.Sprite = suit.pointData.sprites[(int)info.point];
        number.Color = suit.pointColor;
        decor.Sprite = suit.decor;
        icon.Sprite = suit.GetIcon(info.point);
    }

    private void OnChangeCardStyle(int id)
    {
        if (autoUpdateStyle)
        {
            UpdateSprite(GameStyleManager.instance!.GetCardStyleData(id));
        }
    }
}
