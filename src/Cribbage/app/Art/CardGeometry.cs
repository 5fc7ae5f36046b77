using System.Numerics;
using RectangleF = System.Drawing.RectangleF;

namespace Cribbage.App.Art;

/// <summary>
/// Where the card lies in every card sprite (faces, their layers and backs): a 216 x 304 body inside a 244 x 332
/// picture whose margin holds the drop shadow, deeper below than above. The pivot is the middle of the body, so a
/// card placed by its pivot sits where the rows put it.
/// </summary>
public static class CardGeometry
{
    public const int TextureWidth = 244;
    public const int TextureHeight = 332;
    public const float BodyWidth = 216f;
    public const float BodyHeight = 304f;
    public const float CornerRadius = 15f;

    /// <summary>The face background's vertical pivot measured from the bottom, as the card layout states it.</summary>
    public const float PivotFromBottom = 0.5164838f;

    public static readonly RectangleF Body = new(
        (TextureWidth - BodyWidth) / 2f, TextureHeight * (1f - PivotFromBottom) - BodyHeight / 2f, BodyWidth, BodyHeight);

    /// <summary>The pivot as a fraction from the top left, as sprites take it.</summary>
    public static readonly Vector2 Pivot = new(0.5f, 1f - PivotFromBottom);

    public static Vector2 BodyCentre => new(Body.X + Body.Width / 2f, Body.Y + Body.Height / 2f);

    /// <summary>A point of the body given in body pixels from its top left.</summary>
    public static Vector2 At(float x, float y) => new(Body.X + x, Body.Y + y);
}
