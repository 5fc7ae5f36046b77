namespace Cribbage.Services.ConfigUtility;

/// <summary>The versions of the bridge, for reports.</summary>
public static class Version
{
    public const string Build = "2.0";
    public const string IosVersion = "3.4.8";
}
