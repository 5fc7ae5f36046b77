namespace Cribbage.Services.ConfigUtility;

/// <summary>What an ad earned, as the library reports it.</summary>
public sealed class AdRevenueEventArgs : EventArgs
{
    public double Revenue { get; set; }

    public string Mediation { get; set; } = string.Empty;

    public string Network { get; set; } = string.Empty;

    public string Adunit { get; set; } = string.Empty;

    public string Placement { get; set; } = string.Empty;

    public string Adformat { get; set; } = string.Empty;

    /// <summary>The arguments of the library's revenue callback after the ad.</summary>
    public static AdRevenueEventArgs Of(double revenue, string mediation, string network, string adunit, string placement, string adformat) =>
        new() { Revenue = revenue, Mediation = mediation, Network = network, Adunit = adunit, Placement = placement, Adformat = adformat };
}
