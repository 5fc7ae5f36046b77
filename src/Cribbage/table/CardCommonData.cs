namespace Cribbage.Table;

/// <summary>The sizes of a card, in layout units.</summary>
public static class CardCommonData
{
    public const float CardWidth = 216f;
    public const float CardHeight = 304f;
    public const float CardTextureWidth = 244f;
    public const float CardTextureHeight = 332f;
    public const float CardOringinWidth = 216f;
    public const float CardOringinHeight = 304f;

    /// <summary>The vertical pivot of the face background.</summary>
    public const float CardBGPivotY = 0.5164838f;
}
