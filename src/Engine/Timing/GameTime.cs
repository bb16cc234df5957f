namespace Chromabrawl.Engine;

/// <summary>
/// The world's clock. Scaled time stops at time scale 0 (and so do fixed steps); unscaled and real time go on.
/// Inside a fixed step <see cref="DeltaTime"/> reads the fixed step. The host feeds one unscaled frame delta per
/// frame and, for real time, its own clock (the headless host's real time is its frame time, so runs repeat).
/// </summary>
public sealed class GameTime
{
    double time, unscaledTime, fixedTime, levelLoadTime, fixedAccumulator;
    float timeScale = 1f;
    Func<double>? realClock;
    double realStart;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : ScaledDelta;
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest scaled delta a frame may advance by, so a stall does not cascade into fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float Time => (float)(InFixedStep ? fixedTime : time);
    public float UnscaledTime => (float)unscaledTime;
    public float FixedTime => (float)fixedTime;
    public float RealtimeSinceStartup => (float)(realClock is null ? unscaledTime : realClock() - realStart);
    public float TimeSinceLevelLoad => (float)(time - levelLoadTime);
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }
    internal float ScaledDelta { get; private set; }
    internal double TimePrecise => time;
    internal double UnscaledTimePrecise => unscaledTime;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be 0 or more.");
            timeScale = value;
        }
    }

    internal void UseRealClock(Func<double> clock)
    {
        realClock = clock;
        realStart = clock();
    }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        unscaledTime += unscaledDelta;
        ScaledDelta = MathF.Min(unscaledDelta, MaximumDeltaTime) * timeScale;
        time += ScaledDelta;
        fixedAccumulator += ScaledDelta;
    }

    /// <summary>True while another fixed step is due this frame; advances fixed time by one step.</summary>
    internal bool TryBeginFixedStep()
    {
        // A small tolerance keeps 1/60 s frames from drifting a step late through rounding.
        if (FixedDeltaTime <= 0f || fixedAccumulator + 1e-7 < FixedDeltaTime) return false;
        fixedAccumulator -= FixedDeltaTime;
        fixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;

    internal void ResetLevelTime() => levelLoadTime = time;
}
