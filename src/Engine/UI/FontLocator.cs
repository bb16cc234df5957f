using System.Diagnostics;

namespace Chromabrawl.Engine;

/// <summary>
/// Finds the TrueType file of the default UI font (DejaVu Sans): the usual install paths first, then the
/// system's font matcher (fc-match, run without a shell). Null when no such font is installed; the desktop
/// renderer then falls back to its built-in font.
/// </summary>
public static class FontLocator
{
    static readonly Lazy<string?> Default = new(Locate);

    public static string? DefaultFontPath => Default.Value;

    static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    static string? Locate()
    {
        foreach (var path in KnownPaths)
            if (File.Exists(path)) return path;
        return AskFontMatcher("DejaVu Sans");
    }

    static string? AskFontMatcher(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process is null) return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) return null;
            return output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(output) ? output : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
