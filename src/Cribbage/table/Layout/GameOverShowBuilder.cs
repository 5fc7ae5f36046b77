/*
 * Assembles the end-of-match display as one canvas whose GameOverShowCtrl receives references to
 * the pictures, stars and particle systems. Build keeps the canvas asleep while BuildWin and
 * BuildLose fill in the controller's fields, then wakes it and registers the controller if there
 * is a manager. Both outcomes are built every time, each under its own CanvasGroup. Picture, Stars
 * and Particles are the shared helpers; Particles sets defaults that the callers then override for
 * a single effect. Positions count y downwards, so a negative y lies above the anchor.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Table.Overlay;
using Engine.Core;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>Lays out the win and lose overlays over the table, on their own layer below the dialogs.</summary>
public static class GameOverShowBuilder
{
    /// <summary>Above the table and its pop-ups, below the tutorial (100) and every dialog (1000 on).</summary>
    public const int SortingOrder = 60;

    public static GameOverShowCtrl Build(Transform parent, GamePlayManager? manager)
    {
        var canvas = UiFactory.Canvas("GameOverShow", parent, SortingOrder);
        // Components added to a sleeping object do not wake yet, so the controller first runs with
        // its fields filled in.
        canvas.GameObject.SetActive(false);
        var root = RectTransform.Of(canvas);
        var show = canvas.GameObject.AddComponent<GameOverShowCtrl>();

        // Added first so that the pictures made later are drawn over it; it ignores raycasts and
        // so does not block taps itself.
        show.blackBg = UiFactory.Solid(UiFactory.Stretched("BlackBg", root), Color.Black);
        show.blackBg.RaycastTarget = false;
        BuildWin(root, show);
        BuildLose(root, show);
        canvas.GameObject.SetActive(true);
        // The overlay can be built without a match. The caller then has only the returned
        // controller to reach it by.
        if (manager != null)
        {
            manager.Parts.gameOverShow = show;
        }

        return show;
    }

    private static void BuildWin(RectTransform root, GameOverShowCtrl show)
    {
        var win = UiFactory.Rect("Win", root, UiFactory.Centre, new Vector2(0f, 40f), new Vector2(900f, 900f));
        show.winObj = win.GameObject.AddComponent<CanvasGroup>();
        // The rays come before the medal, ribbon and stars because later siblings are drawn on
        // top.
        show.iconBG = Picture(win, "IconBG", CelebrationArt.Rays, Vector2.Zero);
        show.winLightPointPar = Particles(win, "LightPoints", CelebrationArt.Glow, Palette.GoldLight, loop: true, 260f);
        // Larger and slower than the helper's defaults: at 10 to 40 units a second over 0.6 to 1.4
        // seconds, a point drifts only about 6 to 56 units.
        show.winLightPointPar.StartSize = new ParticleRange(24f, 60f);
        show.winLightPointPar.StartSpeed = new ParticleRange(10f, 40f);
        show.winLightPointPar.RateOverTime = 12f;
        show.winSprites = [.. CelebrationArt.WinMedals];
        // Needs winSprites set on the line before and holding at least one medal; an empty set
        // would fail here. The first medal also fixes the size of the icon's rect.
        show.winIcon = Picture(win, "WinIcon", show.winSprites[0]!, Vector2.Zero);
        var ribbon = Picture(win, "Ribbon", CelebrationArt.Ribbon(true), new Vector2(0f, 250f));
        Title(ribbon, "YOU WIN!", Color.White);
        show.level1Stars = Stars(win, full: true, radius: 270f, size: 90f, [-150f, -90f, -30f]);
        // The outer arc mirrors about straight up (-90): -175 pairs with -5 and -120 with -60. Its
        // radius of 330 keeps it 60 units outside the inner arc of 270.
        show.level2Stars = Stars(win, full: true, radius: 330f, size: 64f, [-175f, -120f, -60f, -5f]);
        // Hangs on the root and not on the win group, so it is placed against the top of the whole
        // canvas.
        show.winPar = Confetti(root, "Confetti");
        show.winPar2 = Particles(win, "Sparkles", CelebrationArt.Sparkle, Color.White, loop: true, 320f);
        show.winPar3 = Particles(win, "Burst", CelebrationArt.Sparkle, Palette.GoldLight, loop: false, 60f);
        show.winPar3.Bursts.Add(new ParticleBurst(0f, 60));
        // Turns off the helper's steady 20 a second, leaving the 60 particles released at time 0
        // as the only emission.
        show.winPar3.RateOverTime = 0f;
        show.winPar3.StartSpeed = new ParticleRange(500f, 1000f);
        show.winPar3.GravityModifier = 0.6f;

        // A child of the root with its own CanvasGroup, so fading the win group does not fade the
        // badge. It shares the win group's centre and lies above that group.
        var badge = Picture(root, "Skunk", CelebrationArt.SkunkBadge, new Vector2(0f, 40f));
        show.skunk = badge.GameObject.AddComponent<CanvasGroup>();
    }

    private static void BuildLose(RectTransform root, GameOverShowCtrl show)
    {
        var lose = UiFactory.Rect("Lose", root, UiFactory.Centre, new Vector2(0f, 40f), new Vector2(900f, 900f));
        show.loseObj = lose.GameObject.AddComponent<CanvasGroup>();
        show.losePar = Particles(lose, "Drift", CelebrationArt.Glow, Palette.Hex(0x9DB4D0), loop: true, 420f);
        show.losePar.StartSpeed = new ParticleRange(20f, 70f);
        show.losePar.Direction = new Vector2(0f, 1f);
        // Replaces the helper's white fade: the colour darkens over a particle's life while the
        // opacity rises to only 0.6 at 40 percent of it, then falls back to zero.
        show.losePar.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Palette.Hex(0x9DB4D0), 0f), new GradientColorKey(Palette.Hex(0x6C7A8C), 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(0.6f, 0.4f), new GradientAlphaKey(0f, 1f)]);
        show.loseIcon = Picture(lose, "LoseIcon", CelebrationArt.LoseMedal, Vector2.Zero);
        var ribbon = Picture(lose, "Ribbon", CelebrationArt.Ribbon(false), new Vector2(0f, 240f));
        Title(ribbon, "YOU LOSE", Palette.Hex(0xE8EDF2));
        show.loselevel1Stars = Stars(lose, full: false, radius: 250f, size: 80f, [-150f, -90f, -30f]);
        // Empty and not null, so code that walks the stars has nothing to do here; the lose side
        // has a single arc.
        show.loselevel2Stars = [];
    }

    /// <summary>
    /// Takes the rect's size from the sprite, so the picture is shown at its own size and
    /// proportions. Raycasts are off, so it never takes a tap.
    /// </summary>
    private static Image Picture(RectTransform parent, string name, Sprite sprite, Vector2 at)
    {
        var rect = UiFactory.Rect(name, parent, UiFactory.Centre, at, new Vector2(sprite.Width, sprite.Height));
        var image = rect.GameObject.AddComponent<Image>();
        (image.Sprite, image.RaycastTarget) = (sprite, false);
        return image;
    }

    private static void Title(Image ribbon, string text, Color colour)
    {
        // A child of the ribbon, so the title moves and scales along with it; the offset lifts it
        // 12 units above the ribbon's centre.
        var label = UiFactory.Label(UiFactory.Rect("Title", ribbon.RectTransform, UiFactory.Centre, new Vector2(0f, -12f), new Vector2(620f, 110f)), text, 76f, colour, font: FontId.SerifBold);
        label.Outline = new TextOutline(new Color(0f, 0f, 0f, 0.45f), new Vector2(3f, 3f));
    }

    /// <summary>Stars on an arc above the picture, at the given angles (0 is to the right, -90 straight up).</summary>
    private static Image[] Stars(RectTransform parent, bool full, float radius, float size, float[] degrees) =>
        degrees.Select(d =>
        {
            // Degrees to radians for MathF. With y counted downwards, -90 at radius 270 gives (0,
            // -270), straight above the centre, and -30 gives about (234, -135), up to the right.
            var a = d * MathF.PI / 180f;
            var rect = UiFactory.Rect("Star", parent, UiFactory.Centre, new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, new Vector2(size));
            var star = UiFactory.Image(rect, ArtNames.Star(full), sliced: false);
            star.RaycastTarget = false;
            return star;
        }).ToArray();

    private static ParticleSystem Particles(RectTransform parent, string name, Sprite sprite, Color colour, bool loop, float radius)
    {
        // The rect has no size because the spread comes from ShapeRadius, measured around the
        // parent's centre.
        var rect = UiFactory.Rect(name, parent, UiFactory.Centre, Vector2.Zero, Vector2.Zero);
        var par = rect.GameObject.AddComponent<ParticleSystem>();
        par.Sprite = sprite;
        par.Looping = loop;
        // Build wakes the canvas as its last step, which would otherwise set off every effect at
        // once; they wait for an explicit play.
        par.PlayOnAwake = false;
        par.Duration = loop ? 2f : 0.8f;
        par.RateOverTime = 20f;
        par.Shape = ParticleShape.Circle;
        par.ShapeRadius = radius;
        par.StartLifetime = new ParticleRange(0.6f, 1.4f);
        par.StartSpeed = new ParticleRange(40f, 160f);
        par.StartSize = new ParticleRange(14f, 36f);
        par.StartColor = colour;
        // Fades each particle in and out so that none pops: one living a second is fully opaque at
        // 0.3 seconds and gone at the end.
        par.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.3f), new GradientAlphaKey(0f, 1f)]);
        // Above the canvas's own order, so the particles are drawn over its pictures; the confetti
        // goes one higher still.
        par.SortingOrder = SortingOrder + 1;
        return par;
    }

    /// <summary>Confetti falling over the whole table.</summary>
    private static ParticleSystem Confetti(RectTransform root, string name)
    {
        // Anchored to the middle of the top edge and raised 40 units, so pieces appear from beyond
        // the edge. The radius of 560 spreads them 1120 units across.
        var rect = UiFactory.Rect(name, root, new Vector2(0.5f, 0f), new Vector2(0f, -40f), Vector2.Zero);
        var par = rect.GameObject.AddComponent<ParticleSystem>();
        par.Sprite = CelebrationArt.Confetti;
        par.Looping = true;
        par.PlayOnAwake = false;
        par.RateOverTime = 45f;
        par.Shape = ParticleShape.Cone;
        par.ShapeRadius = 560f;
        par.ShapeAngle = 20f;
        par.Direction = new Vector2(0f, 1f);
        par.StartLifetime = new ParticleRange(2.5f, 3.5f);
        par.StartSpeed = new ParticleRange(250f, 450f);
        par.StartSize = new ParticleRange(18f, 30f);
        par.StartRotation = new ParticleRange(0f, 360f);
        par.GravityModifier = 0.15f;
        // Room to spare: 45 a second living at most 3.5 seconds makes about 158 pieces alive at
        // once.
        par.MaxParticles = 300;
        par.SortingOrder = SortingOrder + 2;
        return par;
    }
}
