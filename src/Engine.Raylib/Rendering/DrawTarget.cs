using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The render target being drawn when a sprite is first painted. Textures are made on first draw, often in the
/// middle of drawing into another render texture; ending the sprite's own texture mode would leave the screen
/// bound, so the outer target, its viewport and matrices are put back afterwards.
/// </summary>
internal readonly record struct DrawTarget(uint Framebuffer, int Width, int Height, Matrix4x4 Projection, Matrix4x4 ModelView)
{
    public static DrawTarget Capture() =>
        new(Rlgl.GetActiveFramebuffer(), Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight(), Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());

    public void Restore()
    {
        if (Framebuffer == 0)
        {
            return;
        }

        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.SetMatrixProjection(Projection);
        Rlgl.SetMatrixModelView(ModelView);
    }
}
