using System.CommandLine;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;
using Chromabrawl.Game.Content;

// The game's executable: reads the command line and settings, sets up logging, registers the game's
// scenes and runs them in a window. Tokens it does not know are settings ("--Window:Width=1600").
var dataDir = new Option<string?>("--data-dir") { Description = "Directory for saved state, settings.json and the log (default $XDG_DATA_HOME/chromabrawl or ~/.local/share/chromabrawl)." };
var scene = new Option<string?>("--scene") { Description = "Scene to start in (default: the scene at build index 0)." };
var frames = new Option<int?>("--frames") { Description = "Quit after this many frames." };
var screenshot = new Option<string?>("--screenshot") { Description = "Write the last frame to this PNG file before quitting." };
frames.Validators.Add(result =>
{
    if (result.GetValueOrDefault<int?>() is <= 0) result.AddError("--frames must be a positive number.");
});

var root = new RootCommand("Chromabrawl: a third-person paint-pellet shooter. Unknown --Section:Key=value arguments are settings.")
{
    dataDir, scene, frames, screenshot,
};
root.TreatUnmatchedTokensAsErrors = false;
root.SetAction(parsed => Run(
    parsed.GetValue(dataDir), parsed.GetValue(scene), parsed.GetValue(frames), parsed.GetValue(screenshot), parsed.UnmatchedTokens));
return root.Parse(args).Invoke();

static int Run(string? dataDirectory, string? sceneName, int? frameCount, string? screenshotPath, IReadOnlyList<string> settingArguments)
{
    var console = new ConsoleLogSink();
    Log.AddSink(console);
    SettingsLoader loader;
    EngineSettings settings;
    try
    {
        loader = SettingsLoader.Load(dataDirectory, settingArguments);
        settings = loader.Engine();
    }
    catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException or FormatException)
    {
        Log.Error(error.Message);
        return 2;
    }
    Log.MinimumLevel = settings.LogLevel;
    var file = OpenLogFile(Path.Combine(loader.DataDirectory, "chromabrawl.log"));
    if (file is not null) Log.AddSink(file);
    try
    {
        Log.Info($"Chromabrawl starting; data directory {loader.DataDirectory}.");
        if (RaylibHost.WhyNoWindow() is { } problem)
        {
            Log.Error(problem);
            return 3;
        }
        var world = new World(new WorldOptions(loader.DataDirectory, FailLoudly: false));
        GameScenes.Register(world.Scenes);
        var start = sceneName ?? world.Scenes.NameOf(0);
        if (!world.Scenes.IsRegistered(start))
        {
            Log.Error($"No scene is called \"{start}\".");
            world.Dispose();
            return 2;
        }
        var host = new RaylibHost(new RaylibHostOptions
        {
            Window = settings.Window,
            Frames = frameCount,
            ScreenshotPath = screenshotPath is null ? null : Path.GetFullPath(screenshotPath),
        });
        host.Run(world, start);
        Log.Info("Chromabrawl closed.");
        return 0;
    }
    catch (Exception error)
    {
        Log.Error($"Chromabrawl stopped on an error: {error}");
        return 1;
    }
    finally
    {
        if (file is not null)
        {
            Log.RemoveSink(file);
            file.Dispose();
        }
        Log.RemoveSink(console);
    }
}

static FileLogSink? OpenLogFile(string path)
{
    try
    {
        return new FileLogSink(path);
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException)
    {
        Log.Warning($"Logging to the console only; cannot write {path}: {error.Message}");
        return null;
    }
}
