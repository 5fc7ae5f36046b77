namespace Cribbage.App.Data;

/// <summary>The version of this build; <see cref="bundleVersionCode"/> is what the first launch stores.</summary>
public static class CurrentBundleVersion
{
    public const string s_version = "2.7";
    public const float f_version = 2.7f;
    public const int bundleVersionCode = 27;
}
