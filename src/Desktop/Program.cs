using Chromabrawl.Desktop;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

// The game's executable: reads the command line and settings, sets up logging, boots the game into a
// world, stores a selection asked for on the command line and runs the start scene in a window.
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
        if (RaylibHost.WhyNoWindow() is { } problem)
        {
            Log.Error(problem);
            return 3;
        }
        using var embedded = EmbeddedServices.StartAsync(settings.Services).GetAwaiter().GetResult();
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(settings.Services.RequestTimeoutSeconds));
        var world = new World(new WorldOptions(loader.DataDirectory, FailLoudly: false));
        var platform = Platform.Of(world);
        platform.Urls = new SystemBrowserUrlOpener();
        platform.Fetcher = fetcher;
        platform.Services = settings.Services;
        GameBoot.Boot(world);
        var start = StartScene.Name(world.Scenes, options.Scene);
        if (StartScene.WhyNot(world.Scenes, start) is { } unknown)
        {
            Log.Error(unknown);
            world.Dispose();
            return 2;
        }
        StartSelection.Store(world, options.Episode, options.Level);
        var host = new RaylibHost(new RaylibHostOptions
        {
            Window = settings.Window,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath),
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
