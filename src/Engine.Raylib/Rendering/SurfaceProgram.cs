using System.Numerics;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// One build of the lit surface shader with its own material: with or without the main texture sample, with or
/// without the paint sample. A renderer that has no texture or no paint yet is drawn by a build that does not
/// sample it, which looks the same (white and clear samples change nothing) and costs less per pixel.
/// </summary>
sealed unsafe class SurfaceProgram : IDisposable
{
    readonly int tint, textureScale, lit, lightDirection, lightColor, ambientColor, viewPosition,
        fogMode, fogColor, fogDensity, fogStart, fogEnd;
    Rl.Material material;

    public SurfaceProgram(bool mainTexture, bool paint)
    {
        MainTexture = mainTexture;
        Paint = paint;
        var shader = LoadShaderFromMemory(ShaderSources.SurfaceVertex, ShaderSources.SurfaceFragment(mainTexture, paint));
        if (!IsShaderValid(shader) || shader.Id == Rl.Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The surface shader did not compile (OpenGL 3.3 is needed).");
        Shader = shader;
        // DrawMesh binds material map i to the sampler at locs[MapAlbedo + i]; say where the samplers are.
        shader.Locs[(int)Rl.ShaderLocationIndex.MapAlbedo] = mainTexture ? GetShaderLocation(shader, "texture0") : -1;
        shader.Locs[(int)Rl.ShaderLocationIndex.MapMetalness] = paint ? GetShaderLocation(shader, "texture1") : -1;
        tint = GetShaderLocation(shader, "tint");
        textureScale = mainTexture ? GetShaderLocation(shader, "textureScale") : -1;
        lit = GetShaderLocation(shader, "lit");
        lightDirection = GetShaderLocation(shader, "lightDirection");
        lightColor = GetShaderLocation(shader, "lightColor");
        ambientColor = GetShaderLocation(shader, "ambientColor");
        viewPosition = GetShaderLocation(shader, "viewPosition");
        fogMode = GetShaderLocation(shader, "fogMode");
        fogColor = GetShaderLocation(shader, "fogColor");
        fogDensity = GetShaderLocation(shader, "fogDensity");
        fogStart = GetShaderLocation(shader, "fogStart");
        fogEnd = GetShaderLocation(shader, "fogEnd");
        material = LoadMaterialDefault();
        material.Shader = shader;
        // A map with texture id 0 is not bound at all.
        material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = default;
    }

    public bool MainTexture { get; }
    public bool Paint { get; }
    public Rl.Shader Shader { get; }

    public void SetScene(Vector3 direction, Vector3 light, Vector3 ambient, Vector3 eye, int fog, Vector3 fogRgb, float density, float start, float end)
    {
        var shader = Shader;
        SetShaderValue(shader, lightDirection, direction, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColor, light, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientColor, ambient, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, viewPosition, eye, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogMode, fog, Rl.ShaderUniformDataType.Int);
        SetShaderValue(shader, fogColor, fogRgb, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogDensity, density, Rl.ShaderUniformDataType.Float);
        SetShaderValue(shader, fogStart, start, Rl.ShaderUniformDataType.Float);
        SetShaderValue(shader, fogEnd, end, Rl.ShaderUniformDataType.Float);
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
        SetShaderValue(shader, lit, look.Lit ? 1 : 0, Rl.ShaderUniformDataType.Int);
        DrawMesh(mesh, material, gpuModel);
    }

    public void Dispose()
    {
        UnloadShader(Shader);
        // The maps point at textures owned elsewhere; free only the map array.
        MemFree(material.Maps);
    }
}
