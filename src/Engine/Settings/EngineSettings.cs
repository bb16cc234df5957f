using System.ComponentModel.DataAnnotations;

namespace Chromabrawl.Engine;

/// <summary>
/// Typed settings, read from settings.json in the data directory, then environment variables prefixed
/// CHROMABRAWL_ (sections joined by "__", e.g. CHROMABRAWL_Window__Width), then the command line
/// ("--Window:Width=1600"); later sources win. Numbers carry their allowed range as [Range]; a value outside
/// it is refused at load (see <see cref="SettingsLoader"/>), never clamped.
/// </summary>
public sealed class EngineSettings
{
    /// <summary>Where saved state, settings.json, logs and analytics live.</summary>
    public string? DataDir { get; set; }

    public LogLevel LogLevel { get; set; } = LogLevel.Info;
    public WindowSettings Window { get; set; } = new();
    public ServicesSettings Services { get; set; } = new();
    public AdNetworkSettings AdNetworks { get; set; } = new();
}

/// <summary>The window's size, mode and frame cap. The size limits span the smallest usable window to an 8K screen.</summary>
public sealed class WindowSettings
{
    [Range(320, 7680)]
    public int Width { get; set; } = 1280;

    [Range(240, 4320)]
    public int Height { get; set; } = 720;

    public bool Fullscreen { get; set; }

    [Range(1, 1000)]
    public int TargetFps { get; set; } = 60;

    /// <summary>
    /// Four-sample anti-aliasing; when not set, on for a graphics card and off for a software rasteriser (where it
    /// costs about a third of the frame). The host logs which renderer it found and what it chose.
    /// </summary>
    public bool? Msaa { get; set; }
}
