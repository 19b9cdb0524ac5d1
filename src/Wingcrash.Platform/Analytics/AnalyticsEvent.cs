namespace Wingcrash.Platform.Analytics;

/// <summary>An event as logged: its name, its parameters (empty for a plain event) and when it was logged.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, DateTimeOffset Time);
