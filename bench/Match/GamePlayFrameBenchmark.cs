using BenchmarkDotNet.Attributes;
using Chromabrawl.Engine;

namespace Chromabrawl.Bench.Match;

/// <summary>
/// One headless frame of "GamePlay" on episode 1 level 2 with the hero (its model, HUD and paint pellets) in the
/// arena: standing still, walking with fire held (a shot, its impact and a pellet every fire-rate step), and
/// firing while standing, sweeping the view so the pellets paint across the arena.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class GamePlayFrameBenchmark
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = StoryLevel.Open(1, 2);
        host.RunFrames(2);
        // Past the entrance, as its skip button leads, so the hero stands in play.
        host.World.FindFirst<HeroStart>()!.Match!.skipEntranceScene();
        host.RunSeconds(1f);
        // Fire stays held for the whole run, so the clip never runs dry.
        foreach (var gun in host.World.FindFirst<HeroStart>()!.Hero!.Guns)
            gun.bulletsLeft = gun.bulletsPerClip = gun.bulletsToReload = int.MaxValue / 2;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void StandingFrame() => host.RunFrames(1);

    [Benchmark]
    public void WalkAndFireFrame()
    {
        // Side to side along the start, where the way is clear.
        bool left = host.World.Time.FrameCount / 60 % 2 == 0;
        host.Input.Press(left ? Key.A : Key.D);
        host.Input.Release(left ? Key.D : Key.A);
        host.Input.Press(MouseButton.Left);
        host.RunFrames(1);
    }

    [Benchmark]
    public void StandAndFireFrame()
    {
        host.Input.Release(Key.A);
        host.Input.Release(Key.D);
        host.Input.Press(MouseButton.Left);
        host.Input.MoveMouseBy(new System.Numerics.Vector2(host.World.Time.FrameCount / 90 % 2 == 0 ? 6f : -6f, 0f));
        host.RunFrames(1);
    }
}
