using Rl = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Runs a world in a window: opens a resizable window titled "Chromabrawl", feeds the world window input and
/// the screen size (a world made with <see cref="WorldClock.Real"/> has real time as well), plays its sound on the audio device (silent when there is none), draws
/// each frame through <see cref="RaylibRenderer"/> with billboards, trails and particles, tells the world
/// when the application loses focus or is minimised (and when it comes back), toggles borderless fullscreen
/// with F11, and on close (or after <see cref="RaylibHostOptions.Frames"/>, when <see cref="RaylibHostOptions.Quit"/> is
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
        SetConfigFlags(window.Msaa ? Rl.ConfigFlags.ResizableWindow | Rl.ConfigFlags.Msaa4xHint : Rl.ConfigFlags.ResizableWindow);
        InitWindow(Math.Max(window.Width, 320), Math.Max(window.Height, 240), Title);
        if (!IsWindowReady()) throw new InvalidOperationException("Could not open a window (an X display with OpenGL 3.3 is needed).");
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
            using var canvas = new UiDrawPass(renderer);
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

    void Loop(World world, RaylibRenderer renderer)
    {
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
