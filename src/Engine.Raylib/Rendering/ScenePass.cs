using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the loaded scenes each frame: every canvas, sprite, trail and particle system in drawing order, with
/// sprites painted into textures the first time they show and text measured and drawn with the real fonts.
/// Serves the screenshots and captures asked for during the frame once the scene is drawn.
/// </summary>
public sealed class ScenePass : ICanvasPass, IDisposable
{
    private readonly SceneRenderer renderer = new();
    private readonly SpriteTextureCache textures;
    private readonly RaylibSurface surface;
    private readonly Shader? grey;

    public ScenePass(SpriteTextureCache textures)
    {
        this.textures = textures;
        grey = GreyShader.Load();
        if (grey is null)
        {
            Log.Warning("The grey shader did not compile; greyed sprites are drawn darkened instead.");
        }

        surface = new RaylibSurface(textures, textures.Fonts, grey);
        TextMetrics.Current = new FontMetrics(textures.Fonts);
        ScreenCapture.Served = true;
    }

    /// <summary>How many objects the last frame drew.</summary>
    public int DrawnCount => renderer.DrawnCount;

    public void Draw(CanvasDraw draw)
    {
        surface.Begin(Letterbox.Fit(new System.Numerics.Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight())));
        renderer.Render(surface);
        surface.End();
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
    }

    /// <summary>
    /// Paints the textures of every sprite the loaded scenes show or hold (hidden objects too), so that the first
    /// frames draw without stopping to paint. Call it after a scene is built and before its first frame.
    /// </summary>
    public void PrepareLoadedScenes() => textures.Prepare(SceneSprites.InLoadedScenes());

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
