using System.CommandLine;
using System.Globalization;
using Chromabrawl.Bench.WindowFrames;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

// Windowed frame times, which BenchmarkDotNet cannot take. Each scene runs in the desktop host, then a bare raylib
// loop draws what the scene drew on its last frame, in the same process: (a) the engine sandbox, (b) the sandbox
// firing continuously while splats pile up, (c) the story match (episode 1 level 2 in play: entrance skipped, after
// the count-down, with its hero, opponents and head-up display), (d) the same for the busiest story level (found by
// opening every story level headless first). Frames are not capped. The last line is the match's ratio.
// Run it under a display, e.g. `xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/WindowFrames`.
var frames = new Option<int>("--frames") { Description = "Frames timed for each loop.", DefaultValueFactory = _ => 600 };
var warmup = new Option<int>("--warmup") { Description = "Frames run first and not timed.", DefaultValueFactory = _ => 60 };
var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 };
var height = new Option<int>("--height") { DefaultValueFactory = _ => 720 };
var msaa = new Option<bool?>("--msaa") { Description = "Four-sample anti-aliasing in every loop (default: as the game chooses for this renderer)." };
var fireSeconds = new Option<float>("--fire-seconds") { Description = "How long the sandbox fires continuously (0 skips it).", DefaultValueFactory = _ => 20f };
var root = new RootCommand("Frame times of the game's scenes in a window against a bare raylib loop drawing the same meshes.")
{
    frames, warmup, width, height, msaa, fireSeconds,
};
root.SetAction(parsed => Run(new SceneBench(parsed.GetValue(frames), parsed.GetValue(warmup), parsed.GetValue(width), parsed.GetValue(height),
    parsed.GetValue(msaa)), parsed.GetValue(fireSeconds)));
return root.Parse(args).Invoke();

static int Run(SceneBench bench, float fireSeconds)
{
    if (bench.Frames <= 0 || bench.Warmup < 0 || bench.Width < 320 || bench.Height < 240 || fireSeconds is < 0f or > 600f)
    {
        Console.Error.WriteLine("Frames must be positive, warm-up 0 or more, the window at least 320 x 240 and the firing 0 to 600 s.");
        return 2;
    }
    if (RaylibHost.WhyNoWindow() is { } problem)
    {
        Console.Error.WriteLine(problem);
        return 3;
    }
    var sandbox = bench.Sandbox();
    Console.WriteLine(sandbox.Describe("Sandbox"));
    if (fireSeconds > 0f) Console.WriteLine(bench.Firing(fireSeconds, sandbox.Game.Mean));
    var match = bench.StoryMatch(1, 2);
    Console.WriteLine(match.Describe("Story match, episode 1 level 2"));
    var busiest = BusiestLevel.Find();
    if (busiest is { Episode: 1, Level: 2 }) Console.WriteLine($"The busiest story level is the story match, {busiest}.");
    else Console.WriteLine(bench.StoryMatch(busiest.Episode, busiest.Level).Describe($"Busiest story level, {busiest}"));
    Console.WriteLine("The bare loops draw each mesh once with raylib's default shader and one colour: no sky, lighting, fog, " +
        "textures or paint, no particles, trails or billboards, no screen texts or head-up display, and no world update " +
        "(logic, physics, animation, sound).");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio {match.Ratio:0.00}"));
    return 0;
}
