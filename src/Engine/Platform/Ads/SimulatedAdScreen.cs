using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tasks;
using Engine.UI;
using EngineTime = Engine.Time.Time;
using KeyInput = Engine.Input.Input;

namespace Engine.Platform.Ads;

/// <summary>
/// What the simulated library draws: the banner strip at the bottom of the screen and, above
/// everything, the full-screen panel of a shown ad with its countdown, its close button once the ad has
/// run, and for a rewarded ad a skip that closes it without the reward. It follows the library's state
/// each frame on the main loop; the countdown runs in real time, so a stopped game clock does not hold
/// an ad on screen. A shown ad takes the Back key before the game sees it, as the ad's own screen
/// would: Back closes the ad once it may be closed and does nothing before.
/// </summary>
[ExecutionOrder(-9000)]
public sealed class SimulatedAdScreen : Behaviour
{
    /// <summary>Above every canvas of the game.</summary>
    public const int BannerOrder = 30000;

    public const int PanelOrder = 30001;

    private SimulatedAdLibrary library = null!;
    private RectTransform banner = null!;
    private GameObject panel = null!;
    private Text title = null!;
    private Text countdown = null!;
    private AdShow? shown;
    private float remaining;

    /// <summary>The close button, there once the ad has run.</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>The skip button of a rewarded ad, there until it has run.</summary>
    public Button SkipButton { get; private set; } = null!;

    /// <summary>The screen of the running library, if it has opened one.</summary>
    public static SimulatedAdScreen? Current { get; private set; }

    public bool PanelShown => panel.ActiveSelf;

    public bool BannerShown => banner.GameObject.ActiveSelf;

    /// <summary>The banner strip's share of the screen height.</summary>
    public float BannerFraction => 1f - banner.AnchorMin.Y;

    /// <summary>
    /// Opens the screen on the main loop: the library may be started from a worker (the game bounds
    /// how long it waits for the library), and the screen's objects belong to the main loop.
    /// </summary>
    internal static void Open(SimulatedAdLibrary library)
    {
        if (Environment.CurrentManagedThreadId == TaskPump.Context.MainThreadId)
        {
            OpenHere(library);
        }
        else
        {
            TaskPump.Context.Post(_ => OpenHere(library), null);
        }
    }

    private static void OpenHere(SimulatedAdLibrary library)
    {
        if (Current is { } open && IsAlive(open))
        {
            open.library = library;
            return;
        }

        var root = new GameObject("Simulated ads");
        root.SetActive(false);
        var screen = root.AddComponent<SimulatedAdScreen>();
        screen.library = library;
        screen.Build(root);
        KeepAcrossLoads(root);
        root.SetActive(true);
        Current = screen;
    }

    protected internal override void Update()
    {
        ShowBanner();
        var show = library.Showing;
        if (show != shown)
        {
            shown = show;
            remaining = show?.Seconds ?? 0f;
            panel.SetActive(show is not null);
            if (show is not null)
            {
                title.Value = show.Kind == AdKind.Rewarded ? "Rewarded advertisement" : "Advertisement";
            }
        }

        if (show is null)
        {
            return;
        }

        remaining = MathF.Max(0f, remaining - EngineTime.UnscaledDeltaTime);
        if (remaining <= 0f)
        {
            library.Finish(show);
        }

        var done = remaining <= 0f;
        countdown.Value = done
            ? (show.Rewarded ? "Reward earned" : "Thanks for watching")
            : Math.Ceiling(remaining).ToString(CultureInfo.InvariantCulture);
        CloseButton.GameObject.SetActive(done);
        SkipButton.GameObject.SetActive(!done && show.Kind == AdKind.Rewarded);
        if (KeyInput.BackPressed)
        {
            KeyInput.State.Consume(Key.Back);
            if (done)
            {
                CloseShown();
            }
        }
    }

    protected internal override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    private void ShowBanner()
    {
        var view = library.Banner;
        var on = view is { Shown: true } && DeviceInfo.ScreenHeight > 0;
        banner.GameObject.SetActive(on);
        if (on)
        {
            banner.AnchorMin = new Vector2(0f, 1f - (view!.getSuggestHeight() / (float)DeviceInfo.ScreenHeight));
        }
    }

    private void CloseShown()
    {
        if (shown is { } show)
        {
            library.Close(show);
        }
    }

    private void Build(GameObject root)
    {
        banner = Canvas(root, "Banner", BannerOrder);
        banner.AnchorMin = new Vector2(0f, 1f);
        Solid(banner, new Color(0.93f, 0.93f, 0.95f, 1f));
        Label(Stretched(banner, "Caption"), "Advertisement  ·  your banner here", 38f, new Color(0.25f, 0.25f, 0.3f, 1f));

        var panelRect = Canvas(root, "Ad", PanelOrder);
        panel = panelRect.GameObject;
        Solid(panelRect, new Color(0.06f, 0.07f, 0.1f, 1f));
        title = Label(Place(panelRect, "Title", new Vector2(0.5f, 0.38f), new Vector2(1000f, 120f)), string.Empty, 72f, Color.White);
        countdown = Label(Place(panelRect, "Countdown", new Vector2(0.5f, 0.5f), new Vector2(1000f, 160f)), string.Empty, 110f, new Color(1f, 0.85f, 0.4f, 1f));
        CloseButton = Button(panelRect, "Close", new Vector2(0.5f, 0.66f), "Close");
        SkipButton = Button(panelRect, "Skip", new Vector2(0.5f, 0.66f), "Skip (no reward)");
        CloseButton.OnClick.AddListener(CloseShown);
        SkipButton.OnClick.AddListener(CloseShown);
        panel.SetActive(false);
        banner.GameObject.SetActive(false);
    }

    private static RectTransform Canvas(GameObject root, string name, int order)
    {
        var rect = Stretched(root.Transform, name);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        rect.GameObject.AddComponent<GraphicRaycaster>();
        return rect;
    }

    private static RectTransform Stretched(Transform parent, string name)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPosition: false);
        rect.Stretch();
        return rect;
    }

    private static RectTransform Place(RectTransform parent, string name, Vector2 anchor, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPosition: false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        return rect;
    }

    private static Image Solid(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text Label(RectTransform rect, string value, float size, Color color)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Font = FontId.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    private static Button Button(RectTransform parent, string name, Vector2 anchor, string caption)
    {
        var rect = Place(parent, name, anchor, new Vector2(560f, 130f));
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = Solid(rect, new Color(0.95f, 0.95f, 0.97f, 1f));
        Label(Stretched(rect, "Caption"), caption, 50f, new Color(0.1f, 0.1f, 0.15f, 1f));
        return button;
    }
}
