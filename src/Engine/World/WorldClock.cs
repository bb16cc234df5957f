namespace Chromabrawl.Engine;

/// <summary>Where a world's real time comes from (<see cref="GameTime.RealtimeSinceStartup"/>).</summary>
public enum WorldClock
{
    /// <summary>Real time is the unscaled time the frames added up to, so headless runs repeat exactly.</summary>
    Stepped,

    /// <summary>Real time is the machine's monotonic clock since the world was made (a window's host).</summary>
    Real,
}
