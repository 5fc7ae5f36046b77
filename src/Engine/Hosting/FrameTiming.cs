namespace Engine.Hosting;

/// <summary>How long one frame took: the updates (everything before drawing) and the drawing.</summary>
public readonly record struct FrameTiming(double UpdateSeconds, double DrawSeconds);
