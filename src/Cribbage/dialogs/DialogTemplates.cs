/*
 * Builds in code the object trees that DialogManager instantiates by resource name. Register ties
 * each name to a builder method, and the manager later asks for the prefix plus the class name and
 * looks for that class on the root object. The two dialog builders start from DialogFrame.Build,
 * add their content and component, and end with Finish; the toast builds its own root in the same
 * order. Register has to run before the first dialog or toast is loaded.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>The templates of the message box, the "go" dialog and the toast, registered under their resource names.</summary>
public static class DialogTemplates
{
    private static readonly Color Ink = Palette.Ink;
    private static readonly Color ButtonInk = Palette.Hex(0x6B4A12);

    /// <summary>
    /// The names must match the class names exactly, such as "Prefabs/Dialog/UserGoDialog". When
    /// nothing can be instantiated for a name, LoadDialog throws, while a toast is silently not
    /// shown.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(DialogManager.TemplatePrefix + nameof(GameTipsDialog), BuildTips);
        Resources.RegisterTemplate(DialogManager.TemplatePrefix + nameof(UserGoDialog), BuildUserGo);
        Resources.RegisterTemplate(DialogManager.TemplatePrefix + nameof(GameToast), BuildToast);
        MenuTemplates.Register();
    }

    private static GameObject BuildTips()
    {
        var frame = DialogFrame.Build(nameof(GameTipsDialog), new Vector2(900f, 589f), string.Empty);
        var message = UiFactory.Label(
            UiFactory.Rect("Message", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 262f), new Vector2(780f, 250f)),
            string.Empty, 46f, Ink);
        // Both buttons are 340 wide with centres 400 apart, which leaves a gap of 60 between them.
        var (left, leftText) = UiFactory.Button(
            "Left", frame.Panel, new Vector2(0.5f, 1f), new Vector2(-200f, -96f), new Vector2(340f, 120f), ArtNames.ButtonSecondary, string.Empty, ButtonInk);
        var (right, rightText) = UiFactory.Button(
            "Right", frame.Panel, new Vector2(0.5f, 1f), new Vector2(200f, -96f), new Vector2(340f, 120f), ArtNames.ButtonPrimary, string.Empty, Color.White);

        var tips = frame.Root.AddComponent<GameTipsDialog>();
        tips.title = frame.Title;
        tips.msg = message;
        tips.left = left;
        tips.right = right;
        tips.leftText = leftText;
        tips.rightText = rightText;
        tips.contentRoot = frame.Panel;
        tips.useRealTime = true;
        return frame.Finish(tips).GameObject;
    }

    private static GameObject BuildUserGo()
    {
        var frame = DialogFrame.Build(nameof(UserGoDialog), new Vector2(640f, 420f), "Go_Title");
        // The label starts empty because Keyed supplies its text by language key.
        var (go, _) = UiFactory.Button(
            "Go", frame.Panel, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(340f, 120f), ArtNames.ButtonPrimary, string.Empty, Color.White).Keyed("Table_GoButton");
        var dialog = frame.Root.AddComponent<UserGoDialog>();
        dialog.go = go;
        return frame.Finish(dialog).GameObject;
    }

    private static GameObject BuildToast()
    {
        var rootRect = UiFactory.Stretched(nameof(GameToast), null);
        var root = rootRect.GameObject;
        // The root stays off until the fields below are set, so GameToast does not wake with them
        // missing.
        root.SetActive(false);
        root.AddComponent<Canvas>();

        var box = UiFactory.Rect("Box", rootRect, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(860f, 100f));
        var group = box.GameObject.AddComponent<CanvasGroup>();
        // Lets clicks pass through the toast to whatever lies beneath it.
        group.BlocksRaycasts = false;
        UiFactory.Image(box, ArtNames.Toast);
        var textRect = UiFactory.Rect("Message", box, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 60f));
        var text = UiFactory.Label(textRect, string.Empty, 42f, Color.White, TextAnchor.MiddleCenter, FontId.Bold);

        var toast = root.AddComponent<GameToast>();
        toast.obj = box;
        toast.objCanvas = group;
        toast.messageText = text;
        toast.extraBGHeight = 56f;
        root.SetActive(true);
        return root;
    }
}
