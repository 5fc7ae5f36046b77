using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Scenes;

namespace Cribbage.Desktop;

/// <summary>
/// Draws the placeholder table while the placeholder scene is the active one: felt shading from dark to light green,
/// with a lighter centre panel. Asking the scene, not looking for an object, costs nothing on the game's own frames.
/// </summary>
public sealed class PlaceholderPass : ICanvasPass
{
    private static readonly Color FeltDark = Color.FromBytes(14, 74, 42);
    private static readonly Color FeltLight = Color.FromBytes(32, 120, 70);
    private static readonly Color Panel = Color.FromBytes(236, 228, 204, 235);
    private static readonly Color PanelEdge = Color.FromBytes(160, 120, 60);

    public void Draw(CanvasDraw draw)
    {
        if (SceneLoader.ActiveScene?.Name != PlaceholderScene.Name)
        {
            return;
        }

        var half = new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height / 2f);
        draw.FillVerticalGradient(Vector2.Zero, half, FeltDark, FeltLight);
        draw.FillVerticalGradient(new Vector2(0, half.Y), half, FeltLight, FeltDark);
        var panelSize = new Vector2(720, 480);
        var panelAt = (ReferenceCanvas.Size - panelSize) / 2f;
        draw.FillRoundedRectangle(panelAt - new Vector2(8), panelSize + new Vector2(16), 40, PanelEdge);
        draw.FillRoundedRectangle(panelAt, panelSize, 32, Panel);
    }
}
