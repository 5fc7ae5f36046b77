using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Table.Hint;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>Lays out the hint button at the bottom right of the table, and registers the offer of hints for an advertisement.</summary>
public static class HintBuilder
{
    private static readonly Vector2 ButtonCentre = new(975f, 1805f);

    public static HintBtnCtrl Build(Transform parent, GamePlayManager? manager)
    {
        Resources.RegisterTemplate(DialogManager.TemplatePrefix + nameof(HintADDialog), BuildOffer);

        var rect = UiFactory.Rect("HintBtn", parent, Vector2.Zero, ButtonCentre, new Vector2(150f, 150f));
        rect.GameObject.SetActive(false);
        var image = UiFactory.Image(rect, ArtNames.HintBulb, sliced: false);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;

        var count = UiFactory.Rect("Count", rect, new Vector2(1f, 0f), new Vector2(-18f, 18f), new Vector2(64f, 64f));
        UiFactory.Image(count, ArtNames.Badge, sliced: false).RaycastTarget = false;
        var countText = UiFactory.Label(count, "0", 38f, Color.White, TextAnchor.MiddleCenter, FontId.Bold);
        var ad = UiFactory.Image(UiFactory.Rect("AD", rect, new Vector2(1f, 0f), new Vector2(-18f, 18f), new Vector2(70f, 70f)), ArtNames.AdBadge, sliced: false);
        ad.RaycastTarget = false;

        var hint = rect.GameObject.AddComponent<HintBtnCtrl>();
        (hint.button, hint.countText, hint.ad) = (button, countText, ad);
        rect.GameObject.SetActive(true);
        if (manager != null)
        {
            manager.hintBtnCtrl = hint;
        }

        return hint;
    }

    private static GameObject BuildOffer()
    {
        var frame = DialogFrame.Build(nameof(HintADDialog), new Vector2(860f, 560f), "Hints");
        UiFactory.Image(UiFactory.Rect("Bulb", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(130f, 130f)), ArtNames.HintBulb, sliced: false).RaycastTarget = false;
        UiFactory.Label(
            UiFactory.Rect("Message", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 345f), new Vector2(760f, 100f)),
            "Watch a video to get 2 more hints!", 44f, Palette.Ink);
        var (watch, _) = UiFactory.Button(
            "Watch", frame.Panel, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(380f, 120f), ArtNames.ButtonPrimary, "Watch", Color.White);
        var offer = frame.Root.AddComponent<HintADDialog>();
        offer.watchBtn = watch;
        return frame.Finish(offer).GameObject;
    }
}
