using BenchmarkDotNet.Attributes;

namespace Chromabrawl.Bench.Audio;

/// <summary>Synthesising the game's whole sound library from nothing: one clip after another, and on every core as start-up does.</summary>
[MemoryDiagnoser]
public class GameClipsBenchmark
{
    readonly string[] names = GameClips.Names.ToArray();

    [Benchmark]
    public int BuildOneByOne()
    {
        int samples = 0;
        foreach (var name in names) samples += GameClips.Build(name).SampleCount;
        return samples;
    }

    [Benchmark]
    public int BuildInParallel()
    {
        int samples = 0;
        Parallel.ForEach(names, name => Interlocked.Add(ref samples, GameClips.Build(name).SampleCount));
        return samples;
    }

    [Benchmark]
    public int BuildLongestLoop() => GameClips.Build("MatchLoop1").SampleCount;
}
