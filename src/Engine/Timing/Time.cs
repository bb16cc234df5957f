/*
 * Forwards to the clock of whichever world is current at each call, keeping no state of its own.
 */
namespace Chromabrawl.Engine;

/// <summary>Static view of the running world's clock, for game code.</summary>
public static class Time
{
    static GameTime Clock => World.Current.Time;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    /// <summary>
    /// C# bars a member named like its enclosing type, hence not Time; inside a fixed step this
    /// reads fixed time.
    /// </summary>
    public static float Now => Clock.Time;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static float RealtimeSinceStartup => Clock.RealtimeSinceStartup;
    public static float TimeSinceLevelLoad => Clock.TimeSinceLevelLoad;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // Throws on NaN or a negative value.
        set => Clock.TimeScale = value;
    }
}
