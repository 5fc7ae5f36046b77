namespace Cribbage.Services;

/// <summary>One usage event: its name and its parameters.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, string> Parameters);
