namespace Cribbage.Services;

/// <summary>One usage event waiting for the analytics service: its name and its one parameter.</summary>
public sealed record LogMsg(string name = "", string key = "", string val = "");
