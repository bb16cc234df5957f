namespace Chromabrawl.Game.Services;

/// <summary>One analytics event as sent: its kind ("custom", "progression", "resource", "design", "initialize"), name and values.</summary>
public sealed record AnalyticsRecord(string Kind, string Name, IReadOnlyDictionary<string, object> Values);
