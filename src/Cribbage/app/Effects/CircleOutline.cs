using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.App.Effects;

/// <summary>
/// An outline of the text on the same object made of shifted copies of its glyphs in rings: the first ring
/// of <see cref="firstSample"/> copies, each further ring <see cref="sampleIncrement"/> more, out to
/// <see cref="effectDistance"/>; the glyphs themselves lie on top.
/// </summary>
public sealed class CircleOutline : Behaviour
{
    private int m_circleCount = 2;
    private int m_firstSample = 4;
    private int m_sampleIncrement = 2;
    private Text? text;

    public Color effectColor = new(0f, 0f, 0f, 0.5f);

    public Vector2 effectDistance = new(1f, -1f);

    public Text? Text => text ??= GameObject.GetComponent<Text>();

    public int circleCount
    {
        get => m_circleCount;
        set => m_circleCount = Math.Max(1, value);
    }

    public int firstSample
    {
        get => m_firstSample;
        set => m_firstSample = Math.Max(2, value);
    }

    public int sampleIncrement
    {
        get => m_sampleIncrement;
        set => m_sampleIncrement = Math.Max(1, value);
    }

    /// <summary>How many shifted copies the rings draw.</summary>
    public int CopyCount => Enumerable.Range(0, m_circleCount).Sum(ring => m_firstSample + ring * m_sampleIncrement);

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        if (Text != null)
        {
            Text.Outline = null;
        }
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Text != null && IsActiveAndEnabled)
        {
            Text.Outline = new TextOutline(effectColor, effectDistance, m_circleCount, m_firstSample, m_sampleIncrement);
        }
    }
}
