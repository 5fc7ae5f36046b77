namespace Engine.Platform.Services;

/// <summary>One usage event as the analytics service receives it: a name and one text parameter.</summary>
public sealed record AnalyticsEvent(string Name, string Key, string Value);
