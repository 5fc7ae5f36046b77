namespace Cribbage.Table;

/// <summary>
/// Where the cards of a row lie along its width, as x offsets from the row's centre (y is always 0). A row of
/// one card and a row of none are placed explicitly, so no layout ever divides by zero.
/// </summary>
public static class CardRowLayout
{
    /// <summary>The fixed slots of the pegging pile and of its cleared cards.</summary>
    public const int PileSlots = 8;

    /// <summary>The most cards the centred arrangement of a short hand spreads over.</summary>
    public const int ArrangeMax = 3;

    /// <summary>Evenly from the left edge to the right edge; a single card lies at the left edge.</summary>
    public static float Spread(int idx, int count, float width, float cardWidth)
    {
        var left = width / 2f - cardWidth / 2f;
        return count < 2 ? -left : (width - cardWidth) / (count - 1) * idx - left;
    }

    /// <summary>Slot <paramref name="idx"/> of eight fixed slots, whatever the number of cards.</summary>
    public static float PileSlot(int idx, float width, float cardWidth) =>
        (width - cardWidth) / (PileSlots - 1) * idx - (width / 2f - cardWidth / 2f);

    /// <summary>A short hand centred: one card in the middle, two at ±W/6, three at -W/4, 0, +W/4.</summary>
    public static float Arrange(int idx, int count, float width)
    {
        if (count < 2)
        {
            return 0f;
        }

        var n = Math.Min(count, ArrangeMax);
        return (idx + 1) * width / (n + 1) - width / 2f;
    }

    /// <summary>
    /// The hand rows of the counting summary: <paramref name="rows"/> steps over the width, aligned to a side;
    /// centred, the <paramref name="count"/> active cards sit in the middle of the fixed steps.
    /// </summary>
    public static float SummarySlot(int idx, int count, int rows, float width, float cardWidth, CardAlignment alignment)
    {
        if (rows <= 0)
        {
            return 0f;
        }

        var half = (width - cardWidth) / 2f;
        var step = rows == 1 ? 0f : (width - cardWidth) / (rows - 1);
        return alignment switch
        {
            CardAlignment.Right => half - step * idx,
            CardAlignment.Center when rows != count => -(count - 1) / 2f * step + step * idx,
            _ => -half + step * idx,
        };
    }
}
