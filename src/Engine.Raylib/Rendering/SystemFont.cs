using System.Diagnostics;
using System.Numerics;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// The TTF font text is drawn with: DejaVu Sans, found through fontconfig or at the usual paths, rasterised
/// once at a large size with mipmaps so it stays crisp when scaled; raylib's built-in font when none is
/// found. Load it after the window is open; measure and draw through it so letter spacing stays right
/// for either font.
/// </summary>
public sealed class SystemFont : IDisposable
{
    const int AtlasSize = 64;

    static readonly string[] UsualPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    const int MaxCachedTexts = 512;

    readonly bool owned;

    // Labels are drawn every frame; their zero-terminated UTF-8 is kept so drawing them allocates nothing.
    readonly Dictionary<string, byte[]> encoded = new(StringComparer.Ordinal);

    SystemFont(Rl.Font font, bool owned, string? path)
    {
        Font = font;
        this.owned = owned;
        Path = path;
    }

    public Rl.Font Font { get; }

    /// <summary>The TTF file in use, or null for the built-in font.</summary>
    public string? Path { get; }

    public static SystemFont Load()
    {
        var path = Locate();
        if (path is not null)
        {
            var codepoints = Codepoints();
            var font = LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                GenTextureMipmaps(ref texture);
                SetTextureFilter(texture, Rl.TextureFilter.Trilinear);
                font.Texture = texture;
                return new SystemFont(font, owned: true, path);
            }
            Log.Warning($"Could not load the font {path}; using the built-in font.");
        }
        else
        {
            Log.Warning("DejaVu Sans was not found; using the built-in font.");
        }
        return new SystemFont(GetFontDefault(), owned: false, null);
    }

    /// <summary>Where DejaVu Sans lives on this machine, or null.</summary>
    public static string? Locate()
    {
        var matched = AskFontconfig();
        if (matched is not null && File.Exists(matched) && IsOutlineFont(matched)) return matched;
        foreach (var candidate in UsualPaths)
            if (File.Exists(candidate)) return candidate;
        return null;
    }

    /// <summary>Space between letters at a given height, as raylib's own text drawing spaces its built-in font.</summary>
    public float Spacing(float size) => owned ? 0f : size / 10f;

    public unsafe Vector2 Measure(string text, float size)
    {
        fixed (byte* utf8 = Encoded(text)) return MeasureTextEx(Font, (sbyte*)utf8, size, Spacing(size));
    }

    public unsafe void Draw(string text, Vector2 topLeft, float size, Rl.Color color)
    {
        fixed (byte* utf8 = Encoded(text)) DrawTextEx(Font, (sbyte*)utf8, topLeft, size, Spacing(size), color);
    }

    public void Dispose()
    {
        if (owned) UnloadFont(Font);
    }

    byte[] Encoded(string text)
    {
        if (encoded.TryGetValue(text, out var bytes)) return bytes;
        if (encoded.Count >= MaxCachedTexts) encoded.Clear();
        bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        encoded[text] = bytes;
        return bytes;
    }

    static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("DejaVu Sans");
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000)) return null;
            return process.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    // fontconfig answers with its nearest match, which may be a bitmap or a collection raylib cannot read.
    static bool IsOutlineFont(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    // Printable ASCII, Latin-1 and Latin Extended-A, and the typographic punctuation texts tend to use.
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return list.ToArray();
    }
}
