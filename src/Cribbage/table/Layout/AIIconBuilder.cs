using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>Lays out the computer's portrait in the top-left corner, on a canvas the tutorial can lift.</summary>
public static class AIIconBuilder
{
    /// <summary>The order the portrait takes when the tutorial lifts it above its overlay.</summary>
    public const int LiftedOrder = 201;

    public static AIIconCtrl Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("AIIcon", parent, LiftedOrder);
        canvas.GameObject.SetActive(false);
        canvas.OverrideSorting = false;
        var root = RectTransform.Of(canvas);
        root.AnchorMin = root.AnchorMax = Vector2.Zero;
        root.AnchoredPosition = new Vector2(115f, 95f);
        root.SizeDelta = new Vector2(150f, 150f);

        var portrait = UiFactory.Image(UiFactory.Stretched("Icon", root), ArtNames.Icon(AIIconCtrl.GuideIcon), sliced: false);
        portrait.RaycastTarget = false;
        UiFactory.Image(UiFactory.Rect("Frame", root, UiFactory.Centre, Vector2.Zero, new Vector2(166f, 166f)), ArtNames.IconFrame(false), sliced: false).RaycastTarget = false;

        var ctrl = canvas.GameObject.AddComponent<AIIconCtrl>();
        (ctrl.iconImage, ctrl.iconCanvas) = (portrait, canvas);
        canvas.GameObject.SetActive(true);
        return ctrl;
    }
}
