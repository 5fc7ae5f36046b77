/*
 * Builds the hint button with its count badge and ad badge, keeps it asleep until HintBtnCtrl has
 * its references, and registers that controller when a manager is given.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Table.Hint;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>Lays out the hint button at the bottom right of the table.</summary>
public static class HintBuilder
{
    /// <summary>
    /// Measured from the parent's top left; at 150 units square the button covers x 900 to 1050 and
    /// y 1730 to 1880.
    /// </summary>
    private static readonly Vector2 ButtonCentre = new(975f, 1805f);

    public static HintBtnCtrl Build(Transform parent, GamePlayManager? manager)
    {
        var rect = UiFactory.Rect("HintBtn", parent, Vector2.Zero, ButtonCentre, new Vector2(150f, 150f));
        rect.GameObject.SetActive(false);
        var image = UiFactory.Image(rect, ArtNames.HintBulb, sliced: false);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;

        var count = UiFactory.Rect("Count", rect, new Vector2(1f, 0f), new Vector2(-18f, 18f), new Vector2(64f, 64f));
        UiFactory.Image(count, ArtNames.Badge, sliced: false).RaycastTarget = false;
        var countText = UiFactory.Label(count, "0", 38f, Color.White, TextAnchor.MiddleCenter, FontId.Bold);
        // Sits on the same spot as the count badge and, being added later and slightly larger (70
        // against 64), covers it whenever both are shown.
        var ad = UiFactory.Image(UiFactory.Rect("AD", rect, new Vector2(1f, 0f), new Vector2(-18f, 18f), new Vector2(70f, 70f)), ArtNames.AdBadge, sliced: false);
        ad.RaycastTarget = false;

        var hint = rect.GameObject.AddComponent<HintBtnCtrl>();
        (hint.button, hint.countText, hint.ad, hint.manager) = (button, countText, ad, manager);
        rect.GameObject.SetActive(true);
        // Without a manager the button is still built, and its controller's manager stays null.
        if (manager != null)
        {
            manager.Parts.hintBtnCtrl = hint;
        }

        return hint;
    }
}
