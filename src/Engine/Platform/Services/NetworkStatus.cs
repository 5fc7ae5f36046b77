using System.Net.NetworkInformation;

namespace Engine.Platform.Services;

/// <summary>The system's own answer to whether a network is connected.</summary>
public static class NetworkStatus
{
    /// <summary>A test may answer in the system's place.</summary>
    public static Func<bool>? Override { get; set; }

    /// <summary>True when an interface other than the loopback is up; false when the system cannot tell.</summary>
    public static bool IsConnected()
    {
        if (Override is { } answer)
        {
            return answer();
        }

        try
        {
            return NetworkInterface.GetIsNetworkAvailable()
                && NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
        }
        catch (NetworkInformationException exception)
        {
            Log.Info($"The network state cannot be read: {exception.Message}");
            return false;
        }
    }
}
