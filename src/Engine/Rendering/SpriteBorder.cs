namespace Engine.Rendering;

/// <summary>
/// The 9-slice border of a sprite in pixels: the corners keep their size, the edges stretch along one axis and
/// the centre along both, so a panel or button can take any size without blurring its rim.
/// </summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public static SpriteBorder Uniform(int size) => new(size, size, size, size);

    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;

    /// <summary>True when no side is negative and opposite sides leave room for each other.</summary>
    public bool FitsInside(int width, int height) =>
        Left >= 0 && Top >= 0 && Right >= 0 && Bottom >= 0 && Left + Right <= width && Top + Bottom <= height;
}
