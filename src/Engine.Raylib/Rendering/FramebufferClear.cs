using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Clears colour, depth and stencil together. raylib's own clear leaves the stencil bits alone, which turns
/// a packed depth-stencil clear into a masked read-modify-write of every sample (costly under software GL,
/// and never faster on hardware). We use no stencil, so clearing it too is free; glClear comes straight
/// from the system's GL library, and where that cannot be found raylib's clear is used.
/// </summary>
static unsafe class FramebufferClear
{
    const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    static readonly delegate* unmanaged<uint, void> glClear = Resolve();

    public static void Clear(Color c)
    {
        if (glClear == null)
        {
            ClearBackground(RaylibRenderer.ToRaylib(c));
            return;
        }
        // Anything queued was drawn under the old state; it must reach GL before the clear does.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.ClearColor(c.R8, c.G8, c.B8, c.A8);
        glClear(ColorBit | DepthBit | StencilBit);
    }

    static delegate* unmanaged<uint, void> Resolve()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var address))
                return (delegate* unmanaged<uint, void>)address;
        return null;
    }
}
