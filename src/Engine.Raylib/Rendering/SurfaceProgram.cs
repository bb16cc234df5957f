using System.Numerics;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// One build of the surface shader (see <see cref="SurfaceVariant"/>): with or without the
/// main texture sample, the paint sample and the light, and with only the fog in use. A renderer that has no
/// texture or no paint yet is drawn by a build that does not sample it, which looks the same (white and clear
/// samples change nothing) and costs less per pixel.
/// </summary>
sealed unsafe class SurfaceProgram : IDisposable
{
    readonly int tint, textureScale, lightDirection, lightColor, ambientColor, fogRay, fogColor, fogDensity, fogEnd, fogScale;
    readonly int mvp, matNormal;

    public SurfaceProgram(SurfaceVariant variant)
    {
        bool mainTexture = variant.MainTexture, paint = variant.Paint;
        MainTexture = mainTexture;
        Paint = paint;
        var shader = LoadShaderFromMemory(ShaderSources.SurfaceVertex(variant), ShaderSources.SurfaceFragment(variant));
        if (!IsShaderValid(shader) || shader.Id == Rl.Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The surface shader did not compile (OpenGL 3.3 is needed).");
        Shader = shader;
        tint = GetShaderLocation(shader, "tint");
        textureScale = mainTexture ? GetShaderLocation(shader, "textureScale") : -1;
        lightDirection = GetShaderLocation(shader, "lightDirection");
        lightColor = GetShaderLocation(shader, "lightColor");
        ambientColor = GetShaderLocation(shader, "ambientColor");
        fogRay = GetShaderLocation(shader, "fogRay");
        fogColor = GetShaderLocation(shader, "fogColor");
        fogDensity = GetShaderLocation(shader, "fogDensity");
        fogEnd = GetShaderLocation(shader, "fogEnd");
        fogScale = GetShaderLocation(shader, "fogScale");
        mvp = shader.Locs[(int)Rl.ShaderLocationIndex.MatrixMvp];
        matNormal = shader.Locs[(int)Rl.ShaderLocationIndex.MatrixNormal];
        // The samplers read texture units 0 (main) and 1 (paint) for good.
        Rl.Rlgl.EnableShader(shader.Id);
        int unit = 0;
        Rl.Rlgl.SetUniform(GetShaderLocation(shader, "texture0"), &unit, (int)Rl.ShaderUniformDataType.Sampler2D, 1);
        unit = 1;
        Rl.Rlgl.SetUniform(GetShaderLocation(shader, "texture1"), &unit, (int)Rl.ShaderUniformDataType.Sampler2D, 1);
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
        SetShaderValue(shader, fogRay, look.FogRay, Rl.ShaderUniformDataType.Vec4);
        SetShaderValue(shader, fogColor, look.FogColor, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogDensity, look.FogDensity, Rl.ShaderUniformDataType.Float);
        SetShaderValue(shader, fogEnd, look.FogEnd, Rl.ShaderUniformDataType.Float);
        SetShaderValue(shader, fogScale, look.FogScale, Rl.ShaderUniformDataType.Float);
    }

    /// <summary>Makes this build the program the next <see cref="Draw"/> calls use (until <see cref="Unbind"/>).</summary>
    public void Bind() => Rl.Rlgl.EnableShader(Shader.Id);

    /// <summary>
    /// Draws <paramref name="mesh"/> with the material's colour, this build bound, the matrices in raylib's layout:
    /// the matrices, colour and textures of one draw and nothing else, so a run of draws does not set the program up
    /// again for each (what raylib's DrawMesh does). Textures this build does not sample are left alone.
    /// </summary>
    public void Draw(Rl.Mesh mesh, Matrix4x4 gpuModel, Matrix4x4 gpuView, Matrix4x4 gpuProjection, Material look, Rl.Texture2D main, Rl.Texture2D paint)
    {
        // What DrawMesh hands the shader, worked out by raylib's own functions in its order so the vertices land on
        // the same pixels: model, view and projection together, and the model's inverse transposed for normals.
        Rl.Rlgl.SetUniformMatrix(mvp, Rl.Raymath.MatrixMultiply(Rl.Raymath.MatrixMultiply(gpuModel, gpuView), gpuProjection));
        if (matNormal != -1) Rl.Rlgl.SetUniformMatrix(matNormal, Rl.Raymath.MatrixTranspose(Rl.Raymath.MatrixInvert(gpuModel)));
        var c = look.Color;
        var colour = new Vector4(c.R, c.G, c.B, c.A);
        Rl.Rlgl.SetUniform(tint, &colour, (int)Rl.ShaderUniformDataType.Vec4, 1);
        if (MainTexture)
        {
            var scale = look.TextureScale;
            Rl.Rlgl.SetUniform(textureScale, &scale, (int)Rl.ShaderUniformDataType.Vec2, 1);
            Rl.Rlgl.ActiveTextureSlot(0);
            Rl.Rlgl.EnableTexture(main.Id);
        }
        if (Paint)
        {
            Rl.Rlgl.ActiveTextureSlot(1);
            Rl.Rlgl.EnableTexture(paint.Id);
            Rl.Rlgl.ActiveTextureSlot(0);
        }
        Rl.Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rl.Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rl.Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Leaves the program, textures and vertex array as raylib's own drawing expects them: none bound.</summary>
    public static void Unbind()
    {
        Rl.Rlgl.ActiveTextureSlot(1);
        Rl.Rlgl.DisableTexture();
        Rl.Rlgl.ActiveTextureSlot(0);
        Rl.Rlgl.DisableTexture();
        Rl.Rlgl.DisableVertexArray();
        Rl.Rlgl.DisableShader();
    }

    public void Dispose() => UnloadShader(Shader);
}
