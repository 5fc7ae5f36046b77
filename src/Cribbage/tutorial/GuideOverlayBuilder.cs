using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Components;
using Cribbage.App.Scenes;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Tutorial;

/// <summary>
/// Lays out the tutorial's overlay as a layer of its own over the table: the dim, the two tip panels between
/// the pile and the user's hand (the 25 flow's with its skip-typing button), the tap prompt with its catcher
/// over the whole screen, the finger on a canvas of its own and the skip button in the top-right corner.
/// Everything starts hidden.
/// </summary>
public static class GuideOverlayBuilder
{
    /// <summary>The overlay's order outside guide mode as in it: above the table, below every dialog.</summary>
    public const int OverlayOrder = 100;

    /// <summary>
    /// The tip panels and the prompt's label sort above the objects lifted over the dim (200 and 201) and
    /// below the finger (203), so a score pop-up lifted for the pegging never covers the tip that explains it.
    /// </summary>
    public const int TipOrder = OverlayOrder + 102;

    /// <summary>The top centre of the tip panel at home, in the 1080 x 1920 canvas: between the pile and the
    /// user's hand, left of the deck place, which some steps lift above the overlay.</summary>
    public static readonly Vector2 TipHome = new(420f, 1250f);

    public static readonly Vector2 TipSize = new(760f, 156f);

    /// <summary>The tap prompt sits in the panel's foot, so a lifted hand never covers it.</summary>
    private const float PromptFromTop = 132f;

    /// <summary>The finger is drawn a little smaller than its picture, so pointing at the cut row it stays clear of the tip.</summary>
    private const float FingerScale = 0.75f;

    /// <summary>Added to the finger's target when it points at a row, and to the panel's move targets: the finger
    /// points into the lower half of the row, and the moved panel hangs just under the cards it talks about.</summary>
    public static readonly Vector3 HandOffset = new(0f, 50f, 0f);

    /// <summary>Where the finger points in a tap wait of the finger form: the middle of the table.</summary>
    public static readonly Vector2 TapFingerSpot = new(540f, 1100f);

    private static readonly Vector2 TopLeft = Vector2.Zero;

    public static GameGuideCtrl Build()
    {
        var canvas = UiFactory.Canvas("GameGuide", null, OverlayOrder);
        var root = canvas.GetComponent<RectTransform>()!;
        canvas.GameObject.SetActive(false);
        var guide = canvas.GameObject.AddComponent<GameGuideCtrl>();
        guide.defaultOrder = OverlayOrder;
        guide.handGuideOffset = HandOffset;

        guide.bg = UiFactory.Solid(UiFactory.Stretched("Dim", root), Color.Black);
        guide.guideTips24 = Panel(root, "Tips24", typed: false);
        guide.guideTips25 = Panel(root, "Tips25", typed: true);
        (guide.waitTapObj, guide.tapBtn, guide.tapLabelFollower) = TapPrompt(root);
        guide.waitTapFingerObj = UiFactory.Rect("TapFingerSpot", root, TopLeft, TapFingerSpot, Vector2.Zero);
        guide.fingerGuide = Finger(root);
        guide.skipBtn = SkipButton(root);

        canvas.GameObject.SetActive(true);
        return guide;
    }

    private static GuideTips Panel(RectTransform root, string name, bool typed)
    {
        var rect = UiFactory.Rect(name, root, TopLeft, TipHome, TipSize);
        rect.Pivot = new Vector2(0.5f, 0f);
        UiFactory.Image(rect, ArtNames.PlainPanel, Palette.Panel).RaycastTarget = false;
        SortAbove(rect, withTouch: typed);
        var tips = rect.GameObject.AddComponent<GuideTips>();
        tips.canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        tips.parentObj = rect.GameObject;
        var textRect = UiFactory.Rect("Msg", rect, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(TipSize.X - 64f, 104f));
        var text = UiFactory.Label(textRect, string.Empty, 38f, Palette.Ink, TextAnchor.MiddleCenter, FontId.Bold);
        text.BestFit = true;
        text.BestFitMinSize = 24f;
        text.BestFitMaxSize = 38f;
        tips.msgText = text;
        if (typed)
        {
            tips.anima = text.GameObject.AddComponent<TypewriterEffect>();
            tips.anima.UseUnscaledTime = false;
            var (skip, _) = UiFactory.Button("SkipTyping", rect, new Vector2(1f, 1f), new Vector2(-34f, -30f), new Vector2(56f, 44f),
                ArtNames.ButtonSecondary, ">>", Palette.Ink);
            tips.skipBtn = skip;
        }

        rect.GameObject.SetActive(false);
        return tips;
    }

