namespace Engine.Audio.Synthesis;

/// <summary>A sound described by numbers, rendered into samples at a sample rate.</summary>
public interface ISignal
{
    float[] Render(int sampleRate);
}
