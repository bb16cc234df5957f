using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The look of a scene under an open sky: ambient light, a three-colour sky, linear fog that fades into the
/// horizon from <see cref="FogStart"/> to <see cref="FogEnd"/> metres, and one sun. <see cref="Apply"/> sets the
/// world's render settings and creates the sun object ("Sun") as a root of the scene being built.
/// </summary>
public sealed record SceneLook(Color Ambient, Skybox Sky, float FogStart, float FogEnd, Vector3 SunAngles, Color SunColor, float SunIntensity)
{
    public Light Apply(World world)
    {
        var settings = RenderWorld.Of(world).Settings;
        settings.AmbientColor = Ambient;
        settings.Skybox = Sky;
        settings.Fog.Enabled = true;
        settings.Fog.Mode = FogMode.Linear;
        settings.Fog.Color = Sky.Horizon;
        settings.Fog.Start = FogStart;
        settings.Fog.End = FogEnd;

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathX.Euler(SunAngles.X, SunAngles.Y, SunAngles.Z);
        var light = sun.AddComponent<Light>();
        light.Color = SunColor;
        light.Intensity = SunIntensity;
        return light;
    }
}
