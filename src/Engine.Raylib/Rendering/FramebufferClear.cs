using Rl = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Clears colour, depth and stencil together. raylib's own clear leaves the stencil bits alone, which turns
/// a packed depth-stencil clear into a masked read-modify-write of every sample (costly under software GL,
/// and never faster on hardware). We use no stencil, so clearing it too is free; glClear comes straight
/// from the system's GL library, and where that cannot be found raylib's clear is used.
/// </summary>
static unsafe class FramebufferClear
{
    public static void Clear(Color c)
    {
        if (SystemGl.Clear == null)
        {
            ClearBackground(RaylibRenderer.ToRaylib(c));
            return;
        }
        // Anything queued was drawn under the old state; it must reach GL before the clear does.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.ClearColor(c.R8, c.G8, c.B8, c.A8);
        SystemGl.Clear(SystemGl.ColorBufferBit | SystemGl.DepthBufferBit | SystemGl.StencilBufferBit);
    }
}
