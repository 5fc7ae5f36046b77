namespace Engine.Raylib;

/// <summary>
/// One layer of what the window draws each frame, in canvas units (1080 x 1920, y down); the backend
/// has already scaled and clipped the canvas into the window. Passes draw in the order they were added.
/// </summary>
public interface ICanvasPass
{
    void Draw(CanvasDraw draw);
}
