using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.App.Effects;

/// <summary>
/// A four-corner colour gradient over every character of the text on the same object. The text lays its
/// characters out without the rich-text tags, and the gradient goes only to the characters it draws.
/// The colours reach the text before it is next drawn.
/// </summary>
public sealed class TextExpand : Behaviour
{
    public bool useGradientColor;
    public Color gradientColorLeftTop = Color.White;
    public Color gradientColorRightTop = Color.White;
    public Color gradientColorLeftBottom = Color.White;
    public Color gradientColorRightBottom = Color.White;

    private Text? text;

    public Text? Text => text ??= GameObject.GetComponent<Text>();

    public void SetHoriGradientColor(Color left, Color right) => SetGradientColor(left, right, left, right);

    public void SetVertGradientColor(Color top, Color bottom) => SetGradientColor(top, top, bottom, bottom);

    public void SetGradientColor(Color leftTop, Color rightTop, Color leftBottom, Color rightBottom)
    {
        (gradientColorLeftTop, gradientColorRightTop, gradientColorLeftBottom, gradientColorRightBottom) = (leftTop, rightTop, leftBottom, rightBottom);
        Apply();
    }

    public void SetGradientColor(TextGradient color) =>
        SetGradientColor(color.gradientColorLeftTop, color.gradientColorRightTop, color.gradientColorLeftBottom, color.gradientColorRightBottom);

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        if (Text != null)
        {
            Text.Gradient = null;
        }
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Text == null || !IsActiveAndEnabled)
        {
            return;
        }

        Text.Gradient = useGradientColor
            ? new CornerColors(gradientColorLeftTop, gradientColorRightTop, gradientColorLeftBottom, gradientColorRightBottom)
            : null;
    }
}
