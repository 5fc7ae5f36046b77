namespace Cribbage.Services.ConfigUtility;

/// <summary>Where the banner sits, passed to the library as an integer.</summary>
public enum BannerPosition
{
    Top = 1,
    Bottom = 2,
}
