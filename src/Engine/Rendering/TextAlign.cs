namespace Engine.Rendering;

/// <summary>Where a text stands against its anchor point; the anchor is always at the text's vertical middle.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}
