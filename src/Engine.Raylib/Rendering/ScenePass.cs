using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the loaded scenes each frame: every canvas, sprite, trail and particle system in drawing order, with
/// sprites painted into textures the first time they show and text measured and drawn with the real fonts.
/// Serves the screenshots and captures asked for during the frame once the scene is drawn. After each frame it
/// paints, a few milliseconds at a time, the sprites asked for ahead and every sprite a newly shown scene holds,
/// so that a sprite seldom has to be painted in the frame that first shows it.
/// </summary>
public sealed class ScenePass : ICanvasPass, IDisposable
{
    /// <summary>
    /// What a frame may spend painting ahead. The splash's frames cost little, so with this a 60 Hz window keeps its
    /// pace and the table's art is painted before the splash ends: what is still painting when play begins leaves
    /// its garbage there.
    /// </summary>
    private static readonly TimeSpan PaintAheadBudget = TimeSpan.FromMilliseconds(10);

    private readonly SceneRenderer renderer = new();
    private readonly SpriteTextureCache textures;
    private readonly RaylibSurface surface;
    private readonly Shader? grey;
    private readonly PaintAheadQueue ahead;
    private Scene? shownScene;

    public ScenePass(SpriteTextureCache textures)
    {
        this.textures = textures;
        grey = GreyShader.Load();
        if (grey is null)
        {
            Log.Warning("The grey shader did not compile; greyed sprites are drawn darkened instead.");
        }

        surface = new RaylibSurface(textures, textures.Fonts, grey);
        ahead = new PaintAheadQueue(surface);
        TextMetrics.Current = new FontMetrics(textures.Fonts);
        ScreenCapture.Served = true;
    }

    /// <summary>How many objects the last frame drew.</summary>
    public int DrawnCount => renderer.DrawnCount;

    /// <summary>How many textures were made while a frame drew its scene (not ahead of it), since the pass was made.</summary>
    public int MadeWhileDrawing { get; private set; }

    /// <summary>Whether every sprite asked for ahead has its texture.</summary>
    public bool PaintedAhead => ahead.IsEmpty;

    public void Draw(CanvasDraw draw)
    {
        surface.Begin(Letterbox.Fit(new System.Numerics.Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight())));
        var made = textures.Count;
        renderer.Render(surface);
        surface.End();
        MadeWhileDrawing += textures.Count - made;
        foreach (var (target, area) in ScreenCapture.PendingTextures)
        {
            surface.Capture(target, area);
        }

        foreach (var path in ScreenCapture.PendingFiles)
        {
            Rlgl.DrawRenderBatchActive();
            Screenshot.Write(path);
        }

        ScreenCapture.ClearPending();
        PaintAhead();
    }

    /// <summary>
    /// Paints the textures of every sprite the loaded scenes show or hold (hidden objects too), so that the first
    /// frames draw without stopping to paint. Call it after a scene is built and before its first frame.
    /// </summary>
    public void PrepareLoadedScenes() => textures.Prepare(SceneSprites.InLoadedScenes());

    /// <summary>Has these sprites painted after the coming frames, in this order, a few milliseconds a frame.</summary>
    public void PaintAhead(IEnumerable<Sprite> sprites) => ahead.Add(sprites);

    private void PaintAhead()
    {
        // What a new scene holds hidden (its dialogs, its celebrations) is listed now, while the scene is as built;
        // its first frame, which built it, paints nothing more.
        if (SceneLoader.ActiveScene != shownScene)
        {
            shownScene = SceneLoader.ActiveScene;
            ahead.Add(SceneSprites.InLoadedScenes().ToList());
            return;
        }

        ahead.PaintFor(PaintAheadBudget);
    }

    public void Dispose()
    {
        ScreenCapture.Served = false;
        ScreenCapture.ClearPending();
        TextMetrics.Current = new FixedTextMetrics();
        surface.Unload();
        if (grey is { } shader)
        {
            Raylib_cs.Raylib.UnloadShader(shader);
        }
    }
}
