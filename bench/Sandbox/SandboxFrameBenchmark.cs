using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chromabrawl.Engine;

namespace Chromabrawl.Bench.Sandbox;

/// <summary>
/// One headless frame of the engine sandbox once its opening volley is over: the patrol, the animator and
/// poser, physics over the arena and the pooled balls, particles and audio voices. "Play" also fires a ball
/// every 30 frames (two a second), so the frames that follow carry flights, hits, splats and bursts.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SandboxFrameBenchmark
{
    HeadlessHost host = null!;
    SandboxLauncher launcher = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameBoot.Boot(host.World);
        host.LoadScene(EngineSandboxScene.Name);
        launcher = host.World.FindFirst<SandboxLauncher>()!;
        host.RunSeconds(launcher.AutoFireSeconds + 2f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void IdleFrame() => host.RunFrames(1);

    [Benchmark]
    public void PlayFrame()
    {
        if (++frame % 30 == 0)
        {
            // Points across the lower two thirds of the screen, where the floor and the walls are.
            float x = 200f + (frame * 37 % 880);
            float y = 260f + (frame * 53 % 400);
            host.World.MakeCurrent();
            launcher.FireAt(new Vector2(x, y));
        }
        host.RunFrames(1);
    }
}
