using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.App.Effects;

/// <summary>Copies what the window shows, or a part of it, into a texture once the frame is drawn.</summary>
public sealed class ScreenShotUtil : Behaviour
{
    public RenderTexture TackCapture() => TackCapture(new Rect(0f, 0f, ReferenceCanvas.Width, ReferenceCanvas.Height));

    public RenderTexture TackCapture(Rect rect) => CaptureCamera(rect);

    /// <summary>A texture of the rectangle's size that receives the canvas region when the current frame is complete.</summary>
    public static RenderTexture CaptureCamera(Rect rect)
    {
        var texture = new RenderTexture(Math.Max(1, (int)rect.Width), Math.Max(1, (int)rect.Height));
        ScreenCapture.CaptureIntoTexture(texture, rect);
        return texture;
    }
}
