using System.Diagnostics;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>
/// Times whole frames: <see cref="Tick"/> once per frame at the same point of the loop, and each frame's time is
/// the gap since the tick before. The first <c>warmup</c> frames are dropped (uploads, first-use compiles); after
/// <c>capacity</c> timed frames the processor time is read for the last time.
/// </summary>
public sealed class FrameClock(int warmup, int capacity)
{
    static readonly Process Self = Process.GetCurrentProcess();
    readonly List<double> milliseconds = new(capacity);
    long last;
    int ticks;
    TimeSpan cpuStart, cpuEnd, threadStart, threadEnd;

    public int Count => milliseconds.Count;

    public void Tick()
    {
        long now = Stopwatch.GetTimestamp();
        if (ticks > warmup) milliseconds.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        // Processor time of every thread (the software rasteriser's included), and of this one, which runs the game and
        // hands the drawing over: less swayed than the wall clock by other work on the machine. Read only where the
        // timed frames start and end.
        if (ticks == warmup || milliseconds.Count == capacity)
        {
            Self.Refresh();
            cpuEnd = Self.TotalProcessorTime;
            threadEnd = ThreadTime.Current();
            if (ticks == warmup) (cpuStart, threadStart) = (cpuEnd, threadEnd);
        }
        ticks++;
        last = now;
    }

    /// <summary>Processor time of the whole process per timed frame, in milliseconds.</summary>
    public double CpuPerFrame => PerFrame(cpuEnd - cpuStart);

    /// <summary>Processor time of the thread that ticks the clock (the game's and raylib's) per timed frame.</summary>
    public double MainThreadPerFrame => PerFrame(threadEnd - threadStart);

    double PerFrame(TimeSpan total) => milliseconds.Count == 0 ? 0 : total.TotalMilliseconds / milliseconds.Count;

    public double Mean => milliseconds.Count == 0 ? 0 : milliseconds.Average();

    public double Percentile(double p)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, Math.Max(0, (int)Math.Ceiling(p * sorted.Length) - 1))];
    }

    /// <summary>The mean of each of <paramref name="parts"/> equal runs of frames, in the order they were timed.</summary>
    public double[] MeansInOrder(int parts)
    {
        var means = new double[parts];
        if (milliseconds.Count < parts) return means;
        for (int i = 0; i < parts; i++)
        {
            int from = milliseconds.Count * i / parts, to = milliseconds.Count * (i + 1) / parts;
            means[i] = milliseconds.Skip(from).Take(to - from).Average();
        }
        return means;
    }

    public string Summary(string label)
    {
        if (milliseconds.Count == 0) return $"{label}: no frames timed";
        double mean = Mean;
        return $"{label}: {milliseconds.Count} frames, mean {mean:0.00} ms ({1000 / mean:0} fps), p50 {Percentile(0.5):0.00} ms, " +
            $"p99 {Percentile(0.99):0.00} ms, max {milliseconds.Max():0.00} ms, processor {CpuPerFrame:0.00} ms a frame " +
            $"(main thread {MainThreadPerFrame:0.00})";
    }
}
