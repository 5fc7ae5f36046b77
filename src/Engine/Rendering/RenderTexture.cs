namespace Engine.Rendering;

/// <summary>
/// A picture a backend fills from what it drew (see <see cref="ScreenCapture.CaptureIntoTexture"/>), shown
/// by a <see cref="UI.RawImage"/>. Headless nothing is ever captured into it.
/// </summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));

    public int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));

    /// <summary>How many captures have landed in it; 0 until the first.</summary>
    public int Version { get; internal set; }
}
