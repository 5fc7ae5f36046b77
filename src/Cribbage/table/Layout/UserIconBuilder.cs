using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Dialogs.Registers;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The user's portrait in the bottom-left corner, across the table from the computer's, with the user's name
/// under it; it follows the chosen icon and name, opens the profile on a tap, and the tutorial can lift it.
/// </summary>
public static class UserIconBuilder
{
    public static UserIconCtrl Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("UserIcon", parent, AIIconBuilder.LiftedOrder);
        canvas.GameObject.SetActive(false);
        canvas.OverrideSorting = false;
        var root = RectTransform.Of(canvas);
        root.AnchorMin = root.AnchorMax = new Vector2(0f, 1f);
        root.AnchoredPosition = new Vector2(105f, -130f);
        root.SizeDelta = new Vector2(130f, 130f);

        var portrait = UiFactory.Image(UiFactory.Stretched("Icon", root), ArtNames.Icon(0), sliced: false);
        var icon = canvas.GameObject.AddComponent<UserIconRegister>();
        (icon.target, icon.autoOnStart) = (portrait, true);
        UiFactory.Image(UiFactory.Rect("Frame", root, UiFactory.Centre, Vector2.Zero, new Vector2(144f, 144f)), ArtNames.IconFrame(false), sliced: false)
            .RaycastTarget = false;

        var nameText = UiFactory.Label(UiFactory.Rect("Name", root, new Vector2(0.5f, 1f), new Vector2(0f, 34f), new Vector2(200f, 40f)), string.Empty, 30f,
            Color.White, TextAnchor.MiddleCenter, FontId.Bold);
        nameText.BestFit = true;
        nameText.BestFitMaxSize = 30f;
        var name = canvas.GameObject.AddComponent<UserNameRegister>();
        (name.target, name.autoOnStart) = (nameText, true);

        var ctrl = canvas.GameObject.AddComponent<UserIconCtrl>();
        ctrl.button = portrait.GameObject.AddComponent<Button>();
        ctrl.button.TargetGraphic = portrait;
        ctrl.iconCanvas = canvas;
        canvas.GameObject.SetActive(true);
        return ctrl;
    }
}
