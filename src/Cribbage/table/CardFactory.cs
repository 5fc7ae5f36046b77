using System.Numerics;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Rules;
using Cribbage.Table.Layout;
using Engine.Objects;
using Engine.Platform;

namespace Cribbage.Table;

/// <summary>
/// The pool of the game scene's 52 card objects, one per card id, made on the first request for the id and
/// kept for the life of the scene, and of the small pictures that stand in for moving cards. A card that is
/// not on the table is hidden under the pool. Style changes repaint every card made so far, hidden ones too.
/// </summary>
public sealed class CardFactory : Behaviour
{
    /// <summary>Makes a card object under the given parent.</summary>
    public Func<Transform, Card> cardPrafab = CardBuilder.BuildCard;

    /// <summary>Makes a small card picture under the given parent.</summary>
    public Func<Transform, ScoringShowCard> showCardPrafab = CardBuilder.BuildShowCard;

    public GameStyleManager styleManager = null!;

    public readonly Card?[] cards = new Card?[Card.maxCard];

    public readonly List<ScoringShowCard> showCards = new();

    private UserData user => DataManager.instance!.GetData<UserData>();

    protected override void Awake()
    {
        styleManager = GameStyleManager.instance!;
        GameEvents.Style.OnChangeCardStyle.AddListener(OnChangeCardStyle);
        GameEvents.Style.OnChangeCardBack.AddListener(OnChangeCardBack);
    }

    protected override void OnDestroy()
    {
        GameEvents.Style.OnChangeCardStyle.RemoveListener(OnChangeCardStyle);
        GameEvents.Style.OnChangeCardBack.RemoveListener(OnChangeCardBack);
    }

    /// <summary>The card of the value's id, shown at scale 1; its place, face and input are left as they were.</summary>
    public Card Get(CardInfo info)
    {
        var card = cards[info.id];
        if (card == null)
        {
            card = cardPrafab(Transform);
            Paint(card, info);
            cards[info.id] = card;
        }

        card.GameObject.SetActive(true);
        card.Transform.LocalScale = Vector3.One;
        return card;
    }

    public Card Get(int id) => Get(new CardInfo(id));

    /// <summary>The card of the id as it lies (scale, activity and all), for showing a list of ids; made the first time.</summary>
    public Card Find(int id) => cards[id] ?? Get(id);

    public Card Get(int point, int decor) => Get(new CardInfo((CardPoint)point, (CardDecor)decor));

    /// <summary>Gives the card of the id back to the pool; an id whose card was never made is ignored.</summary>
    public void HideCard(int id)
    {
        if (cards[id] is { } card)
        {
            PutAway(card);
        }
        else
        {
            Log.Warning($"HideCard: the card {id} was never made; nothing to give back.");
        }
    }

    public void HideCard(CardInfo info) => HideCard(info.id);

    public void HideCard(int point, int decor) => HideCard(CardInfo.GetID((CardPoint)point, (CardDecor)decor));

    /// <exception cref="InvalidOperationException">The card is not the pool's object of its id.</exception>
    public void HideCard(Card card)
    {
        if (!ReferenceEquals(cards[card.info.id], card))
        {
            throw new InvalidOperationException("this card not found in cardfactory");
        }

        PutAway(card);
    }

    /// <summary>Every card made so far goes back to the pool; then every card row stops moving.</summary>
    public void Clear()
    {
        foreach (var card in cards)
        {
            if (card != null)
            {
                PutAway(card);
            }
        }

        GameEvents.GamePlay.AllCardsShowStop.Raise();
    }

    /// <summary>
    /// Gives an existing card another value (the tutorial's rigged cut). Used only to permute the values of
    /// cards already made, so afterwards every entry still holds the card of its own id.
    /// </summary>
    public void ChangeCardInfo(Card card, CardInfo info)
    {
        if (ReferenceEquals(cards[card.info.id], card))
        {
            cards[card.info.id] = null;
        }

        Paint(card, info);
        cards[info.id] = card;
    }

    public void OnChangeCardStyle(int id)
    {
        var style = styleManager.GetCardStyleData(id);
        foreach (var card in cards)
        {
            card?.UpdateFrontSprite(style);
        }
    }

    public void OnChangeCardBack(int id)
    {
        var back = styleManager.GetCardBackData(id);
        foreach (var card in cards)
        {
            card?.UpdateBackSprite(back);
        }
    }

    /// <summary>A free small picture (or a new one) showing the card of the value.</summary>
    public ScoringShowCard GetShowCard(CardInfo info)
    {
        var view = showCards.Find(c => !c.GameObject.ActiveSelf);
        if (view == null)
        {
            view = showCardPrafab(Transform);
            showCards.Add(view);
        }

        view.GameObject.SetActive(true);
        view.Init(info.id);
        return view;
    }

    /// <summary>Gives a picture back; a picture the pool did not make is left alone.</summary>
    public void HideShowCard(ScoringShowCard card)
    {
        if (showCards.Contains(card))
        {
            PutAway(card.GameObject);
        }
    }

    public void ClearShowCard() => showCards.ForEach(c => PutAway(c.GameObject));

    private void Paint(Card card, CardInfo info)
    {
        card.Init(info);
        card.UpdateSprite(styleManager.GetCurCardStyleData(), styleManager.GetCurCardBackData());
    }

    private void PutAway(Card card)
    {
        card.GameObject.SetActive(false);
        card.Clear();
        card.StopAnima();
        card.HideMask(0.01f);
        card.Transform.SetParent(Transform, keepWorldPosition: false);
    }

    private void PutAway(GameObject view)
    {
        view.Transform.SetParent(Transform, keepWorldPosition: false);
        view.SetActive(false);
    }
}
