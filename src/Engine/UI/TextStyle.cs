using Engine.Core;

namespace Engine.UI;

/// <summary>The style rich-text tags give a stretch of text; null means the text's own colour or size.</summary>
public readonly record struct TextStyle(bool Bold, Color? Color, float? Size);
