using Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// TrueType fonts rasterised at the pixel sizes the UI asks for (Latin-1 characters, the common dashes, quotes,
/// bullet and ellipsis, and the infinity sign of the pellet counter), one per file and size,
/// kept until disposed. A file that is missing or does not load falls back to the built-in font, reported once.
/// </summary>
internal sealed class UiFontCache : IDisposable
{
    static readonly int[] Codepoints =
        [.. Enumerable.Range(32, 224), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x221E];

    readonly Dictionary<(string Path, int Size), Font> fonts = [];
    readonly HashSet<string> failed = [];

    public Font Get(string? path, int pixelSize)
    {
        path ??= FontLocator.DefaultFontPath;
        if (path is null || failed.Contains(path)) return Raylib_cs.Raylib.GetFontDefault();
        if (fonts.TryGetValue((path, pixelSize), out var font)) return font;
        font = File.Exists(path) ? Raylib_cs.Raylib.LoadFontEx(path, pixelSize, Codepoints, Codepoints.Length) : default;
        if (!Raylib_cs.Raylib.IsFontValid(font))
        {
            failed.Add(path);
            Log.Warning($"Font {path} did not load; using the built-in font.");
            return Raylib_cs.Raylib.GetFontDefault();
        }
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[(path, pixelSize)] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values) Raylib_cs.Raylib.UnloadFont(font);
        fonts.Clear();
    }
}
