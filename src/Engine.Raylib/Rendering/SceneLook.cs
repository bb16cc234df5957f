using System.Numerics;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// The light and fog one camera draws with, as the surface shader takes them: fog as a mode (0 off, 1 linear,
/// 2 exponential, 3 exponential squared) with its end and 1 / (end - start) for linear fog, and the map from a
/// framebuffer pixel to the view ray through it at depth 1 (x and y scales, then offsets), by which the shader
/// measures each pixel's distance.
/// </summary>
readonly record struct SceneLook(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector4 FogRay,
    int FogMode, Vector3 FogColor, float FogDensity, float FogEnd, float FogScale)
{
    /// <param name="projection">The camera's (symmetric perspective) projection, row vectors.</param>
    /// <param name="viewport">Where the camera draws in the framebuffer, in pixels from the bottom left (as
    /// <see cref="RaylibRenderer.FramebufferRect"/> gives it: never empty).</param>
    public static SceneLook Of(RenderWorld scene, Matrix4x4 projection, (int X, int Y, int Width, int Height) viewport)
    {
        var settings = scene.Settings;
        var direction = -Vector3.UnitY;
        var lightColor = Vector3.Zero;
        if (scene.Sun is { } sun)
        {
            var forward = sun.Transform.Forward;
            if (forward.LengthSquared() > 1e-12f) direction = Vector3.Normalize(forward);
            lightColor = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        }
        var fog = settings.Fog;
        int fogMode = !fog.Enabled ? 0 : fog.Mode switch
        {
            Engine.FogMode.Linear => 1,
            Engine.FogMode.Exponential => 2,
            _ => 3,
        };
        var ambient = settings.AmbientColor;
        return new SceneLook(direction, lightColor, new Vector3(ambient.R, ambient.G, ambient.B), FogRayOf(projection, viewport), fogMode,
            new Vector3(fog.Color.R, fog.Color.G, fog.Color.B), fog.Density, fog.End, 1f / MathF.Max(fog.End - fog.Start, 0.0001f));
    }

    /// <summary>
    /// A pixel centre at framebuffer (px, py) lies at normalised x = (px - X) * 2 / Width - 1 (y likewise), and the
    /// projection puts view x = w * ndc x / M11 and view y = w * ndc y / M22 at depth w.
    /// </summary>
    internal static Vector4 FogRayOf(Matrix4x4 projection, (int X, int Y, int Width, int Height) viewport)
    {
        float perX = 1f / projection.M11, perY = 1f / projection.M22;
        float width = viewport.Width, height = viewport.Height;
        return new Vector4(2f / width * perX, 2f / height * perY, (-2f * viewport.X / width - 1f) * perX, (-2f * viewport.Y / height - 1f) * perY);
    }
}
