namespace Cribbage.Services;

/// <summary>The experiments an install takes part in, and the country lookup they once used.</summary>
public static partial class Strategy
{
    private static string cachedCountry = string.Empty;

    /// <summary>The network country, looked up on first read.</summary>
    public static string country => cachedCountry.Length > 0 ? cachedCountry : cachedCountry = GetISOCountryCode();

    /// <summary>
    /// The network country in lower case. The telephony service is not read on this desktop (there is
    /// none, and the country is a fact about the person), so the answer is "unknown".
    /// </summary>
    public static string GetISOCountryCode() => "unknown";

    public static void FirstInstallInit()
    {
    }
}
