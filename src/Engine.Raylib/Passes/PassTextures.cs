using Raylib_cs;
using EngineTexture = Chromabrawl.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;
using RL = Raylib_cs.Raylib;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures for the effect passes: uploaded on first use, re-uploaded when the
/// texture's version changes, released when the pass is disposed. Also holds the fallback textures
/// (plain white, and the soft dot particles use when they name none).
/// </summary>
internal sealed class PassTextures : IDisposable
{
    readonly Dictionary<EngineTexture, (GpuTexture Gpu, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);
    EngineTexture? white, softDot;

    public EngineTexture White => white ??= MakeWhite();
    public EngineTexture SoftDot => softDot ??= ProceduralTextures.SoftDot(64);

    public unsafe GpuTexture Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels) RL.UpdateTexture(entry.Gpu, pixels);
                uploaded[texture] = (entry.Gpu, texture.Version);
            }
            return entry.Gpu;
        }
        GpuTexture gpu;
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
            gpu = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        RL.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) RL.UnloadTexture(gpu);
        uploaded.Clear();
    }

    static EngineTexture MakeWhite()
    {
        var texture = new EngineTexture(1, 1, "white");
        texture.Fill(Color.White);
        return texture;
    }
}
