using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Effects;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Table.Board;
using Cribbage.Table.ScorePopups;
using Engine.Core;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>Lays out both players' score pop-ups beside their cards and hands them to the match.</summary>
public static class ScorePopupsBuilder
{
    /// <summary>
    /// The user's pop-ups stand above the user's hand, left of the deck place so the start card stays in sight;
    /// the 24 flow's HAND or CRIB box stands above the start card, right of the pile.
    /// </summary>
    private static readonly Vector2 UserShow = new(-120f, 1330f);
    private static readonly Vector2 UserBox = new(510f, -475f);

    /// <summary>
    /// The computer's pop-ups stand in line with its hand; its box stands right of the hand, clear of its last card
    /// (the row is narrowed for it) and of the pop-up's text, inside the table's right edge, and high enough to
    /// leave the dealer's crib flag on the board's corner in sight.
    /// </summary>
    private const float AiShowX = -50f;
    private static readonly Vector2 AiBox = new(485f, -135f);
    private static readonly Vector2 BoxSize = new(170f, 170f);

    /// <summary>A pop-up's text keeps within the width left of the deck place.</summary>
    private const float TextWidth = 740f;

    /// <summary>The computer's stand below its hand while pegging, and lower, with its hand, while counting.</summary>
    private const float AiPeggingY = 330f;
    private const float AiHandY = 430f;

    public static PlayerGetScoreCtrl Build(Transform parent, GameScoreBoardCtrl board, GamePlayManager? manager, PlayFlow flow)
    {
        var root = UiFactory.Stretched("PlayerGetScore", parent);
        root.GameObject.SetActive(false);
        var ctrl = root.GameObject.AddComponent<PlayerGetScoreCtrl>();
        ctrl.pointctrl = board;
        ctrl.manager = manager;
        ctrl.aiPeggingY = AiPeggingY;
        ctrl.aiHandY = AiHandY;
        ctrl.ai = Show(root, "AIScoreShow", new Vector2(AiShowX, AiPeggingY), AiBox, manager);
        ctrl.user = Show(root, "UserScoreShow", UserShow, UserBox, manager);
        ctrl.Flow = flow;
        root.GameObject.SetActive(true);
        if (manager != null)
        {
            manager.Parts.playerGetScoreCtrl = ctrl;
        }

        return ctrl;
    }

    private static PlayerGetScoreShow Show(RectTransform parent, string name, Vector2 position, Vector2 boxAt, GamePlayManager? manager)
    {
        var rect = UiFactory.Rect(name, parent, new Vector2(0.5f, 0f), position, new Vector2(1000f, 260f));
        var show = rect.GameObject.AddComponent<PlayerGetScoreShow>();
        show.manager = manager;

        var glow = UiFactory.Rect("Light", rect, UiFactory.Centre, Vector2.Zero, new Vector2(820f, 300f));
        var glowImage = glow.GameObject.AddComponent<Image>();
        (glowImage.Sprite, glowImage.RaycastTarget) = (CelebrationArt.Glow, false);
        glow.GameObject.AddComponent<GlowPulse>();
        show.lightObj = glow.GameObject;
        show.lightPar = Sparkles(rect);

        show.mainText = MainLabel(rect);
        show.scoringMainText = UiFactory.Label(UiFactory.Rect("ScoringMainText", rect, UiFactory.Centre, Vector2.Zero, new Vector2(TextWidth, 160f)), string.Empty, 72f, Color.White, font: FontId.Bold);
        (show.scoringMainText.Wrap, show.scoringMainText.BestFit, show.scoringMainText.BestFitMinSize, show.scoringMainText.BestFitMaxSize) = (false, true, 40f, 72f);
        show.scoringMainText.GameObject.SetActive(false);
        show.mainText2 = Points(rect, "Points", new Vector2(0f, 95f), 58f);
        show.scoringSumText = Points(rect, "ScoringSum", new Vector2(0f, 100f), 62f);
        (show.scoringScoreObj, show.scoringScoreText1, show.scoringScoreText2, show.scoringScoreText3) = Box(rect, boxAt);

        show.mainColor.SetVertGradientColor(Palette.Hex(0xFFF4B8), Palette.Hex(0xF59E1B));
        show.mainOutline = Palette.Hex(0x5A2E05);
        show.scoringColor.SetVertGradientColor(Color.White, Palette.Hex(0x9CD3FF));
        show.scoringOutline = Palette.Hex(0x0E3466);
        return show;
    }

