using Engine.Core;

namespace Cribbage.App.Art;

/// <summary>The colours of the court figures of one face style; the robe takes the suit's colour family.</summary>
internal sealed record CourtPalette(Color Skin, Color Hair, Color Trim, Color Light, Color Frame, Color[] Robes, Color[] Linings);
