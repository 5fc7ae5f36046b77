using Engine.Platform.Ads;

namespace Cribbage.Services.ConfigUtility;

/// <summary>The proxy of the library's start-up listener, which has no callbacks and so raises no events.</summary>
public sealed class AdManagerInitializeListener : IJavaAdManagerInitializeListener
{
}