    private static (CanvasGroup Prompt, Button Catcher, GameObjTransFollower Label) TapPrompt(RectTransform root)
    {
        var prompt = UiFactory.Stretched("TapPrompt", root);
        var group = prompt.GameObject.AddComponent<CanvasGroup>();
        var catcher = UiFactory.Solid(UiFactory.Stretched("TapCatcher", prompt), Color.Clear);
        var button = catcher.GameObject.AddComponent<Button>();
        button.TargetGraphic = catcher;
        var label = UiFactory.Rect("TapLabel", prompt, TopLeft, TipHome + new Vector2(0f, PromptFromTop), new Vector2(320f, 44f));
        SortAbove(label, withTouch: false);

        // The label stays in the foot of the tip panel wherever the panel has moved to.
        var follower = label.GameObject.AddComponent<GameObjTransFollower>();
        follower.followInUpdate = true;
        follower.followInEnable = true;
        follower.positionFollow = true;
        follower.positionOffest = new Vector3(0f, PromptFromTop, 0f);
        UiFactory.Image(label, ArtNames.Toast);
        UiFactory.Label(UiFactory.Stretched("Text", label), "Tap to continue", 26f, Palette.Ivory, TextAnchor.MiddleCenter, FontId.Bold);
        prompt.GameObject.SetActive(false);
        return (group, button, follower);
    }

    private static void SortAbove(RectTransform rect, bool withTouch)
    {
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = TipOrder;
        if (withTouch)
        {
            rect.GameObject.AddComponent<GraphicRaycaster>();
        }
    }

    private static GameGuideFinger Finger(RectTransform root)
    {
        var rect = UiFactory.Rect("Finger", root, TopLeft, TapFingerSpot, Vector2.Zero);
        var fingerCanvas = rect.GameObject.AddComponent<Canvas>();
        fingerCanvas.OverrideSorting = true;
        fingerCanvas.SortingOrder = OverlayOrder + 103;
        var finger = rect.GameObject.AddComponent<GameGuideFinger>();
        finger.canvas = fingerCanvas;
        finger.canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        finger.canvasGroup.BlocksRaycasts = false;
        finger.follower = rect.GameObject.AddComponent<GameObjTransFollower>();
        var sprite = ArtLibrary.Get(ArtNames.Finger);
        var hand = UiFactory.Rect("Hand", rect, UiFactory.Centre, Vector2.Zero, new Vector2(sprite.Width, sprite.Height) * FingerScale);
        hand.Pivot = sprite.Pivot;
        finger.image = UiFactory.Image(hand, ArtNames.Finger, sliced: false);
        finger.image.RaycastTarget = false;
        rect.GameObject.SetActive(false);
        return finger;
    }

    private static Button SkipButton(RectTransform root)
    {
        var (button, _) = UiFactory.Button("Skip", root, TopLeft, new Vector2(960f, 80f), new Vector2(200f, 84f),
            ArtNames.ButtonSecondary, "Skip", Palette.Ink);
        var skipCanvas = button.GameObject.AddComponent<Canvas>();
        skipCanvas.OverrideSorting = true;
        skipCanvas.SortingOrder = OverlayOrder + 200;
        button.GameObject.AddComponent<GraphicRaycaster>();
        button.GameObject.SetActive(false);
        return button;
    }
}
