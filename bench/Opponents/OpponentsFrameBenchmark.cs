using BenchmarkDotNet.Attributes;
using Chromabrawl.Engine;

namespace Chromabrawl.Bench.Opponents;

/// <summary>
/// One headless frame of "GamePlay" on episode 1 level 2 once its eleven opponents are switched on: they patrol,
/// watch, hunt and shoot paint at the hero, who stands at the start and cannot fall (his hit points are topped up).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class OpponentsFrameBenchmark
{
    HeadlessHost host = null!;
    FPSPlayer hero = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = StoryLevel.Open(1, 2);
        hero = host.World.FindFirst<HeroStart>()!.Hero!.Player;
        // Past the entrance, as its skip button leads; the count-down then switches the opponents on.
        host.World.FindFirst<HeroStart>()!.Match!.skipEntranceScene();
        for (int i = 0; i < 240; i++) Frame();
        int opponents = host.World.FindAll<AI>().Length;
        if (opponents != 11) throw new InvalidOperationException($"Expected eleven opponents, found {opponents}.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void ElevenOpponentsFrame() => Frame();

    void Frame()
    {
        hero.maximumHitPoints = hero.hitPoints = 1e9f;
        host.RunFrames(1);
    }
}
