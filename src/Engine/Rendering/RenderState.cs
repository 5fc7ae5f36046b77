using System.Numerics;

namespace Engine.Rendering;

/// <summary>What an object inherits when it is drawn: its matrix to the canvas and the alpha of the groups above it.</summary>
public readonly record struct RenderState(Matrix3x2 World, float Alpha);
