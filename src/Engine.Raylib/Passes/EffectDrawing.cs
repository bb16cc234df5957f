using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Shared drawing of see-through effects through rlgl: vertices in engine world coordinates (the
/// renderer's 3D mode maps them), alpha blending, depth test on (the renderer's 3D mode turns it on) and
/// depth writes off so effects do not hide each other, both faces drawn (quads and ribbons are turned to the
/// camera, whichever way round their corners run). Textures come from the renderer's
/// cache; none means plain white.
/// </summary>
internal static class EffectDrawing
{
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        RL.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    // Back to the camera's state: culling on (the face culled stays as the renderer set it), depth writes on.
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        RL.EndBlendMode();
    }

    public static uint TextureId(RaylibRenderer renderer, Texture2D? texture) =>
        texture is null ? Rlgl.GetTextureIdDefault() : renderer.GpuTexture(texture).Id;

    /// <summary>A textured quad around <paramref name="centre"/> spanning ±<paramref name="halfRight"/> and ±<paramref name="halfUp"/>.</summary>
    public static void Quad(uint textureId, Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        Vertex(0f, 0f, centre - halfRight + halfUp);
        Vertex(0f, 1f, centre - halfRight - halfUp);
        Vertex(1f, 1f, centre + halfRight - halfUp);
        Vertex(1f, 0f, centre + halfRight + halfUp);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One piece of a ribbon: a quad from edge (a0, a1) to edge (b0, b1), each edge with its own colour.</summary>
    public static void Strip(uint textureId, Vector3 a0, Vector3 a1, Color a, float ua, Vector3 b0, Vector3 b1, Color b, float ub)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(a.R8, a.G8, a.B8, a.A8);
        Vertex(ua, 0f, a0);
        Vertex(ua, 1f, a1);
        Rlgl.Color4ub(b.R8, b.G8, b.B8, b.A8);
        Vertex(ub, 1f, b1);
        Vertex(ub, 0f, b0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(float u, float v, Vector3 p)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
