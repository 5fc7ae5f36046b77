using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One corner of a painted triangle in target pixels, with its colour.</summary>
public readonly record struct PaintVertex(Vector2 Position, Color Color);
