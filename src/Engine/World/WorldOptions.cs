namespace Chromabrawl.Engine;

/// <summary>What a host decides for the world it runs.</summary>
public sealed record WorldOptions(string DataDirectory, bool FailLoudly = false)
{
    public WorldClock Clock { get; init; } = WorldClock.Stepped;
}
