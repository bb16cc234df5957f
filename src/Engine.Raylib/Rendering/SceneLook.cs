using System.Numerics;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// The light and fog one camera draws with, as the surface shader takes them: fog as a mode (0 off, 1 linear,
/// 2 exponential, 3 exponential squared) with its end and 1 / (end - start) for linear fog.
/// </summary>
readonly record struct SceneLook(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 Eye,
    int FogMode, Vector3 FogColor, float FogDensity, float FogEnd, float FogScale)
{
    public static SceneLook Of(RenderWorld scene, Vector3 eye)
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
        return new SceneLook(direction, lightColor, new Vector3(ambient.R, ambient.G, ambient.B), eye, fogMode,
            new Vector3(fog.Color.R, fog.Color.G, fog.Color.B), fog.Density, fog.End, 1f / MathF.Max(fog.End - fog.Start, 0.0001f));
    }
}
