using System.Numerics;
using Engine.Particles;
using Engine.UI;

namespace Cribbage.App;

public static partial class HelpsFunction
{
    /// <summary>Moves both anchors to <paramref name="anchorCenter"/> while the rectangle keeps its size and its place.</summary>
    public static void ResetAnchor(this RectTransform rectTrans, Vector2 anchorCenter)
    {
        var parent = rectTrans.Parent as RectTransform
            ?? throw new InvalidOperationException($"{rectTrans.Name} has no rectangle parent to anchor to.");
        var size = rectTrans.Size;
        var oldCentre = (rectTrans.AnchorMin + rectTrans.AnchorMax) / 2f;
        var position = rectTrans.AnchoredPosition;
        rectTrans.AnchorMin = anchorCenter;
        rectTrans.AnchorMax = anchorCenter;
        rectTrans.SizeDelta = size;
        rectTrans.AnchoredPosition = position - (anchorCenter - oldCentre) * parent.Size;
    }

    public static void SetSizeWithCurrentAnchors(this RectTransform rect, float width, float height)
    {
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, width);
        rect.SetSizeWithCurrentAnchors(Axis.Vertical, height);
    }

    public static void SetSizeWithCurrentAnchors(this RectTransform rect, Vector2 size) => rect.SetSizeWithCurrentAnchors(size.X, size.Y);

    /// <summary>Lays the group out at once: widths first, then heights.</summary>
    public static void ForceUpdateAligment(this LayoutGroup layoutGroup)
    {
        layoutGroup.CalculateLayoutInput(Axis.Horizontal);
        layoutGroup.SetLayout(Axis.Horizontal);
        layoutGroup.CalculateLayoutInput(Axis.Vertical);
        layoutGroup.SetLayout(Axis.Vertical);
    }

    /// <summary>Lays out the rectangle and its layout children at once, after their content changed.</summary>
    public static void Rebuild(this RectTransform rect) => LayoutRebuilder.ForceRebuildLayoutImmediate(rect);

    /// <summary>Plays the particles for <paramref name="duraTime"/> seconds; nothing for no time.</summary>
    public static void PlayByDura(this ParticleSystem particle, float duraTime)
    {
        if (duraTime <= 0f)
        {
            return;
        }

        particle.Duration = duraTime;
        particle.Play();
    }
}
