using System.Numerics;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// One build of the surface shader with its own material (see <see cref="SurfaceVariant"/>): with or without the
/// main texture sample, the paint sample and the light, and with only the fog in use. A renderer that has no
/// texture or no paint yet is drawn by a build that does not sample it, which looks the same (white and clear
/// samples change nothing) and costs less per pixel.
/// </summary>
sealed unsafe class SurfaceProgram : IDisposable
{
    readonly int tint, textureScale, lightDirection, lightColor, ambientColor, viewPosition, fogColor, fogDensity, fogEnd, fogScale;
    Rl.Material material;

    public SurfaceProgram(SurfaceVariant variant)
    {
        bool mainTexture = variant.MainTexture, paint = variant.Paint;
        MainTexture = mainTexture;
        Paint = paint;
        var shader = LoadShaderFromMemory(ShaderSources.SurfaceVertex, ShaderSources.SurfaceFragment(variant));
        if (!IsShaderValid(shader) || shader.Id == Rl.Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The surface shader did not compile (OpenGL 3.3 is needed).");
        Shader = shader;
        // DrawMesh binds material map i to the sampler at locs[MapAlbedo + i]; say where the samplers are.
        shader.Locs[(int)Rl.ShaderLocationIndex.MapAlbedo] = mainTexture ? GetShaderLocation(shader, "texture0") : -1;
        shader.Locs[(int)Rl.ShaderLocationIndex.MapMetalness] = paint ? GetShaderLocation(shader, "texture1") : -1;
        tint = GetShaderLocation(shader, "tint");
        textureScale = mainTexture ? GetShaderLocation(shader, "textureScale") : -1;
        lightDirection = GetShaderLocation(shader, "lightDirection");
        lightColor = GetShaderLocation(shader, "lightColor");
        ambientColor = GetShaderLocation(shader, "ambientColor");
        viewPosition = GetShaderLocation(shader, "viewPosition");
        fogColor = GetShaderLocation(shader, "fogColor");
        fogDensity = GetShaderLocation(shader, "fogDensity");
        fogEnd = GetShaderLocation(shader, "fogEnd");
        fogScale = GetShaderLocation(shader, "fogScale");
        material = LoadMaterialDefault();
        material.Shader = shader;
        // A map with texture id 0 is not bound at all.
        material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = default;
    }

    public bool MainTexture { get; }
    public bool Paint { get; }
    public Rl.Shader Shader { get; }

    /// <summary>Light and fog for one camera; a build ignores what it does not use (its location is -1).</summary>
    public void SetScene(in SceneLook look)
    {
        var shader = Shader;
        SetShaderValue(shader, lightDirection, look.LightDirection, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColor, look.LightColor, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientColor, look.Ambient, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, viewPosition, look.Eye, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogColor, look.FogColor, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogDensity, look.FogDensity, Rl.ShaderUniformDataType.Float);
        SetShaderValue(shader, fogEnd, look.FogEnd, Rl.ShaderUniformDataType.Float);
        SetShaderValue(shader, fogScale, look.FogScale, Rl.ShaderUniformDataType.Float);
    }

    /// <summary>Draws <paramref name="mesh"/> with the material's colour; textures this build does not sample are ignored.</summary>
    public void Draw(Rl.Mesh mesh, Matrix4x4 gpuModel, Material look, Rl.Texture2D main, Rl.Texture2D paint)
    {
        if (MainTexture) material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = main;
        if (Paint) material.Maps[(int)Rl.MaterialMapIndex.Metalness].Texture = paint;
        var c = look.Color;
        var shader = Shader;
        SetShaderValue(shader, tint, new Vector4(c.R, c.G, c.B, c.A), Rl.ShaderUniformDataType.Vec4);
        if (MainTexture) SetShaderValue(shader, textureScale, look.TextureScale, Rl.ShaderUniformDataType.Vec2);
        DrawMesh(mesh, material, gpuModel);
    }

    public void Dispose()
    {
        UnloadShader(Shader);
        // The maps point at textures owned elsewhere; free only the map array.
        MemFree(material.Maps);
    }
}
