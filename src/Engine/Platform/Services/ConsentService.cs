namespace Engine.Platform.Services;

/// <summary>
/// The stand-in of the consent service. This desktop asks for no consent, so the only call, the reset
/// of the stored answer, forgets that the answer was given and says so in the log.
/// </summary>
public static class ConsentService
{
    public static int ResetCount { get; private set; }

    public static void ResetConsentInformation()
    {
        ResetCount++;
        Log.Info("The stored consent answer is reset.");
    }
}