    private static Text MainLabel(RectTransform parent)
    {
        var label = UiFactory.Label(UiFactory.Rect("MainText", parent, UiFactory.Centre, Vector2.Zero, new Vector2(TextWidth, 160f)), string.Empty, 72f, Color.White, font: FontId.Bold);

        // A long count ("6 POINTS FOR 3 OF A KIND") shrinks to the width of the table rather than run off it.
        (label.Wrap, label.BestFit, label.BestFitMinSize, label.BestFitMaxSize) = (false, true, 40f, 72f);
        label.GameObject.AddComponent<TextExpand>().useGradientColor = true;
        var outline = label.GameObject.AddComponent<CircleOutline>();
        outline.effectDistance = new Vector2(5f, 5f);
        outline.circleCount = 2;
        outline.firstSample = 8;
        outline.sampleIncrement = 4;
        return label;
    }

    private static Text Points(RectTransform parent, string name, Vector2 at, float size)
    {
        var label = UiFactory.Label(UiFactory.Rect(name, parent, UiFactory.Centre, at, new Vector2(600f, 90f)), string.Empty, size, Palette.Hex(0xB9F27C), font: FontId.Bold);
        label.Outline = new TextOutline(Palette.Hex(0x1D4A12), new Vector2(4f, 4f), 2, 8, 4);
        return label;
    }

    /// <summary>The HAND or CRIB box of the 24 flow, to the right of the pop-up; the counted groups fly into it.</summary>
    private static (CanvasGroup, Text, Text, Text) Box(RectTransform parent, Vector2 at)
    {
        var holder = UiFactory.Rect("ScoringScoreHolder", parent, UiFactory.Centre, at, BoxSize);
        var box = UiFactory.Rect("ScoringScore", holder, UiFactory.Centre, Vector2.Zero, BoxSize);
        UiFactory.Image(box, ArtNames.Toast).RaycastTarget = false;
        var group = box.GameObject.AddComponent<CanvasGroup>();
        var title = UiFactory.Label(UiFactory.Rect("Title", box, UiFactory.Centre, new Vector2(0f, -52f), new Vector2(160f, 44f)), "HAND", 34f, Palette.GoldLight, font: FontId.Bold);
        var sum = UiFactory.Label(UiFactory.Rect("Sum", box, UiFactory.Centre, new Vector2(0f, 2f), new Vector2(160f, 84f)), "0", 78f, Color.White, font: FontId.Bold);
        var points = UiFactory.Label(UiFactory.Rect("Points", box, UiFactory.Centre, new Vector2(0f, 56f), new Vector2(160f, 40f)), "POINTS", 28f, Palette.GoldLight, font: FontId.Bold);
        box.GameObject.SetActive(false);
        return (group, title, sum, points);
    }

    private static ParticleSystem Sparkles(RectTransform parent)
    {
        var rect = UiFactory.Rect("Sparkle", parent, UiFactory.Centre, Vector2.Zero, Vector2.Zero);
        var particles = rect.GameObject.AddComponent<ParticleSystem>();
        particles.Sprite = CelebrationArt.Sparkle;
        particles.Looping = false;
        particles.PlayOnAwake = false;
        particles.Duration = 0.6f;
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 26));
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 120f;
        particles.StartLifetime = new ParticleRange(0.5f, 0.9f);
        particles.StartSpeed = new ParticleRange(220f, 520f);
        particles.StartSize = new ParticleRange(18f, 40f);
        particles.GravityModifier = 0.35f;
        particles.StartColor = Palette.GoldLight;
        particles.ColorOverLifetime = Gradient.Between(Palette.GoldLight, Palette.Gold.WithAlpha(0f));
        particles.SortingOrder = 20;
        return particles;
    }
}
