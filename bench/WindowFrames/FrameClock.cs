using System.Diagnostics;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>
/// Times whole frames: <see cref="Tick"/> once per frame at the same point of the loop, and each frame's time is
/// the gap since the tick before. The first <c>warmup</c> frames are dropped (uploads, first-use compiles).
/// </summary>
public sealed class FrameClock(int warmup, int capacity)
{
    readonly List<double> milliseconds = new(capacity);
    long last;
    int ticks;

    public int Count => milliseconds.Count;

    public void Tick()
    {
        long now = Stopwatch.GetTimestamp();
        if (ticks++ > warmup) milliseconds.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }

    public string Summary(string label)
    {
        if (milliseconds.Count == 0) return $"{label}: no frames timed";
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        double mean = sorted.Average();
        double Percentile(double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
        return $"{label}: {sorted.Length} frames, mean {mean:0.00} ms ({1000 / mean:0} fps), p50 {Percentile(0.5):0.00} ms, " +
            $"p99 {Percentile(0.99):0.00} ms, max {sorted[^1]:0.00} ms";
    }
}
