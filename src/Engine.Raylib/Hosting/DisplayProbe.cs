using System.Diagnostics;
using System.Runtime.InteropServices;
using Rl = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Finds out whether a window can be opened before raylib tries: raylib does not survive a failed start (it
/// goes on without a window and crashes), so it must only be asked when it will succeed.
/// <see cref="WhyNoWindow"/> starts this same executable with <see cref="ChildArgument"/>, where
/// <see cref="RunChild"/> opens the X display through libX11 (which fails cleanly when DISPLAY points nowhere
/// or belongs to another user) and then a hidden raylib window with the game's flags: only a context of OpenGL
/// 3.3 or later lets it exit 0. When the driver cannot give one, the crash takes down only the child, and the
/// native libraries' own complaints stay in its output, which is dropped. A GL context cannot be asked for
/// safely in-process (an X error ends the process by default), and a child sees exactly what the game's
/// window will. <see cref="WhyNoDisplay"/> is the quick in-process look for an X display alone.
/// </summary>
public static partial class DisplayProbe
{
    public const string ChildArgument = "--probe-display";
    const string Msaa = "msaa", Plain = "plain";
    const int Opened = 0, NoWindow = 3, NoDisplay = 4;
    static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Why the game's window (with <paramref name="msaa"/> as set) cannot open, in one line with what to try; null when it can.</summary>
    public static string? WhyNoWindow(bool msaa) => WhyNoWindow(msaa, SelfCommand);

    /// <summary>As <see cref="WhyNoWindow(bool)"/>, with <paramref name="command"/> giving the child's command line for a mode ("msaa" or "plain").</summary>
    public static string? WhyNoWindow(bool msaa, Func<string, ProcessStartInfo> command)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (Unset() is { } unset) return unset;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        int? status = RunProbe(command(msaa ? Msaa : Plain));
        if (status == Opened) return null;
        if (status is null)
            return $"The display \"{display}\" did not open a test window within {ChildTimeout.TotalSeconds:0} s; check the X server and the graphics driver.";
        if (status == NoDisplay) return NoDisplayMessage(display);
        // Some software renderers offer 3.3 but no multisampled surface.
        if (msaa && RunProbe(command(Plain)) == Opened)
            return $"The display \"{display}\" cannot give an anti-aliased OpenGL 3.3 window: start with --Window:Msaa=false (or set it in settings.json).";
        return $"The display \"{display}\" cannot give OpenGL 3.3, which the game needs: update the graphics driver, or use Mesa's software renderer (LIBGL_ALWAYS_SOFTWARE=1).";
    }

    /// <summary>Why no X display can be used (in one line, with what to try), or null when one can; in-process and quick.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (Unset() is { } unset) return unset;
        return OpenDisplay() ? null : NoDisplayMessage(Environment.GetEnvironmentVariable("DISPLAY"));
    }

    // The bundled raylib talks to X11 (Wayland desktops provide it through XWayland).
    static string? Unset() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No display to open a window on: DISPLAY is not set (run under an X session, or headless with xvfb-run -a)."
            : null;

    static string NoDisplayMessage(string? display) =>
        $"Cannot open the X display \"{display}\": no X server answers there, or this user may not use it (check DISPLAY and XAUTHORITY, or run headless with xvfb-run -a).";

    static bool OpenDisplay()
    {
        nint connection;
        try
        {
            connection = XOpenDisplay(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        if (connection == 0) return false;
        XCloseDisplay(connection);
        return true;
    }

    /// <summary>This executable run again as a probe child in <paramref name="mode"/>.</summary>
    public static ProcessStartInfo SelfCommand(string mode)
    {
        string path = Environment.ProcessPath ?? throw new InvalidOperationException("The path of this executable is not known.");
        var info = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet game.dll": the host needs the assembly again.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet") info.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        info.ArgumentList.Add(ChildArgument);
        info.ArgumentList.Add(mode);
        return info;
    }

    /// <summary>The child's side: opens the display, then a hidden window, and closes both; exit status 0 when they opened.</summary>
    public static int RunChild(string mode)
    {
        if (!OpenDisplay()) return NoDisplay;
        SetTraceLogLevel(Rl.TraceLogLevel.None);
        var flags = Rl.ConfigFlags.HiddenWindow | Rl.ConfigFlags.ResizableWindow;
        SetConfigFlags(mode == Msaa ? flags | Rl.ConfigFlags.Msaa4xHint : flags);
        InitWindow(320, 240, RaylibHost.Title);
        if (!IsWindowReady()) return NoWindow;
        CloseWindow();
        return Opened;
    }

    // The child's exit status, or null when it did not finish in time.
    static int? RunProbe(ProcessStartInfo info)
    {
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        using var child = Process.Start(info) ?? throw new InvalidOperationException($"{info.FileName} could not be started.");
        // Its output (driver and GLFW warnings) is read and dropped so a full pipe cannot stall it.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(ChildTimeout))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return null;
        }
        Task.WaitAll(output, errors);
        return child.ExitCode;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
