namespace Engine.Rendering;

/// <summary>The shaders a material can name, and the properties they read.</summary>
public static class ShaderNames
{
    /// <summary>The sprite as it is, times the renderer's colour.</summary>
    public const string Default = "Sprites/Default";

    /// <summary>Shows only a fraction of the sprite: reads <see cref="FillMethod"/>, <see cref="FillOrigin"/>, <see cref="FillAmount"/> and <see cref="Clockwise"/>.</summary>
    public const string SpriteFilled = "Sprites/SpriteFilled";

    /// <summary>Draws the sprite in shades of grey while <see cref="GreyOn"/> is not 0 (it is 1 unless set).</summary>
    public const string Grey = "Sprites/Grey";

    public const string FillMethod = "_FillMethod";
    public const string FillOrigin = "_FillOrigin";
    public const string FillAmount = "_FillAmount";
    public const string Clockwise = "_Clockwise";
    public const string GreyOn = "_Grey";
}
