namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// What draws the window, told by the GL renderer string: a software rasteriser (Mesa's llvmpipe, softpipe or
/// swrast, SwiftShader, Windows' GDI and basic render fallbacks) or a graphics card. Multisampling costs a
/// software rasteriser about a third of its frame and a card next to nothing, so the default follows this.
/// </summary>
public static class GraphicsDevice
{
    static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic", "microsoft basic render", "lavapipe"];

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Four-sample anti-aliasing as set, or when not set, on for a graphics card and off for a software rasteriser.</summary>
    public static bool Msaa(bool? setting, string? renderer) => setting ?? !IsSoftware(renderer);

    /// <summary>The log line saying what draws and why MSAA is on or off.</summary>
    public static string Describe(bool? setting, string? renderer)
    {
        bool msaa = Msaa(setting, renderer);
        string device = renderer is null ? "an unknown renderer" : $"{renderer}, {(IsSoftware(renderer) ? "a software rasteriser" : "a graphics card")}";
        string why = setting is null ? "the default for it; set Window:Msaa to choose" : "as set by Window:Msaa";
        return $"Drawing with {device}; MSAA {(msaa ? "4x" : "off")}, {why}.";
    }
}
