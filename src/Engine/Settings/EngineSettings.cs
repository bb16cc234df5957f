namespace Chromabrawl.Engine;

/// <summary>
/// Typed settings, read from settings.json in the data directory, then environment variables prefixed
/// CHROMABRAWL_ (sections joined by "__", e.g. CHROMABRAWL_Window__Width), then the command line
/// ("--Window:Width=1600"); later sources win.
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

public sealed class WindowSettings
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public int TargetFps { get; set; } = 60;

    /// <summary>
    /// Four-sample anti-aliasing. Nearly free on a graphics card; under software GL it costs about a third of the
    /// frame, so such machines may turn it off (e.g. CHROMABRAWL_Window__Msaa=false).
    /// </summary>
    public bool Msaa { get; set; } = true;
}
