using System.Numerics;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>The card pool, the deck place and both hands of the game table.</summary>
public static class CardRowsBuilder
{
    private static readonly Vector2 TopLeft = Vector2.Zero;

    public static void Build(RectTransform table, GamePlayManager manager)
    {
        var pool = UiFactory.Rect("CardFactory", table, TopLeft, TableLayout.DeckPlace, CardBuilder.CardSize);
        manager.Parts.factory = pool.GameObject.AddComponent<CardFactory>();

        var deck = UiFactory.Rect("CardPlace", table, TopLeft, TableLayout.DeckPlace, CardBuilder.CardSize);
        manager.Parts.cardPlaceCtrl = deck.GameObject.AddComponent<CardPlaceCtrl>();
        manager.Parts.cardPlaceCtrl.canvas = deck.GameObject.AddComponent<Canvas>();

        // The start card and the computer's cards are raised by a tap in a manual count; a nested canvas takes
        // pointer input only through a raycaster of its own.
        deck.GameObject.AddComponent<GraphicRaycaster>();

        // Anchored at the top centre, so the counting phase moves the row by its y alone.
        var ai = UiFactory.Rect("AICards", table, new Vector2(0.5f, 0f), new Vector2(0f, TableLayout.AIHand.Y),
            new Vector2(TableLayout.AIHandWidth, CardCommonData.CardHeight));
        manager.Parts.aiCtrl = ai.GameObject.AddComponent<AICardsCtrl>();
        manager.Parts.aiCtrl.canvas = ai.GameObject.AddComponent<Canvas>();
        ai.GameObject.AddComponent<GraphicRaycaster>();
        manager.Parts.aiCtrl.defaultYPos = TableLayout.AIHand.Y;

        var user = UiFactory.Rect("UserCards", table, TopLeft, TableLayout.UserHand, new Vector2(TableLayout.UserHandWidth, CardCommonData.CardHeight));
        manager.Parts.userCtrl = user.GameObject.AddComponent<UserCardsCtrl>();
        manager.Parts.userCtrl.TryInitRootCount();
        manager.Parts.userCtrl.InitRoots();
    }
}
