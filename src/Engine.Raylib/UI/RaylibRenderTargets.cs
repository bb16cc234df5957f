using Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// The GPU render targets behind <see cref="RenderTexture"/> handles: created at the handle's size on first use,
/// shared by whoever draws into them (a camera renderer, between BeginTextureMode and EndTextureMode) and the UI
/// that shows them on a <see cref="RawImage"/>. Call <see cref="Release"/> when a handle is dropped.
/// </summary>
public static class RaylibRenderTargets
{
    static readonly Dictionary<RenderTexture, RenderTexture2D> Targets = new(ReferenceEqualityComparer.Instance);

    public static RenderTexture2D For(RenderTexture handle)
    {
        if (!Targets.TryGetValue(handle, out var target))
        {
            target = Raylib_cs.Raylib.LoadRenderTexture(handle.Width, handle.Height);
            Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Targets[handle] = target;
        }
        return target;
    }

    public static void Release(RenderTexture handle)
    {
        if (Targets.Remove(handle, out var target)) Raylib_cs.Raylib.UnloadRenderTexture(target);
    }

    public static void ReleaseAll()
    {
        foreach (var target in Targets.Values) Raylib_cs.Raylib.UnloadRenderTexture(target);
        Targets.Clear();
    }
}
