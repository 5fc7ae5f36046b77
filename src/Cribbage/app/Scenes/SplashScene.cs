/*
 * Builds the start-up screen in three stages: a shell object of services, the picture with its
 * loading bar, and the controller that is handed the bar's fill and caption. Shell and controller
 * are each assembled inactive and then switched on, so their components wake with neighbours and
 * fields in place. The controller goes live last, when all it refers to exists.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Audio;
using Cribbage.App.Core;
using Cribbage.Dialogs.Registers;
using Cribbage.Services;
using Engine.Audio;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.App.Scenes;

/// <summary>The splash: the chosen table, the game's name over a fan of cards, and the loading bar with its caption.</summary>
public static class SplashScene
{
    public const float BarWidth = 760f;
    public const float BarHeight = 40f;

    public static void Build()
    {
        var shell = new GameObject("Application");
        shell.SetActive(false);
        shell.AddComponent<DontDestroyOnLoad>();
        shell.AddComponent<ApplicationManager>();
        shell.AddComponent<FirebaseManager>();
        shell.AddComponent<FlurryNetwork>();
        shell.AddComponent<FlurryHelper>();
        shell.AddComponent<AudioManager>().clips = AudioManager.CreateClipList();
        // Sounds are prepared off the main path, and only when the output can be heard, which
        // spares a silent run the work.
        if (AudioOutput.Current.IsAudible)
        {
            SoundBank.MakeAllInBackground();
        }

        shell.SetActive(true);

        var canvas = UiFactory.Canvas("SplashCanvas", null, 0);
        var root = canvas.GetComponent<RectTransform>()!;
        GameBGRegister.Follow(UiFactory.Image(root, ArtNames.Table(0), sliced: false));
        BuildCardFan(root);
        var title = UiFactory.Label(
            UiFactory.Rect("Title", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(1000f, 200f)),
            "Cribbage", 170f, Palette.GoldLight, TextAnchor.MiddleCenter, FontId.SerifBold);
        title.Outline = new TextOutline(Palette.WalnutDark, new Vector2(4f, 4f), Rings: 2);

        var track = UiFactory.Rect("Bar", root, new Vector2(0.5f, 0.78f), Vector2.Zero, new Vector2(BarWidth, BarHeight));
        UiFactory.Image(track, ArtNames.PlainPanel, new Color(0f, 0f, 0f, 0.45f));
        var fill = UiFactory.Stretched("Fill", track);
        // Brings the right anchor onto the left edge, so the fill starts with no width, in step
        // with the caption's 0%, yet keeps the track's full height.
        fill.AnchorMax = new Vector2(0f, 1f);
        UiFactory.Image(fill, ArtNames.PlainPanel, Palette.Gold);
        var caption = UiFactory.Label(
            UiFactory.Rect("Caption", root, new Vector2(0.5f, 0.78f), new Vector2(0f, 70f), new Vector2(BarWidth, 60f)),
            "Loading 0%", 40f, Palette.Cream, TextAnchor.MiddleCenter, FontId.Bold);

        var ctrl = new GameObject("Splash");
        ctrl.SetActive(false);
        var splash = ctrl.AddComponent<Splash>();
        splash.slider = fill;
        splash.sliderText = caption;
        ctrl.SetActive(true);
    }

    private static void BuildCardFan(RectTransform root)
    {
        int[] cards = [0, 26, 13];
        // Here i - 1 runs -1, 0, 1, which sets the cards 120 apart and tilts them by -14, 0 and 14
        // around an upright middle one. At 216 wide they overlap, each later card lying over the
        // one before.
        for (var i = 0; i < cards.Length; i++)
        {
            var card = UiFactory.Rect("Card" + i, root, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 120f, -330f), new Vector2(216f, 302f));
            card.LocalRotation = (i - 1) * 14f;
            UiFactory.Image(card, ArtNames.Face(0, cards[i]), sliced: false);
        }
    }
}
