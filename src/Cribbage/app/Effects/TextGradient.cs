/*
 * Holds one colour per corner, white until set; the two-colour setters go through the four-colour
 * one, which replaces every corner together.
 */
using Engine.Core;

namespace Cribbage.App.Effects;

/// <summary>The four corner colours of a text gradient, kept to hand to a <see cref="TextExpand"/>.</summary>
public sealed class TextGradient
{
    public Color gradientColorLeftTop = Color.White;
    public Color gradientColorRightTop = Color.White;
    public Color gradientColorLeftBottom = Color.White;
    public Color gradientColorRightBottom = Color.White;

    /// <summary>
    /// Left fills both left corners and right both right ones, so the colour changes only across
    /// the width.
    /// </summary>
    public void SetHoriGradientColor(Color left, Color right) => SetGradientColor(left, right, left, right);

    public void SetVertGradientColor(Color top, Color bottom) => SetGradientColor(top, top, bottom, bottom);

    public void SetGradientColor(Color leftTop, Color rightTop, Color leftBottom, Color rightBottom) =>
        (gradientColorLeftTop, gradientColorRightTop, gradientColorLeftBottom, gradientColorRightBottom) = (leftTop, rightTop, leftBottom, rightBottom);
}
