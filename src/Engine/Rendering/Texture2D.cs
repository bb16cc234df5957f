namespace Chromabrawl.Engine;

/// <summary>
/// An RGBA image held on the CPU. Drawing backends upload it and re-upload when <see cref="Version"/>
/// changes, so edit pixels through this class (or call <see cref="MarkChanged()"/> after editing the span).
/// Each change also records the rectangle it touched, so a backend that is a few versions behind can send
/// only <see cref="ChangedSince"/> (a paint splat rewrites a few texels of a large layer).
/// </summary>
public sealed class Texture2D
{
    // Rectangles (x0, y0, x1, y1, exclusive ends) of the last few versions, indexed by version modulo the count.
    const int RememberedChanges = 8;
    readonly int[] changes = new int[RememberedChanges * 4];

    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture {name} must be at least 1 x 1.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, four bytes (R, G, B, A) a pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>Repeat (true) or clamp texture coordinates outside 0..1.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Smooth (bilinear) or pixelated sampling.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>
    /// Whether smooth sampling also blends scaled-down copies (mipmaps), so a tiled surface far off does not
    /// shimmer. Off for a texture that changes every few frames, as a paint layer does: every copy would be
    /// rebuilt from the whole image at each change.
    /// </summary>
    public bool Mipmaps { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>Every pixel may have changed.</summary>
    public void MarkChanged() => Record(0, 0, Width, Height);

    /// <summary>Only pixels inside the rectangle (clipped to the image) changed.</summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        int x0 = Math.Clamp(x, 0, Width), y0 = Math.Clamp(y, 0, Height);
        int x1 = Math.Clamp(x + Math.Max(width, 0), x0, Width), y1 = Math.Clamp(y + Math.Max(height, 0), y0, Height);
        Record(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The smallest rectangle holding every change after <paramref name="version"/>: empty when there is none,
    /// the whole image when that version is too old to know (or unknown).
    /// </summary>
    public (int X, int Y, int Width, int Height) ChangedSince(int version)
    {
        int behind = Version - version;
        if (behind == 0) return (0, 0, 0, 0);
        if (behind < 0 || behind > RememberedChanges) return (0, 0, Width, Height);
        int x0 = Width, y0 = Height, x1 = 0, y1 = 0;
        for (int k = 1; k <= behind; k++)
        {
            int i = Slot(version + k);
            if (changes[i + 2] <= changes[i] || changes[i + 3] <= changes[i + 1]) continue;
            x0 = Math.Min(x0, changes[i]);
            y0 = Math.Min(y0, changes[i + 1]);
            x1 = Math.Max(x1, changes[i + 2]);
            y1 = Math.Max(y1, changes[i + 3]);
        }
        return x1 <= x0 ? (0, 0, 0, 0) : (x0, y0, x1 - x0, y1 - y0);
    }

    static int Slot(int version) => (int)((uint)version % RememberedChanges) * 4;

    void Record(int x, int y, int width, int height)
    {
        Version++;
        int i = Slot(Version);
        changes[i] = x;
        changes[i + 1] = y;
        changes[i + 2] = x + width;
        changes[i + 3] = y + height;
    }

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        int i = Index(x, y);
        Pixels[i] = color.R8;
        Pixels[i + 1] = color.G8;
        Pixels[i + 2] = color.B8;
        Pixels[i + 3] = color.A8;
        Record(x, y, 1, 1);
    }

    public void Fill(Color color)
    {
        byte r = color.R8, g = color.G8, b = color.B8, a = color.A8;
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r;
            Pixels[i + 1] = g;
            Pixels[i + 2] = b;
            Pixels[i + 3] = a;
        }
        MarkChanged();
    }

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Name} ({Width} x {Height}).");
        return (y * Width + x) * 4;
    }
}
