using System.Globalization;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>One configuration of the runs: window, MSAA (null: the game's choice) and frame counts.</summary>
public sealed record SceneBench(int Frames, int Warmup, int Width, int Height, bool? Msaa)
{
    /// <summary>A scene in the desktop host, then the bare loop drawing its last frame, with the MSAA the host used.</summary>
    public SceneResult Scene(string scene, Action<World>? prepare)
    {
        int total = Warmup + Frames + 1;
        var clock = new FrameClock(Warmup, Frames);
        var pass = new FrameClockPass(clock, total);
        var host = RunHost(scene, prepare, total, [pass], null);
        var snapshot = pass.Snapshot ?? throw new InvalidOperationException($"{scene} closed before its last frame.");
        var bare = new FrameClock(Warmup, Frames);
        BareLoop.Run(snapshot, Width, Height, host.Msaa, total, bare);
        return new SceneResult(snapshot, clock, bare, Width, Height, host.Msaa);
    }

    /// <summary>
    /// The sandbox firing ten balls a second for about <paramref name="seconds"/> (frames estimated from
    /// <paramref name="meanMilliseconds"/>), its time in four equal runs so a mean growing with the splats shows.
    /// </summary>
    public string Firing(float seconds, double meanMilliseconds)
    {
        int timed = Math.Max(4, (int)(seconds * 1000 / Math.Max(meanMilliseconds, 0.1)));
        var clock = new FrameClock(Warmup, timed);
        var input = new ScriptedInput();
        RunHost(EngineSandboxScene.Name, null, Warmup + timed + 1, [new FiringPass(input, 0.1f), new FrameClockPass(clock, int.MaxValue)], input);
        var quarters = string.Join(", ", clock.MeansInOrder(4).Select(m => m.ToString("0.00", CultureInfo.InvariantCulture)));
        return $"{clock.Summary($"Sandbox firing for {seconds:0} s")}; p99 / p50 {clock.Percentile(0.99) / clock.Percentile(0.5):0.00}; " +
            $"mean by quarter {quarters} ms";
    }

    RaylibHost RunHost(string scene, Action<World>? prepare, int total, IReadOnlyList<IDrawPass> passes, IInputDevice? input)
    {
        var data = Path.Combine(Path.GetTempPath(), "chromabrawl-window-frames-" + Guid.NewGuid().ToString("N"));
        try
        {
            var world = new World(new WorldOptions(data, FailLoudly: true) { Clock = WorldClock.Real });
            GameBoot.Boot(world);
            world.MakeCurrent();
            prepare?.Invoke(world);
            var host = new RaylibHost(new RaylibHostOptions
            {
                Window = new WindowSettings { Width = Width, Height = Height, TargetFps = 1_000_000, Msaa = Msaa },
                Frames = total,
                Passes = passes,
                InputDevice = input,
            });
            host.Run(world, scene);
            return host;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
