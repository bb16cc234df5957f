using System.Diagnostics;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Runs a world in a window: opens a resizable window titled "Chromabrawl" (multisampled as
/// <see cref="WindowSettings.Msaa"/> says, or by default only when a graphics card draws it), feeds the world window
/// input and the screen size (a world made with <see cref="WorldClock.Real"/> has real time as well), plays its sound
/// on the audio device (silent when there is none), draws
/// each frame through <see cref="RaylibRenderer"/> with billboards, trails and particles, tells the world
/// when the application loses focus or is minimised (and when it comes back), toggles borderless fullscreen
/// with F11, logs the frame times every ten seconds at the debug level, and on close (or after <see cref="RaylibHostOptions.Frames"/>, when <see cref="RaylibHostOptions.Quit"/> is
/// cancelled, or when the game asks to quit with <see cref="World.RequestQuit"/>) quits the world, which saves it.
/// Haptics stay with <see cref="Platform"/>'s recording stand-in: the raylib Raylib-cs carries cannot rumble a
/// pad (its SetGamepadVibration only logs that it is unavailable), so there is nothing to install.
/// Usage: <c>new RaylibHost(options).Run(world, "FirstArena")</c>; Run returns once the window has closed.
/// </summary>
public sealed class RaylibHost
{
    public const string Title = "Chromabrawl";

    readonly RaylibHostOptions options;
    bool hadFocus;

    public RaylibHost(RaylibHostOptions options)
    {
        if (options.Frames is <= 0) throw new ArgumentOutOfRangeException(nameof(options), options.Frames, "Frames must be positive.");
        this.options = options;
    }

    /// <summary>The renderer of the open window (null outside <see cref="Run"/>), for adding passes late.</summary>
    public RaylibRenderer? Renderer { get; private set; }

    /// <summary>
    /// Why no window can be opened here (no X display to open it on), or null when one can. A quick look that
    /// <see cref="Run"/> repeats; <see cref="DisplayProbe.WhyNoWindow"/> also tries the OpenGL context.
    /// </summary>
    public static string? WhyNoWindow() => DisplayProbe.WhyNoDisplay();

    /// <summary>Opens the window, loads <paramref name="startScene"/> (when given) and runs frames until the window closes.</summary>
    public void Run(World world, string? startScene)
    {
        if (WhyNoWindow() is { } problem) throw new InvalidOperationException(problem);
        var window = options.Window;
        SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        OpenWindow(window);
        try
        {
            // Escape belongs to the game (back, pause), not to closing the window.
            SetExitKey(Rl.KeyboardKey.Null);
            SetTargetFPS(window.TargetFps > 0 ? window.TargetFps : 60);
            if (window.Fullscreen) ToggleBorderlessWindowed();
            using var renderer = new RaylibRenderer();
            Renderer = renderer;
            renderer.AddPass(new BillboardPass(renderer));
            renderer.AddPass(new TrailPass(renderer));
            renderer.AddPass(new ParticlePass(renderer));
            // The canvas loads its fonts from the GPU context, so it is made once the window exists.
            using var canvas = new UiDrawPass(renderer, Msaa);
            renderer.AddPass(canvas);
            foreach (var pass in options.Passes) renderer.AddPass(pass);
            foreach (var pass in options.Passes3D) renderer.AddPass(pass);
            // The world owns the backend from here: disposing the world closes the device.
            AudioSystem.Of(world).Backend = new RaylibAudioBackend();
            world.InputDevice = options.InputDevice ?? new RaylibInputDevice();
            world.ScreenSize = new Size2(GetScreenWidth(), GetScreenHeight());
            world.MakeCurrent();
            if (startScene is not null) world.Scenes.LoadScene(startScene);
            Loop(world, renderer);
        }
        finally
        {
            Renderer = null;
            world.Dispose();
            CloseWindow();
        }
    }

    /// <summary>Whether the window drew with four-sample anti-aliasing (known once <see cref="Run"/> has opened it).</summary>
    public bool Msaa { get; private set; }

    /// <summary>The GL renderer the window drew with, or null when it could not be read.</summary>
    public string? GpuRenderer { get; private set; }

    // Multisampling is fixed when the window opens, but the renderer is known only once it is open. Unless MSAA is
    // set, the window opens hidden without it; if the renderer turns out to want it, it opens again with it.
    void OpenWindow(WindowSettings window)
    {
        var wanted = window.Msaa;
        bool probing = wanted is null;
        Open(window, msaa: wanted ?? false, hidden: probing);
        GpuRenderer = SystemGl.RendererName();
        Msaa = GraphicsDevice.Msaa(wanted, GpuRenderer);
        Log.Info(GraphicsDevice.Describe(wanted, GpuRenderer));
        if (!probing) return;
        if (Msaa)
        {
            CloseWindow();
            Open(window, msaa: true, hidden: false);
        }
        else
        {
            ClearWindowState(Rl.ConfigFlags.HiddenWindow);
        }
    }

    static void Open(WindowSettings window, bool msaa, bool hidden)
    {
        var flags = Rl.ConfigFlags.ResizableWindow;
        if (msaa) flags |= Rl.ConfigFlags.Msaa4xHint;
        if (hidden) flags |= Rl.ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        InitWindow(Math.Max(window.Width, 320), Math.Max(window.Height, 240), Title);
        if (!IsWindowReady()) throw new InvalidOperationException("Could not open a window (an X display with OpenGL 3.3 is needed).");
        // raylib keeps the flags of a closed window for the next one.
        if (!hidden && IsWindowHidden()) ClearWindowState(Rl.ConfigFlags.HiddenWindow);
    }

    void Loop(World world, RaylibRenderer renderer)
    {
        // Every ten seconds at the debug level, the frame times seen (the cap's waits included): enough to tell a
        // slow machine from the log.
        var frameTimes = new FrameTimeLog();
        long frameStart = Stopwatch.GetTimestamp();
        for (int frame = 1; ; frame++)
        {
            bool closing = WindowShouldClose() || options.Quit.IsCancellationRequested || world.QuitRequested;
            // A closed window still gets one last frame when a screenshot of it is wanted.
            if (closing && options.ScreenshotPath is null) return;
            bool last = closing || frame == options.Frames;
            if (last && options.ScreenshotPath is not null) renderer.CaptureNextFrame(options.ScreenshotPath);
            if (IsKeyPressed(Rl.KeyboardKey.F11)) ToggleBorderlessWindowed();
            world.ScreenSize = new Size2(GetScreenWidth(), GetScreenHeight());
            UpdatePause(world);
            world.RunFrame(GetFrameTime(), renderer);
            long frameEnd = Stopwatch.GetTimestamp();
            if (Log.MinimumLevel <= LogLevel.Debug && frameTimes.Add(Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalSeconds) is { } line)
                Log.Debug(line);
            frameStart = frameEnd;
            if (last) return;
        }
    }

    // Focus loss counts only once the window has had focus: a window that never had it (a virtual display
    // without a window manager) is not a player switching away.
    void UpdatePause(World world)
    {
        bool focused = IsWindowFocused();
        hadFocus |= focused;
        bool paused = IsWindowMinimized() || (hadFocus && !focused);
        // Only on a change: SetPaused builds its broadcast closure on every call.
        if (paused != world.IsPaused) world.SetPaused(paused);
    }
}
