namespace Engine.Tests.Audio;

/// <summary>The power of one frequency in a signal: enough to tell where a tone or a band sits.</summary>
internal static class Goertzel
{
    public static double Power(ReadOnlySpan<float> signal, int sampleRate, double frequency)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / sampleRate);
        double previous = 0, beforePrevious = 0;
        foreach (var x in signal)
        {
            var current = x + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }

        return (previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious) / signal.Length;
    }
}
