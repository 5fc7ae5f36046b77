using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>
/// The common look of a dialog template: its own layer with a dimming veil over the screen, a cream
/// panel with a green title band, the title, and a close button on the band. A template builds the frame
/// switched off, adds its content and its dialog component, then <see cref="Finish{T}"/> links the parts
/// and switches it on, so the dialog wakes with every field set, as a saved template would load.
/// </summary>
public sealed class DialogFrame
{
    /// <summary>The height of the title band at the top of the panel sprite.</summary>
    public const float BandHeight = 108f;

    private DialogFrame(GameObject root, Image veil, RectTransform panel, Text title, Button close)
    {
        Root = root;
        Veil = veil;
        Panel = panel;
        Title = title;
        Close = close;
    }

    public GameObject Root { get; }

    public Image Veil { get; }

    public RectTransform Panel { get; }

    public Text Title { get; }

    public Button Close { get; }

    /// <summary>The frame of a dialog whose title shows the text of <paramref name="titleKey"/>.</summary>
    public static DialogFrame Build(string name, Vector2 panelSize, string titleKey)
    {
        var rootRect = UiFactory.Stretched(name, null);
        var root = rootRect.GameObject;
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<GraphicRaycaster>();

        var veil = UiFactory.Solid(UiFactory.Stretched("Veil", rootRect), new Color(0f, 0f, 0f, 0f));
        var panel = UiFactory.Rect("Panel", rootRect, UiFactory.Centre, Vector2.Zero, panelSize);
        UiFactory.Image(panel, ArtNames.DialogPanel);
        var titleText = UiFactory.Label(
            UiFactory.Rect("Title", panel, new Vector2(0.5f, 0f), new Vector2(0f, BandHeight / 2f), new Vector2(panelSize.X - 220f, 90f)),
            string.Empty, 56f, Color.White, TextAnchor.MiddleCenter, FontId.SerifBold).Keyed(titleKey);
        titleText.BestFit = true;
        titleText.BestFitMaxSize = 56f;
        var close = UiFactory.Rect("Close", panel, new Vector2(1f, 0f), new Vector2(-64f, BandHeight / 2f), new Vector2(88f, 88f));
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = UiFactory.Image(close, ArtNames.ButtonClose, sliced: false);
        return new DialogFrame(root, veil, panel, titleText, closeButton);
    }

    /// <summary>Links the frame's parts to the dialog and switches the template on.</summary>
    public T Finish<T>(T dialog)
        where T : TemplateDialog
    {
        dialog.dialog = Panel;
        dialog.bg = Veil;
        dialog.closeBtn = Close;
        Root.SetActive(true);
        return dialog;
    }
}
