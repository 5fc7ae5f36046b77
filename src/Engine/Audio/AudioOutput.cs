namespace Engine.Audio;

/// <summary>
/// The output the game plays through. It is silent until the desktop program puts a real one in place,
/// so headless runs and tests need no device. Whoever sets an output disposes it.
/// </summary>
public static class AudioOutput
{
    private static readonly IAudioOutput Silent = new SilentAudioOutput();
    private static IAudioOutput current = Silent;

    /// <summary>The output in use; setting null goes back to silence.</summary>
    public static IAudioOutput Current
    {
        get => current;
        set => current = value ?? Silent;
    }
}
