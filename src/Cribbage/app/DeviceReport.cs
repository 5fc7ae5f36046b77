namespace Cribbage.App;

/// <summary>The facts about the device that a support mail carries.</summary>
public sealed record DeviceReport(string Os, string Model, int ScreenWidth, int ScreenHeight, string Language, string AppVersion);
