using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a text is laid out with, apart from its characters.</summary>
public readonly record struct TextSettings(
    FontId Font,
    float Size,
    float Width,
    bool Wrap,
    float LineSpacing);
