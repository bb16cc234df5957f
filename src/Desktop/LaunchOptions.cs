namespace Chromabrawl.Desktop;

/// <summary>What the command line asked for; unknown tokens are settings ("--Window:Width=1600").</summary>
public sealed record LaunchOptions(
    string? DataDirectory,
    string? Scene,
    int? Frames,
    string? ScreenshotPath,
    int? Episode,
    int? Level,
    IReadOnlyList<string> SettingArguments,
    bool Headless = false,
    bool Bot = false);
