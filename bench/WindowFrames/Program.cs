using System.CommandLine;
using Chromabrawl.Bench.WindowFrames;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

// Windowed frame times, which BenchmarkDotNet cannot take: (a) the engine sandbox in the desktop host, then (b) a
// bare raylib loop drawing what the sandbox drew on its last frame. Frames are not capped. Run it under a display,
// e.g. `LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/WindowFrames`.
var frames = new Option<int>("--frames") { Description = "Frames timed for each loop.", DefaultValueFactory = _ => 600 };
var warmup = new Option<int>("--warmup") { Description = "Frames run first and not timed.", DefaultValueFactory = _ => 60 };
var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 };
var height = new Option<int>("--height") { DefaultValueFactory = _ => 720 };
var msaa = new Option<bool>("--msaa") { Description = "Four-sample anti-aliasing in both loops.", DefaultValueFactory = _ => true };
var root = new RootCommand("Frame times of the engine sandbox in a window against a bare raylib loop drawing the same meshes.")
{
    frames, warmup, width, height, msaa,
};
root.SetAction(parsed => Run(parsed.GetValue(frames), parsed.GetValue(warmup), parsed.GetValue(width), parsed.GetValue(height), parsed.GetValue(msaa)));
return root.Parse(args).Invoke();

static int Run(int frames, int warmup, int width, int height, bool msaa)
{
    if (frames <= 0 || warmup < 0 || width < 320 || height < 240)
    {
        Console.Error.WriteLine("Frames must be positive, warm-up 0 or more, and the window at least 320 x 240.");
        return 2;
    }
    if (RaylibHost.WhyNoWindow() is { } problem)
    {
        Console.Error.WriteLine(problem);
        return 3;
    }
    var data = Path.Combine(Path.GetTempPath(), "chromabrawl-window-frames-" + Guid.NewGuid().ToString("N"));
    try
    {
        int total = warmup + frames + 1;
        var engineClock = new FrameClock(warmup, frames);
        var clockPass = new FrameClockPass(engineClock, total);
        var world = new World(new WorldOptions(data, FailLoudly: true) { Clock = WorldClock.Real });
        GameBoot.Boot(world);
        new RaylibHost(new RaylibHostOptions
        {
            Window = new WindowSettings { Width = width, Height = height, TargetFps = 1_000_000, Msaa = msaa },
            Frames = total,
            Passes = [clockPass],
        }).Run(world, EngineSandboxScene.Name);
        var snapshot = clockPass.Snapshot ?? throw new InvalidOperationException("The sandbox closed before its last frame.");

        var bareClock = new FrameClock(warmup, frames);
        BareLoop.Run(snapshot, width, height, msaa, total, bareClock);

        Console.WriteLine($"Meshes drawn: {snapshot.Items.Count} ({snapshot.Triangles} triangles), window {width} x {height}, MSAA {(msaa ? "4x" : "off")}");
        Console.WriteLine(engineClock.Summary("Sandbox in the desktop host"));
        Console.WriteLine(bareClock.Summary("Bare raylib loop, same meshes"));
        return 0;
    }
    finally
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }
}
