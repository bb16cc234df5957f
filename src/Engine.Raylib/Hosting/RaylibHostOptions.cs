namespace Chromabrawl.Engine.Raylib;

/// <summary>How the desktop host opens its window and when it stops on its own.</summary>
public sealed class RaylibHostOptions
{
    public WindowSettings Window { get; init; } = new();

    /// <summary>Quit after this many frames (automation); null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame drawn to this PNG file before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Drawn after the screen labels, in ascending Order (the UI canvas is one).</summary>
    public IReadOnlyList<IDrawPass> Passes { get; init; } = [];

    /// <summary>Drawn inside each camera's 3D mode after the meshes.</summary>
    public IReadOnlyList<IDrawPass3D> Passes3D { get; init; } = [];
}
