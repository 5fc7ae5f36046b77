namespace Engine.Platform.Services;

/// <summary>One attribution event: the token the service counts it for, with an optional revenue and transaction.</summary>
public sealed record AttributionEvent(string Token, double? Revenue = null, string? Currency = null, string? TransactionId = null);
