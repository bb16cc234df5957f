using System.Diagnostics;
using System.Runtime.InteropServices;
using Rl = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Finds out whether a window can be opened before raylib tries: raylib does not survive a failed start (it
/// goes on without a window and crashes), so it must only be asked when it will succeed. Two steps in
/// <see cref="WhyNoWindow(bool)"/>. First the X display is opened through libX11, which fails cleanly when
/// DISPLAY points nowhere or belongs to another user (its own complaint on standard error is held back).
/// Then this same executable is started with <see cref="ChildArgument"/>, where <see cref="RunChild"/> opens a
/// hidden raylib window with the game's flags and prints <see cref="OpenedLine"/> once it has one, which
/// takes an OpenGL 3.3 context; when the driver cannot give one the crash takes down only the child, whose
/// output is dropped. A GL context cannot be asked for safely in-process (an X error ends the process by
/// default), and a child sees exactly what the game's window will. The first step's connection stays open
/// for the life of the process (<see cref="WhyNoDisplay()"/> keeps its own too): an X server resets when its
/// last client leaves (a virtual display with the game alone on it), and would then refuse the game's
/// window while it does.
/// </summary>
public static partial class DisplayProbe
{
    public const string ChildArgument = "--probe-display";
    const string Msaa = "msaa", Plain = "plain";
    const int NoWindow = 3;
    const string OpenedLine = "window opened";
    const int CrashRetries = 3;
    static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(30);

    // Connections kept open by display name, one each.
    static readonly Dictionary<string, nint> held = new(StringComparer.Ordinal);

    enum Answer { Opened, Failed, TimedOut }

    /// <summary>Why the game's window (with <paramref name="msaa"/> as set) cannot open, in one line with what to try; null when it can.</summary>
    public static string? WhyNoWindow(bool msaa) => WhyNoWindow(msaa, Environment.GetEnvironmentVariable("DISPLAY"), SelfCommand);

    /// <summary>
    /// As <see cref="WhyNoWindow(bool)"/> on <paramref name="display"/>, with <paramref name="command"/> giving the
    /// child's command line for a mode ("msaa" or "plain"), as <see cref="SelfCommand"/> does.
    /// </summary>
    public static string? WhyNoWindow(bool msaa, string? display, Func<string, ProcessStartInfo> command)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (WhyNoDisplay(display) is { } problem) return problem;
        var answer = Ask(command(msaa ? Msaa : Plain), display!);
        if (answer == Answer.Opened) return null;
        if (answer == Answer.TimedOut)
            return $"The display \"{display}\" did not open a test window within {ChildTimeout.TotalSeconds:0} s; check the X server and the graphics driver.";
        // Some software renderers offer 3.3 but no multisampled surface.
        if (msaa && Ask(command(Plain), display!) == Answer.Opened)
            return $"The display \"{display}\" cannot give an anti-aliased OpenGL 3.3 window: start with --Window:Msaa=false (or set it in settings.json).";
        return $"The display \"{display}\" cannot give OpenGL 3.3, which the game needs: update the graphics driver, or use Mesa's software renderer (LIBGL_ALWAYS_SOFTWARE=1).";
    }

    /// <summary>Why no X display can be used (in one line, with what to try), or null when one can; in-process and quick.</summary>
    public static string? WhyNoDisplay() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
        ? WhyNoDisplay(Environment.GetEnvironmentVariable("DISPLAY"))
        : null;

    static string? WhyNoDisplay(string? display)
    {
        // The bundled raylib talks to X11 (Wayland desktops provide it through XWayland).
        if (string.IsNullOrEmpty(display))
            return "No display to open a window on: DISPLAY is not set (run under an X session, or headless with xvfb-run -a).";
        lock (held)
        {
            if (held.ContainsKey(display)) return null;
            var connection = Connect(display);
            if (connection == 0)
                return $"Cannot open the X display \"{display}\": no X server answers there, or this user may not use it (check DISPLAY and XAUTHORITY, or run headless with xvfb-run -a).";
            held[display] = connection;
            return null;
        }
    }

    static nint Connect(string display)
    {
        try
        {
            using (QuietStandardError.Begin()) return XOpenDisplay(display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>This executable run again as a probe child in <paramref name="mode"/>.</summary>
    public static ProcessStartInfo SelfCommand(string mode)
    {
        string path = Environment.ProcessPath ?? throw new InvalidOperationException("The path of this executable is not known.");
        var info = new ProcessStartInfo(path) { UseShellExecute = false };
        // Started as "dotnet game.dll": the host needs the assembly again.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet") info.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        info.ArgumentList.Add(ChildArgument);
        info.ArgumentList.Add(mode);
        return info;
    }

    /// <summary>The child's side: opens a hidden window and closes it; prints <see cref="OpenedLine"/> when it opened.</summary>
    public static int RunChild(string mode)
    {
        SetTraceLogLevel(Rl.TraceLogLevel.None);
        var flags = Rl.ConfigFlags.HiddenWindow | Rl.ConfigFlags.ResizableWindow;
        SetConfigFlags(mode == Msaa ? flags | Rl.ConfigFlags.Msaa4xHint : flags);
        InitWindow(320, 240, RaylibHost.Title);
        if (!IsWindowReady()) return NoWindow;
        // Said before closing: a quick open and close can crash a driver on the way out.
        Console.Out.WriteLine(OpenedLine);
        Console.Out.Flush();
        CloseWindow();
        return 0;
    }

    // A child that crashed is asked again: a missing OpenGL 3.3 crashes it every time, while a driver that
    // now and then crashes on the way in would have opened the window on the next try.
    static Answer Ask(ProcessStartInfo info, string display)
    {
        var answer = Answer.Failed;
        for (int attempt = 0; attempt < CrashRetries && answer == Answer.Failed; attempt++) answer = AskOnce(info, display);
        return answer;
    }

    static Answer AskOnce(ProcessStartInfo info, string display)
    {
        info.Environment["DISPLAY"] = display;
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
            return Answer.TimedOut;
        }
        Task.WaitAll(output, errors);
        return output.Result.Contains(OpenedLine, StringComparison.Ordinal) ? Answer.Opened : Answer.Failed;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

}
