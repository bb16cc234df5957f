using Chromabrawl.Desktop;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

// The game's executable: reads the command line and settings, sets up logging, registers the game's
// scenes, stores a selection asked for on the command line and runs the start scene in a window, or
// headless on the stepped clock; --bot lets the self-playing bot drive the input.
return DesktopCommand.Create(Run).Parse(args).Invoke();

static int Run(LaunchOptions options)
{
    var console = new ConsoleLogSink();
    Log.AddSink(console);
    SettingsLoader loader;
    EngineSettings settings;
    try
    {
        loader = SettingsLoader.Load(options.DataDirectory, options.SettingArguments);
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
        if (!options.Headless && RaylibHost.WhyNoWindow() is { } noWindow)
        {
            Log.Error(noWindow);
            return 3;
        }
        var world = new World(new WorldOptions(loader.DataDirectory, FailLoudly: false));
        GameScenes.Register(world.Scenes);
        var start = StartScene.Name(world.Scenes, options.Scene);
        if (StartScene.WhyNot(world.Scenes, start) is { } unknown)
        {
            Log.Error(unknown);
            world.Dispose();
            return 2;
        }
        StartSelection.Store(world, options.Episode, options.Level);
        world.MakeCurrent();
        var botInput = options.Bot ? new ScriptedInput() : null;
        var bot = botInput is null ? null : MatchBot.Create(world, botInput);
        if (options.Headless)
        {
            if (botInput is not null) world.InputDevice = botInput;
            using (world)
            {
                int frames = HeadlessRun.Run(world, start, options.Frames, bot);
                Log.Info($"Ran {frames} frames headless.");
            }
        }
        else
        {
            var host = new RaylibHost(new RaylibHostOptions
            {
                Window = settings.Window,
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath),
                InputDevice = botInput,
            });
            host.Run(world, start);
        }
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
