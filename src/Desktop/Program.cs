using Chromabrawl.Desktop;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

// The game's executable: reads the command line and settings, takes the data directory for this process,
// sets up logging, checks the display, boots the game into a world and loads its content, stores a selection
// asked for on the command line and runs the start scene in a window, or headless on the stepped clock
// (--headless); --bot lets the self-playing bot drive the input. Anything the player can fix ends in
// one line and exit status 2; SIGINT and SIGTERM quit as closing the window does.
return DesktopCommand.Run(args, Run);

static int Run(LaunchOptions options)
{
    var console = new ConsoleLogSink();
    Log.AddSink(console);
    using var signals = new QuitSignals();
    FileLogSink? file = null;
    try
    {
        var loader = SettingsLoader.Load(options.DataDirectory, options.SettingArguments);
        var settings = loader.Engine();
        using var held = DataDirectoryLock.Acquire(loader.DataDirectory);
        Log.MinimumLevel = settings.LogLevel;
        file = OpenLogFile(Path.Combine(loader.DataDirectory, "chromabrawl.log"));
        if (file is not null) Log.AddSink(file);
        Log.Info($"Chromabrawl starting; data directory {loader.DataDirectory}.");
        // Unless MSAA is set, the window opens without it first and takes it on only for a graphics card.
        if (!options.Headless && DisplayProbe.WhyNoWindow(settings.Window.Msaa ?? false) is { } problem)
        {
            // Ctrl+C in the terminal reaches the probe's child too; that is a quit, not a display fault.
            if (signals.Token.IsCancellationRequested)
            {
                Log.Info("Chromabrawl closed.");
                return 0;
            }
            Log.Error(problem);
            return 2;
        }
        using var embedded = EmbeddedServices.StartAsync(settings.Services).GetAwaiter().GetResult();
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(settings.Services.RequestTimeoutSeconds));
        var world = new World(new WorldOptions(loader.DataDirectory, FailLoudly: false) { Clock = options.Headless ? WorldClock.Stepped : WorldClock.Real });
        string start;
        try
        {
            var platform = Platform.Of(world);
            platform.Urls = new SystemBrowserUrlOpener();
            platform.Fetcher = fetcher;
            platform.Network = new SystemNetworkStatus();
            platform.Services = settings.Services;
            platform.Notifications = new NotificationSchedule(Path.Combine(loader.DataDirectory, NotificationSchedule.FileName));
            world.AddSystem(new AdNetworks(settings.AdNetworks, platform.Clock, world));
            GameBoot.Boot(world);
            start = StartScene.Name(world.Scenes, options.Scene);
            if (StartScene.WhyNot(world.Scenes, start) is { } unknown) throw new LaunchException(unknown);
            ShippedContent.LoadAll(world);
            StartSelection.Store(world, options.Episode, options.Level);
        }
        catch
        {
            world.Dispose();
            throw;
        }
        world.MakeCurrent();
        var botInput = options.Bot ? new ScriptedInput() : null;
        var bot = botInput is null ? null : MatchBot.Create(world, botInput);
        if (options.Headless)
        {
            if (botInput is not null) world.InputDevice = botInput;
            using (world)
            {
                int frames = HeadlessRun.Run(world, start, options.Frames, bot, signals.Token);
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
                Quit = signals.Token,
                InputDevice = botInput,
            });
            host.Run(world, start);
        }
        Log.Info("Chromabrawl closed.");
        return 0;
    }
    catch (Exception error) when (LaunchFailure.IsFixable(error))
    {
        Log.Error(error.Message);
        return 2;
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
