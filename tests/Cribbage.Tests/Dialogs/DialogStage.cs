/*
 * Sets up the running scene that the dialog tests share and gives them short ways to reach it. The
 * manager's stack and canvas orders are read as plain arrays, clicks go through the host at screen
 * positions, and the nested dialog types add hooks that let a test watch or disturb a close.
 * Disposing the stage disposes the host.
 */
using System.Numerics;
using Cribbage.App.Scenes;
using Cribbage.Dialogs;
using Engine.Hosting;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;

namespace Cribbage.Tests.Dialogs;

/// <summary>A headless game scene shell with three plain dialogs registered beside the game's own templates.</summary>
public sealed class DialogStage : IDisposable
{
    public DialogStage()
    {
        // The host comes first because the rest runs on it; templates are registered before the
        // scene is built, and the manager instance is read only after that.
        Host = new HeadlessHost();
        DialogTemplates.Register();
        Register<DialogA>();
        Register<DialogB>();
        Register<DialogC>();
        Register<DialogASub>();
        GameScene.Build();
        Manager = DialogManager.instance!;
    }

    public HeadlessHost Host { get; }

    public DialogManager Manager { get; }

    public string[] Stack => Manager.openDialogs.Select(d => d.GetType().Name).ToArray();

    public int[] Orders => Manager.openDialogs.Select(d => d.GetCanvasOrder()).ToArray();

    /// <summary>
    /// Loads the dialog without opening it. Tests rely on getting the same instance that Open uses
    /// later, for instance to set a hook in advance.
    /// </summary>
    public T Dialog<T>()
        where T : Dialog => Manager.LoadDialog<T>();

    /// <summary>Clicks the middle of a button as a player would.</summary>
    public void Click(Button button)
    {
        // World bounds are used, so the click follows the panel's placement and scale; a button at
        // X 100 with width 60 is clicked at X 130.
        var bounds = button.GetComponent<RectTransform>()!.WorldBounds;
        Host.Click(new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f));
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The key is the manager's prefix plus the type name, and the factory builds a new frame with
    /// the dialog component on its root each time it is called.
    /// </summary>
    private static void Register<T>()
        where T : TemplateDialog, new() =>
        Resources.RegisterTemplate(DialogManager.TemplatePrefix + typeof(T).Name, () =>
        {
            var frame = DialogFrame.Build(typeof(T).Name, new Vector2(700f, 500f), typeof(T).Name);
            return frame.Finish(frame.Root.AddComponent<T>()).GameObject;
        });

    public class DialogA : TemplateDialog
    {
        public int AfterCloseCount { get; private set; }

        public Action? OnClosing { get; set; }

        /// <summary>
        /// Runs as part of closing, so a test can close another dialog in the middle of the
        /// manager's own loop.
        /// </summary>
        protected override void OnDialogClose() => OnClosing?.Invoke();

        protected override void AfterDialogClose() => AfterCloseCount++;
    }

    /// <summary>
    /// Inherits the hooks and differs only in type, which lets tests tell exact type matches from
    /// subclass matches.
    /// </summary>
    public sealed class DialogASub : DialogA;

    public sealed class DialogB : TemplateDialog;

    public sealed class DialogC : TemplateDialog;
}
