using System.Collections.Concurrent;
using System.Diagnostics;

namespace Chromabrawl.Desktop.Tests;

/// <summary>
/// The real game executable (built beside the tests) run as a child with its output collected, for tests of
/// what a player sees at the process's edge: exit statuses, the lines printed, signals, locks. Every wait is
/// bounded and none is a pause: a wait ends as soon as the line or the exit it waits for arrives.
/// </summary>
sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly BlockingCollection<string> arriving = [];
    readonly List<string> lines = [];

    GameProcess(Process process) => this.process = process;

    public int Id => process.Id;

    /// <summary>Every line printed so far (standard output and error together).</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            while (arriving.TryTake(out var line)) lines.Add(line);
            return lines;
        }
    }

    public static GameProcess Start(string? display, params string[] args) => Start(display, new Dictionary<string, string>(), args);

    public static GameProcess Start(string? display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        StartIn(AppContext.BaseDirectory, display, environment, args);

    /// <summary>Copies the game as built (executable, libraries, content/) into <paramref name="directory"/>, to run it with content changed.</summary>
    public static string CopyOfGame(string directory)
    {
        foreach (var source in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(directory, Path.GetRelativePath(AppContext.BaseDirectory, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(target, File.GetUnixFileMode(source));
        }
        return directory;
    }

    public static GameProcess StartIn(string gameDirectory, string? display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo(Path.Combine(gameDirectory, "chromabrawl"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in args) info.ArgumentList.Add(argument);
        info.Environment["DISPLAY"] = display ?? "";
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var name in info.Environment.Keys.Where(k => k.StartsWith("CHROMABRAWL_", StringComparison.Ordinal)).ToArray())
            info.Environment.Remove(name);
        foreach (var (name, value) in environment) info.Environment[name] = value;
        var game = new GameProcess(new Process { StartInfo = info });
        game.process.OutputDataReceived += (_, e) => game.Add(e.Data);
        game.process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        game.process.Start();
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    void Add(string? line)
    {
        if (line is not null) arriving.Add(line);
    }

    /// <summary>Waits until a line containing <paramref name="text"/> has been printed; false when the game ended first.</summary>
    public bool WaitForLine(string text)
    {
        var deadline = DateTime.UtcNow + Bound;
        if (lines.Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
        while (DateTime.UtcNow < deadline)
        {
            if (arriving.TryTake(out var line, TimeSpan.FromMilliseconds(200)))
            {
                lines.Add(line);
                if (line.Contains(text, StringComparison.Ordinal)) return true;
            }
            else if (process.HasExited && arriving.Count == 0)
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>Waits for the game to end and gives its exit status, with all its output collected.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Bound))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {Bound.TotalSeconds} s. Output:\n{string.Join('\n', Lines)}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Kill() => process.Kill(entireProcessTree: true);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
