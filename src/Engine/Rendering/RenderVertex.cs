using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One corner of a drawn triangle: where it is on the canvas, where it reads its sprite (0 to 1 from the top-left), its colour.</summary>
public readonly record struct RenderVertex(Vector2 Position, Vector2 Uv, Color Color);
