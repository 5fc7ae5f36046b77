using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.App;

/// <summary>Platform test, transparency and the grey look of interface graphics.</summary>
public static partial class GameUtils
{
    private static Material? _uiGreyMat;

    /// <summary>Whether the game runs on an Android device (never on the desktop).</summary>
    public static bool IsAndroid => OperatingSystem.IsAndroid();

    /// <summary>The one material that draws interface graphics in shades of grey.</summary>
    public static Material uiGreyMat => _uiGreyMat ??= new Material(ShaderNames.Grey);

    public static void Swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);

    /// <summary>Sets the opacity of anything drawn with one (a graphic, a sprite, a canvas group), keeping its colour.</summary>
    public static void SetAlpha(this IAlphaTarget target, float alpha) => target.Alpha = alpha;

    /// <summary>Greys, or restores, every graphic of the object and of its active descendants.</summary>
    public static void SetUIGrey(this GameObject uiObj, bool isGrey) => SetUIGrey(uiObj.GetComponentsInChildren<Graphic>(), isGrey);

    public static void SetUIGrey(this Graphic graphic, bool isGrey) => graphic.Material = isGrey ? uiGreyMat : null;

    public static void SetUIGrey(IEnumerable<Graphic> graphics, bool isGrey)
    {
        foreach (var graphic in graphics)
        {
            graphic.SetUIGrey(isGrey);
        }
    }
}
