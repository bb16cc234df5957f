/*
 * Maps each CPU texture object to one GPU texture that Get creates or refreshes and Dispose
 * unloads, so callers borrow the handles and must not unload them or draw with them after Dispose.
 */
using Raylib_cs;
using EngineTexture = Chromabrawl.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Chromabrawl.Engine.Raylib;

/// <summary>GPU copies of CPU textures used by the UI, uploaded on first use and again whenever the texture's version changes.</summary>
internal sealed class UiTextureCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two textures with equal pixels get separate entries; each key
    /// stays referenced until Dispose.
    /// </summary>
    readonly Dictionary<EngineTexture, (GpuTexture Texture, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe GpuTexture Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Texture;
            // Overwrites the pixels in place: the GPU handle, its size, filter and wrap stay as
            // first uploaded.
            Raylib_cs.Raylib.UpdateTexture(entry.Texture, texture.Pixels);
            uploaded[texture] = (entry.Texture, texture.Version);
            return entry.Texture;
        }
        GpuTexture gpu;
        // The pixels need pinning only for this block, since the upload copies them to the GPU
        // before returning.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib_cs.Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Raylib_cs.Raylib.UnloadTexture(entry.Texture);
        uploaded.Clear();
    }
}
