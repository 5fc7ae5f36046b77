namespace Cribbage.App.Effects;

/// <summary>The fill settings of <see cref="SpriteRenderFilled"/>; the numbers are what the fill shader reads, so they start at 1.</summary>
public static class MyEnum
{
    public enum FillMethod
    {
        Horizontal = 1,
        Vertical = 2,
        Radial_90 = 3,
        Radial_180 = 4,
        Radial_360 = 5,
    }

    public enum OriginHorizontal
    {
        Left = 1,
        Right = 2,
    }

    public enum OriginVertical
    {
        Bottom = 1,
        Top = 2,
    }

    public enum Origin90
    {
        BottomLeft = 1,
        TopLeft = 2,
        TopRight = 3,
        BottomRight = 4,
    }

    public enum Origin180
    {
        Bottom = 1,
        Left = 2,
        Top = 3,
        Right = 4,
    }

    public enum Origin360
    {
        Bottom = 1,
        Right = 2,
        Top = 3,
        Left = 4,
    }
}
