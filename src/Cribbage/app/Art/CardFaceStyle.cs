using Engine.Core;
using Engine.Rendering;

namespace Cribbage.App.Art;

/// <summary>The choices that make one card-face style: colours, type, the card's paper and its court palette.</summary>
internal sealed record CardFaceStyle(
    string Slug,
    Color[] SuitColors,
    FontId RankFont,
    float RankSize,
    Fill Paper,
    Color Edge,
    Color? InnerFrame,
    float PipHeight,
    CourtPalette Court)
{
    public Color SuitColor(int suit) => SuitColors[suit];
}
