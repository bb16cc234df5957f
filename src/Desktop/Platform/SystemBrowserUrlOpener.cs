using System.Diagnostics;
using Chromabrawl.Engine;

namespace Chromabrawl.Desktop;

/// <summary>
/// Opens checked web addresses in the system browser: the desktop's opener program (xdg-open, open, or the
/// Windows URL handler) is started directly with the address as its one argument, with no shell between, so
/// nothing in the address can become a command. Anything <see cref="WebAddress"/> refuses opens nothing.
/// </summary>
public sealed class SystemBrowserUrlOpener(Func<ProcessStartInfo, bool>? start = null) : IUrlOpener
{
    readonly Func<ProcessStartInfo, bool> start = start ?? StartProcess;

    public bool Open(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            Log.Warning($"Not opening \"{address}\": only absolute http and https addresses are opened.");
            return false;
        }
        var launch = LaunchFor(uri);
        try
        {
            if (!start(launch)) return false;
            Log.Info($"Opened {uri.AbsoluteUri} in the browser.");
            return true;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri} in the browser: {error.Message}");
            return false;
        }
    }

    /// <summary>The program and its argument list for an address, for the operating system at hand.</summary>
    public static ProcessStartInfo LaunchFor(Uri address)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            info.FileName = "rundll32";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
