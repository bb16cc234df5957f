using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Our CPU textures on the GPU, kept by reference: uploaded the first time they are drawn, and whenever
/// <see cref="Texture2D.Version"/> moves only the rectangle changed since is sent again (paint layers change
/// often, a few texels at a time), sampling redone when
/// Repeat, Smooth or Mipmaps change. Smooth textures get mipmaps (unless they ask not to) so tiled floors do not
/// shimmer; the mipmaps of a changed texture are rebuilt once, on its first draw after the change. Entries not drawn
/// for a while are unloaded by <see cref="Sweep"/>.
/// </summary>
sealed class GpuTextureCache : IDisposable
{
    sealed class Entry
    {
        public Rl.Texture2D Gpu;
        public int Version;
        public bool Repeat, Smooth, Mipmaps;
        // Every texel's alpha is full, so drawing it over an opaque colour needs no blending (null: not looked at
        // since the last change; only main textures are asked, so a paint layer is never scanned).
        public bool? Opaque;
        public int LastUsed;
    }

    readonly Dictionary<Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> expired = [];
    // Rows of a changed rectangle packed together, as the upload wants them; grown, never shrunk.
    byte[] packed = [];

    public int Count => entries.Count;

    public Rl.Texture2D Get(Texture2D texture, int frame) => Fetch(texture, frame).Gpu;

    /// <summary>The GPU copy, and whether every texel of it is fully opaque.</summary>
    public (Rl.Texture2D Gpu, bool Opaque) GetWithOpacity(Texture2D texture, int frame)
    {
        var entry = Fetch(texture, frame);
        entry.Opaque ??= AllOpaque(texture, (0, 0, texture.Width, texture.Height));
        return (entry.Gpu, entry.Opaque.Value);
    }

    Entry Fetch(Texture2D texture, int frame)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entries[texture] = entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            ApplySampling(entry, texture);
        }
        else if (entry.Version != texture.Version)
        {
            Refresh(entry, texture);
        }
        if (entry.Repeat != texture.Repeat || entry.Smooth != texture.Smooth || entry.Mipmaps != texture.Mipmaps) ApplySampling(entry, texture);
        entry.LastUsed = frame;
        return entry;
    }

    public void Sweep(int frame, int maxIdleFrames)
    {
        foreach (var (texture, entry) in entries)
            if (frame - entry.LastUsed > maxIdleFrames) expired.Add(texture);
        foreach (var texture in expired)
        {
            UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }
        expired.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) UnloadTexture(entry.Gpu);
        entries.Clear();
    }

    static unsafe Rl.Texture2D Upload(Texture2D texture)
    {
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rl.Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Rl.PixelFormat.UncompressedR8G8B8A8, 1);
        return new Rl.Texture2D
        {
            Id = id,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = Rl.PixelFormat.UncompressedR8G8B8A8,
        };
    }

    unsafe void Refresh(Entry entry, Texture2D texture)
    {
        var changed = texture.ChangedSince(entry.Version);
        var (x, y, width, height) = changed;
        entry.Version = texture.Version;
        if (width == 0 || height == 0) return;
        // An opaque texture stays opaque as long as what changed is; one with see-through texels is looked at again
        // when next asked.
        entry.Opaque = entry.Opaque is true ? AllOpaque(texture, changed) : null;
        if (width == texture.Width && height == texture.Height)
        {
            fixed (byte* pixels = texture.Pixels) UpdateTexture(entry.Gpu, pixels);
        }
        else
        {
            int rowBytes = width * 4, size = rowBytes * height;
            if (packed.Length < size) packed = new byte[Math.Max(size, packed.Length * 2)];
            for (int row = 0; row < height; row++)
                Buffer.BlockCopy(texture.Pixels, ((y + row) * texture.Width + x) * 4, packed, row * rowBytes, rowBytes);
            fixed (byte* pixels = packed) UpdateTextureRec(entry.Gpu, new Rl.Rectangle(x, y, width, height), pixels);
        }
        // Once a frame at most: a texture is refreshed on its first draw after a change.
        if (entry.Smooth && entry.Mipmaps && entry.Gpu.Mipmaps > 1) GenTextureMipmaps(ref entry.Gpu);
    }

    static bool AllOpaque(Texture2D texture, (int X, int Y, int Width, int Height) rect)
    {
        var pixels = texture.Pixels;
        for (int row = rect.Y; row < rect.Y + rect.Height; row++)
        {
            int start = (row * texture.Width + rect.X) * 4 + 3, end = start + rect.Width * 4;
            for (int i = start; i < end; i += 4)
                if (pixels[i] != 255) return false;
        }
        return true;
    }

    static void ApplySampling(Entry entry, Texture2D texture)
    {
        entry.Repeat = texture.Repeat;
        entry.Smooth = texture.Smooth;
        entry.Mipmaps = texture.Mipmaps;
        SetTextureWrap(entry.Gpu, texture.Repeat ? Rl.TextureWrap.Repeat : Rl.TextureWrap.Clamp);
        if (texture.Smooth && !texture.Mipmaps)
        {
            SetTextureFilter(entry.Gpu, Rl.TextureFilter.Bilinear);
        }
        else if (texture.Smooth)
        {
            GenTextureMipmaps(ref entry.Gpu);
            SetTextureFilter(entry.Gpu, entry.Gpu.Mipmaps > 1 ? Rl.TextureFilter.Trilinear : Rl.TextureFilter.Bilinear);
        }
        else
        {
            SetTextureFilter(entry.Gpu, Rl.TextureFilter.Point);
        }
    }
}
