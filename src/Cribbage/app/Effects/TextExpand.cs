using System.Numerics;
using Cribbage.App.Pools;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.App.Effects;

/// <summary>
/// A four-corner colour gradient over every character of the text on the same object, and underlines: one
/// under every line, or under chosen ranges of characters. The text lays its characters out without the
/// rich-text tags, so the gradient and the underlines follow only the characters it draws (see
/// <see cref="UnderlineLayout"/>). Changes show before the text is next drawn.
/// </summary>
public sealed class TextExpand : Behaviour
{
    public bool useGradientColor;
    public Color gradientColorLeftTop = Color.White;
    public Color gradientColorRightTop = Color.White;
    public Color gradientColorLeftBottom = Color.White;
    public Color gradientColorRightBottom = Color.White;

    /// <summary>The text colour's alpha fades the gradient too (off: only the layer's fade does).</summary>
    public bool useTextAlpha = true;

    /// <summary>Spreads the characters: <see cref="wordSpace"/> more after each one along its line, <see cref="lineSpace"/> more below each line.</summary>
    public bool useAlign;

    public float wordSpace;

    public float lineSpace;

    public bool useUnderline;

    /// <summary>An underline stops before the line break (and spaces) that end its line.</summary>
    public bool ignoreBreakSign = true;

    /// <summary>With it the thickness follows the text's size (a tenth of it), else <see cref="lineHeight"/>.</summary>
    public bool autoLineHeight = true;

    public float lineHeight = 1.5f;

    /// <summary>Raises the line by half its thickness, so it straddles its place.</summary>
    public bool lineHeightJustify;

    /// <summary>How far below its place the line is drawn.</summary>
    public float lineOffset;

    /// <summary>With it the line takes the text's colour, or the gradient's lower edge when the gradient is on.</summary>
    public bool autoLineColor = true;

    public bool lineUseGradientColor = true;

    public Color lineColor = Color.White;

    /// <summary>The line runs through the middle of the characters instead of under them.</summary>
    public bool lineAlignToMiddle;

    public bool useCustomLineIndexArray;

    /// <summary>Ranges of characters to underline, the two ends in either order.</summary>
    public List<(int A, int B)> customLineIndexArray = new();

    private Text? text;
    private GameObjectPool<Image>? underlines;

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
            Text.CharacterSpacing = Vector2.Zero;
        }
    }

    protected override void LateUpdate()
    {
        Apply();
        DrawUnderlines();
    }

    /// <summary>The thickness of an underline.</summary>
    public float localLineHeight => autoLineHeight && Text != null ? Text.ResolvedFontSize / 10f : lineHeight;

    /// <summary>The colour of an underline.</summary>
    public Color localLineColor =>
        !autoLineColor ? lineColor
        : useGradientColor && lineUseGradientColor ? Color.Lerp(gradientColorLeftBottom, gradientColorRightBottom, 0.5f)
        : Text?.Color ?? lineColor;

    /// <summary>The underlines in the text's own space (y down): left, top, width and thickness of each.</summary>
    public List<Rect> UnderlineRects()
    {
        var rects = new List<Rect>();
        if (Text is not { } label || !useUnderline)
        {
            return rects;
        }

        var layout = label.CurrentLayout;
        var visible = UnderlineLayout.VisibleCount(layout, label.MaxVisibleCharacters);
        var ranges = useCustomLineIndexArray ? customLineIndexArray : [(0, visible - 1)];
        var thickness = localLineHeight;
        foreach (var (first, last) in UnderlineLayout.Pieces(layout, visible, ranges, ignoreBreakSign))
        {
            var (start, height) = label.CaretAt(first);
            var end = label.CaretAt(last).Top.X + layout.Glyphs[last].Advance;
            var top = start.Y + (lineAlignToMiddle ? height * 0.5f : height) + lineOffset - (lineHeightJustify ? thickness * 0.5f : 0f);
            rects.Add(new Rect(start.X, top, end - start.X, thickness));
        }

        return rects;
    }

    private void DrawUnderlines()
    {
        if (!useUnderline && underlines == null)
        {
            return;
        }

        underlines ??= new GameObjectPool<Image>(0, 4).SetMake(MakeUnderline).Build();
        underlines.Hide();
        foreach (var rect in UnderlineRects())
        {
            var line = underlines.Get();
            line.Color = localLineColor;
            line.RectTransform.AnchoredPosition = rect.Position;
            line.RectTransform.SizeDelta = rect.Size;
        }
    }

    private Image MakeUnderline()
    {
        var rect = new GameObject("Underline").AddComponent<RectTransform>();
        rect.SetParent(Transform, keepWorldPosition: false);
        rect.AnchorMin = rect.AnchorMax = RectTransform.Of(this).Pivot;
        rect.Pivot = Vector2.Zero;
        var line = rect.GameObject.AddComponent<Image>();
        line.RaycastTarget = false;
        return line;
    }

    private void Apply()
    {
        if (Text == null || !IsActiveAndEnabled)
        {
            return;
        }

        Text.Gradient = useGradientColor
            ? new CornerColors(gradientColorLeftTop, gradientColorRightTop, gradientColorLeftBottom, gradientColorRightBottom)
            : null;
        Text.GradientTakesAlpha = useTextAlpha;
        Text.CharacterSpacing = useAlign ? new Vector2(wordSpace, lineSpace) : Vector2.Zero;
    }
}
