namespace Chromabrawl.Engine;

/// <summary>The one channel a game's notifications go out on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
