using System.Runtime.InteropServices;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Points the process's standard error at /dev/null for the length of a using block, for native calls that
/// print their own complaint before returning a failure the caller reports better (libX11 refused by an X
/// server, for one). Only for short calls at start-up: anything else printed meanwhile is lost.
/// </summary>
sealed partial class QuietStandardError : IDisposable
{
    const int StandardError = 2, WriteOnly = 1;

    readonly int saved;

    QuietStandardError(int saved) => this.saved = saved;

    public static QuietStandardError? Begin()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        Console.Error.Flush();
        int saved = dup(StandardError);
        if (saved < 0) return null;
        int sink = open("/dev/null", WriteOnly);
        if (sink >= 0)
        {
            dup2(sink, StandardError);
            close(sink);
        }
        return new QuietStandardError(saved);
    }

    public void Dispose()
    {
        dup2(saved, StandardError);
        close(saved);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
