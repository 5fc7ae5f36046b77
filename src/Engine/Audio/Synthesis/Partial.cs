namespace Engine.Audio.Synthesis;

/// <summary>
/// One sine of a tone: its frequency as a multiple of the tone's, its loudness, and the seconds it takes
/// to fall to 1/e. Higher partials of struck things die sooner, which is most of what makes a bell, a
/// bar or a piece of wood sound like one.
/// </summary>
public readonly record struct Partial(double Ratio, double Gain, double Decay);
