/*
 * Feeds made-up frame times to the log and checks the summary line it returns. Add gives null
 * until the summed times reach the window length, then one line with the mean, the 99th
 * percentile, the frame count and the rate, and counting starts over. The tests pass in the times
 * themselves, so no real waiting is involved.
 */
namespace Chromabrawl.Engine.Tests.Timing;

public sealed class FrameTimeLogTests
{
    // Frames of a steady time with every hundredth one slow; feeds them until the first line comes out.
    static (string? Line, int Frames) Run(double frame, double spike, double seconds = 10)
    {
        var log = new FrameTimeLog(seconds);
        for (int i = 1; i < 100_000; i++)
            if (log.Add(i % 100 == 0 ? spike : frame) is { } line) return (line, i);
        return (null, 0);
    }

    /// <summary>
    /// With 0.011 and 0.050, frame 881 closes the window: 873 × 0.011 + 8 × 0.050 = 10.003 s, a
    /// mean of 11.4 ms. Eight slow frames are under one percent, so the percentile stays at 11.0.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, 1 / 60.0, 600, "mean 16.7 ms, p99 16.7 ms (600 frames, 60 fps)")]
    [InlineData(0.011, 0.050, 881, "mean 11.4 ms, p99 11.0 ms (881 frames, 88 fps)")]
    [InlineData(0.021, 0.120, 458, "mean 21.9 ms, p99 21.0 ms (458 frames, 46 fps)")]
    public void A_line_comes_every_ten_seconds_with_the_mean_and_the_99th_percentile(double frame, double spike, int frames, string expected)
    {
        var (line, count) = Run(frame, spike);
        Assert.Equal(frames, count);
        Assert.StartsWith("Frame time over 10 s: ", line);
        Assert.EndsWith(expected + ".", line);
    }

    [Fact]
    public void Slow_frames_past_one_in_a_hundred_show_in_the_99th_percentile()
    {
        var log = new FrameTimeLog(1);
        string? line = null;
        // Frames 0, 25, 50 and 75 are slow, and the last brings the sum to 1.04 s; 4 slow out of
        // 76 is well over one percent.
        for (int i = 0; i < 100 && line is null; i++) line = log.Add(i % 25 == 0 ? 0.08 : 0.01);
        Assert.Contains("p99 80.0 ms", line);
    }

    [Fact]
    public void Each_window_starts_afresh_and_nonsense_times_are_skipped()
    {
        var log = new FrameTimeLog(1);
        var lines = new List<string>();
        // The three bad values add neither time nor count: 0.5 + 0.5 closes the first window with
        // 2 frames, and four times 0.25 fills the second.
        foreach (var frame in new[] { 0.5, double.NaN, -1, double.PositiveInfinity, 0.5, 0.25, 0.25, 0.25, 0.25 })
            if (log.Add(frame) is { } line) lines.Add(line);
        Assert.Equal(["Frame time over 1 s: mean 500.0 ms, p99 500.0 ms (2 frames, 2 fps).",
            "Frame time over 1 s: mean 250.0 ms, p99 250.0 ms (4 frames, 4 fps)."], lines);
    }
}
