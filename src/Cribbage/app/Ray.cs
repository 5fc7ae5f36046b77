using System.Numerics;

namespace Cribbage.App;

/// <summary>A half-line in space: where it starts and which way it goes (not necessarily of length 1).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
