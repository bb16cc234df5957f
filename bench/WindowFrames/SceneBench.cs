using System.Globalization;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>One configuration of the runs: window, MSAA (null: the game's choice) and frame counts.</summary>
public sealed record SceneBench(int Frames, int Warmup, int Width, int Height, bool? Msaa)
{
    /// <summary>The engine sandbox in the desktop host, then the bare loop drawing its last frame.</summary>
    public SceneResult Sandbox() => Scene(EngineSandboxScene.Name, null, null);

    /// <summary>
    /// A story level in play (entrance skipped, after the count-down, with its hero, opponents and head-up display),
    /// then the bare loop drawing its last frame.
    /// </summary>
    public SceneResult StoryMatch(int episode, int level) => Scene(LevelGenerator.GamePlaySceneName, world =>
    {
        // As the level screen leaves it: the start-up services' defaults first, then the selection.
        world.Scenes.LoadScene(SetupScene.Name);
        P_EpisodesConstants.saveSelectedEpisode(episode);
        P_EpisodesConstants.saveSelectedLevel(level);
    }, new MatchPlayPass());

    /// <summary>A scene in the desktop host, timed once <paramref name="play"/> (if any) is in play, then the bare loop drawing its last frame, with the MSAA the host used.</summary>
    SceneResult Scene(string scene, Action<World>? prepare, MatchPlayPass? play)
    {
        var clock = new FrameClock(Warmup, Frames);
        var pass = new FrameClockPass(clock, Warmup + Frames + 1, play is null ? null : () => play.InPlay);
        var host = RunHost(scene, prepare, play is null ? [pass] : [play, pass], null);
        var snapshot = pass.Snapshot ?? throw new InvalidOperationException(play is null
            ? $"{scene} closed before its last frame."
            : $"{scene} did not come into play within {FrameClockPass.MaxWaitFrames} frames, or closed before its last frame.");
        var bare = new FrameClock(Warmup, Frames);
        BareLoop.Run(snapshot, Width, Height, host.Msaa, Warmup + Frames + 1, bare);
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
        RunHost(EngineSandboxScene.Name, null, [new FiringPass(input, 0.1f), new FrameClockPass(clock, Warmup + timed + 1)], input);
        var quarters = string.Join(", ", clock.MeansInOrder(4).Select(m => m.ToString("0.00", CultureInfo.InvariantCulture)));
        return $"{clock.Summary($"Sandbox firing for {seconds:0} s")}; p99 / p50 {clock.Percentile(0.99) / clock.Percentile(0.5):0.00}; " +
            $"mean by quarter {quarters} ms";
    }

    // The host runs until the clock's pass asks the world to quit.
    RaylibHost RunHost(string scene, Action<World>? prepare, IReadOnlyList<IDrawPass> passes, IInputDevice? input)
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
