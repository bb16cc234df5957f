namespace Chromabrawl.Engine.Raylib;

/// <summary>How the desktop host opens its window and when it stops on its own.</summary>
public sealed class RaylibHostOptions
{
    public WindowSettings Window { get; init; } = new();

    /// <summary>Quit after this many frames (automation); null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Closes the window as the player closing it would (the world quits and saves) once cancelled: the
    /// desktop host cancels it on SIGINT and SIGTERM.
    /// </summary>
    public CancellationToken Quit { get; init; }

    /// <summary>Write the last frame drawn to this PNG file before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Automation: the input read instead of the keyboard, mouse and pad (a <see cref="ScriptedInput"/> driven by a
    /// script, for example); null reads the real devices.
    /// </summary>
    public IInputDevice? InputDevice { get; init; }

    /// <summary>Drawn after the screen labels and with the UI canvas (Order 100), in ascending Order.</summary>
    public IReadOnlyList<IDrawPass> Passes { get; init; } = [];

    /// <summary>Drawn inside each camera's 3D mode after the meshes, besides the billboard, trail and particle passes the host always adds.</summary>
    public IReadOnlyList<IDrawPass3D> Passes3D { get; init; } = [];
}
