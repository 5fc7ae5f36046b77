namespace Engine.Rendering;

/// <summary>The typefaces a picture or a text may use.</summary>
public enum FontId
{
    Regular,
    Bold,
    SerifBold,
}
