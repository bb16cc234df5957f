using System.Globalization;

namespace Chromabrawl.Engine;

/// <summary>
/// Sums up frame times over windows of <paramref name="windowSeconds"/> (ten by default) for the log, so a slow
/// machine can be told from the log alone: <see cref="Add"/> takes each frame's time and, once a window is full,
/// hands back one line with the mean and the 99th percentile, then starts the next window. Keeps its samples in
/// one buffer that grows to the most frames a window has held, so steady frames allocate nothing.
/// </summary>
public sealed class FrameTimeLog(double windowSeconds = 10)
{
    float[] samples = new float[1024];
    int count;
    double sum, elapsed;

    /// <summary>Adds a frame that took <paramref name="frameSeconds"/>; returns the window's line when this frame filled it, else null.</summary>
    public string? Add(double frameSeconds)
    {
        if (!(frameSeconds >= 0) || double.IsInfinity(frameSeconds)) return null;
        if (count == samples.Length) Array.Resize(ref samples, count * 2);
        samples[count++] = (float)frameSeconds;
        sum += frameSeconds;
        elapsed += frameSeconds;
        if (elapsed < windowSeconds) return null;
        var sorted = samples.AsSpan(0, count);
        sorted.Sort();
        double mean = sum / count;
        double p99 = sorted[Math.Clamp((int)Math.Ceiling(0.99 * count) - 1, 0, count - 1)];
        var line = string.Create(CultureInfo.InvariantCulture,
            $"Frame time over {elapsed:0} s: mean {mean * 1000:0.0} ms, p99 {p99 * 1000:0.0} ms ({count} frames, {count / elapsed:0} fps).");
        count = 0;
        sum = elapsed = 0;
        return line;
    }
}
