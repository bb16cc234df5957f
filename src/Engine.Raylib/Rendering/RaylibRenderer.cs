using System.Numerics;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Draws a world's frame through raylib. The framebuffer is cleared to black only where no camera covers it.
/// For every enabled camera, in draw order (ascending Depth), inside the camera's viewport: clear (to the sky's
/// horizon or the camera's colour), every visible opaque mesh renderer the camera can see (broad surfaces, then
/// detailed meshes) with a small shader built for what it needs (<see cref="SurfaceProgram"/>) and its back faces
/// culled, the sky behind them, the see-through renderers far to near (both faces), then the registered 3D passes.
/// After the cameras: the screen labels, then the 2D passes in ascending Order. The camera's own view and
/// projection matrices place the world on screen (see <see cref="Camera"/> for the conventions). Meshes and
/// textures are uploaded on first use and cached by reference; passes get their textures from the same cache
/// (<see cref="GpuTexture"/>). Create it after the window is open; dispose it before the window closes.
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    const int SweepInterval = 600;
    // A draw whose triangles cover at least this many pixels each (judged by its bounding sphere) is mostly work for the
    // rasteriser; one below it, mostly vertex work for the driver. The two kinds lie orders of magnitude apart (a wall of
    // a dozen triangles across the screen, a hand of a thousand a few pixels wide), so the line is not a fine one.
    const float BroadPixelsPerTriangle = 64f;
    // rlgl's face names.
    const int CullFront = 0, CullBack = 1;
    static readonly Rl.Camera3D Placeholder = new(new Vector3(0f, 0f, -1f), Vector3.Zero, Vector3.UnitY, 60f, Rl.CameraProjection.Perspective);

    readonly GpuMeshCache meshes = new();
    readonly GpuTextureCache textures = new();
    readonly List<IDrawPass> passes = [];
    readonly List<IDrawPass3D> passes3D = [];
    readonly List<Camera> cameraOrder = [];
    readonly List<MeshRenderer> seeThrough = [];
    // This camera's opaque renderers with their world matrices, whether each is broad, and the order they are drawn in.
    MeshRenderer[] opaque = new MeshRenderer[64];
    Matrix4x4[] opaqueModels = new Matrix4x4[64];
    bool[] opaqueBroad = new bool[64];
    float[] opaqueKeys = new float[64];
    int[] opaqueOrder = new int[64];
    readonly List<float> seeThroughDistances = [];
    // Built on first use, indexed by SurfaceVariant.Index.
    readonly SurfaceProgram?[] surfaces = new SurfaceProgram?[SurfaceVariant.Count];
    SceneLook look;
    // The camera's view and projection as raylib takes them, and the build bound for the run of draws under way (null: none).
    Matrix4x4 gpuView, gpuProjection;
    SurfaceProgram? bound;
    readonly Rl.Shader skyShader;
    readonly SkyLocations skyAt;
    Rl.Material sky;
    int frame, opaqueCount;
    string? capturePath;
    bool warnedFaces, disposed;

    public RaylibRenderer()
    {
        if (!IsWindowReady()) throw new InvalidOperationException("Open the window before creating the renderer.");
        skyShader = LoadProgram(ShaderSources.SkyVertex, ShaderSources.SkyFragment, "sky");
        skyAt = new SkyLocations(skyShader);
        sky = LoadMaterialDefault();
        sky.Shader = skyShader;
        Font = SystemFont.Load();
    }

    /// <summary>The font screen labels use; 2D passes may draw with it too.</summary>
    public SystemFont Font { get; }

    /// <summary>Meshes and textures currently on the GPU.</summary>
    public int CachedMeshes => meshes.Count;
    public int CachedTextures => textures.Count;

    public void AddPass(IDrawPass pass) => InsertByOrder(passes, pass, pass.Order, p => p.Order);
    public void AddPass(IDrawPass3D pass) => InsertByOrder(passes3D, pass, pass.Order, p => p.Order);
    public void RemovePass(IDrawPass pass) => passes.Remove(pass);
    public void RemovePass(IDrawPass3D pass) => passes3D.Remove(pass);

    /// <summary>Writes the next frame drawn to a PNG file at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => capturePath = Path.GetFullPath(path);

    /// <summary>
    /// The GPU copy of <paramref name="texture"/> from the renderer's cache: uploaded on first use, refreshed
    /// when its pixels change. Valid while the renderer lives; passes draw with it during a frame.
    /// </summary>
    public Rl.Texture2D GpuTexture(Texture2D texture) => textures.Get(texture, frame);

    public void Render(World world)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        frame++;
        var scene = RenderWorld.Of(world);
        BeginDrawing();
        scene.GetCamerasInDrawOrder(cameraOrder);
        // Whatever no camera's viewport covers stays black; where one covers the screen, its own clear is enough.
        if (!CoversScreen(cameraOrder)) FramebufferClear.Clear(Color.Black);
        for (int i = 0; i < cameraOrder.Count; i++) DrawCamera(world, scene, cameraOrder[i]);
        DrawTexts(scene);
        for (int i = 0; i < passes.Count; i++) passes[i].Draw(world);
        if (capturePath is not null) Capture();
        EndDrawing();
        if (frame % SweepInterval == 0)
        {
            meshes.Sweep(frame, SweepInterval);
            textures.Sweep(frame, SweepInterval);
        }
    }

    void DrawCamera(World world, RenderWorld scene, Camera camera)
    {
        var settings = scene.Settings;
        var eye = camera.Transform.Position;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var viewport = BeginViewport(camera);
        FramebufferClear.Clear(settings.Skybox?.Horizon ?? camera.ClearColor);
        BeginMode3D(Placeholder);
        Rl.Rlgl.SetMatrixProjection(ToRaylib(projection));
        Rl.Rlgl.SetMatrixModelView(ToRaylib(view));
        // The camera's mapping mirrors a right-handed pipeline, so front faces arrive clockwise: what GL takes for
        // the front is our back. Set once here; a mirrored renderer turns it round for its own draw.
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.SetCullFace(CullFront);
        SetSceneUniforms(scene, projection, viewport);
        (gpuView, gpuProjection) = (ToRaylib(view), ToRaylib(projection));
        var frustum = new Frustum(view * projection);
        // Pixels across per unit of radius at unit distance, and the most a draw can cover.
        float pixelScale = projection.M22 * viewport.Height * 0.5f, viewportPixels = (float)viewport.Width * viewport.Height;
        seeThrough.Clear();
        seeThroughDistances.Clear();
        var renderers = scene.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (!renderer.Visible || mesh is null || mesh.Indices.Length == 0) continue;
            var model = renderer.Transform.LocalToWorldMatrix;
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, model);
            float radius = BoundingRadius(mesh, model);
            if (!frustum.Intersects(centre, radius)) continue;
            if (renderer.Material.Color.A < 0.999f)
            {
                seeThrough.Add(renderer);
                seeThroughDistances.Add(Vector3.DistanceSquared(centre, eye));
                continue;
            }
            float distance = Vector3.Distance(centre, eye);
            float pixelRadius = radius * pixelScale / MathF.Max(distance, radius);
            float pixels = MathF.Min(MathF.PI * pixelRadius * pixelRadius, viewportPixels);
            AddOpaque(renderer, model, distance + radius, pixels >= BroadPixelsPerTriangle * mesh.TriangleCount);
        }
        DrawOpaque();
        // After the opaque meshes, so only the pixels they left empty pay for the sky.
        if (settings.Skybox is { } skybox) DrawSky(skybox, eye, camera);
        DrawSeeThrough();
        for (int i = 0; i < passes3D.Count; i++) passes3D[i].Draw3D(world, camera);
        EndMode3D();
        // raylib's own drawing (the 2D passes) expects its default: counter-clockwise fronts, backs culled.
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.SetCullFace(CullBack);
        EndViewport();
    }

    bool CoversScreen(List<Camera> cameras)
    {
        int width = GetRenderWidth(), height = GetRenderHeight();
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (FramebufferRect(camera.PixelRect, camera.GameObject.World.ScreenSize, width, height) == (0, 0, width, height)) return true;
        }
        return false;
    }

    // The camera draws (and clears) only its part of the framebuffer.
    static (int X, int Y, int Width, int Height) BeginViewport(Camera camera)
    {
        var rect = FramebufferRect(camera.PixelRect, camera.GameObject.World.ScreenSize, GetRenderWidth(), GetRenderHeight());
        var (x, y, width, height) = rect;
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.Viewport(x, y, width, height);
        Rl.Rlgl.EnableScissorTest();
        Rl.Rlgl.Scissor(x, y, width, height);
        return rect;
    }

    /// <summary>
    /// A camera's pixel rectangle (top-left origin, in screen units) as a GL viewport: framebuffer pixels
    /// counted from the bottom. Edges are rounded, not sizes, so cameras sharing an edge tile without a gap.
    /// </summary>
    internal static (int X, int Y, int Width, int Height) FramebufferRect(
        (float X, float Y, float Width, float Height) rect, Size2 screen, int renderWidth, int renderHeight)
    {
        float scaleX = renderWidth / (float)Math.Max(screen.Width, 1);
        float scaleY = renderHeight / (float)Math.Max(screen.Height, 1);
        int left = (int)MathF.Round(rect.X * scaleX), right = (int)MathF.Round((rect.X + rect.Width) * scaleX);
        int top = (int)MathF.Round(rect.Y * scaleY), bottom = (int)MathF.Round((rect.Y + rect.Height) * scaleY);
        int width = Math.Max(right - left, 1), height = Math.Max(bottom - top, 1);
        return (left, renderHeight - top - height, width, height);
    }

    static void EndViewport()
    {
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableScissorTest();
        Rl.Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
    }

    void AddOpaque(MeshRenderer renderer, Matrix4x4 model, float key, bool broad)
    {
        if (opaqueCount == opaque.Length)
        {
            int size = opaque.Length * 2;
            Array.Resize(ref opaque, size);
            Array.Resize(ref opaqueModels, size);
            Array.Resize(ref opaqueBroad, size);
            Array.Resize(ref opaqueKeys, size);
            Array.Resize(ref opaqueOrder, size);
        }
        opaque[opaqueCount] = renderer;
        opaqueModels[opaqueCount] = model;
        opaqueBroad[opaqueCount] = broad;
        opaqueKeys[opaqueCount] = key;
        opaqueOrder[opaqueCount] = opaqueCount;
        opaqueCount++;
    }

    // Two runs, each near to far by farthest reach (so small things in front are drawn before what is behind them and
    // the depth test spares the shading of what they hide): the broad meshes, then the detailed ones. Between them the
    // work so far is sent off, so a software rasteriser's threads fill the broad surfaces' many pixels while this
    // thread still transforms and bins the detailed meshes' many triangles, instead of each waiting for the other
    // (a GPU simply starts sooner). The detailed meshes drawn later cover few pixels, so little shading of what they
    // hide is lost. Without blending: an opaque colour replaces what is under it anyway, and the rasteriser then need
    // not read it (a main texture with see-through texels is still blended, as before).
    void DrawOpaque()
    {
        Array.Sort(opaqueKeys, opaqueOrder, 0, opaqueCount);
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableColorBlend();
        int broad = DrawOpaqueRun(broad: true);
        if (broad > 0 && broad < opaqueCount) FlushCommands();
        DrawOpaqueRun(broad: false);
        Array.Clear(opaque, 0, opaqueCount);
        opaqueCount = 0;
        EndDraws();
        Rl.Rlgl.EnableColorBlend();
    }

    int DrawOpaqueRun(bool broad)
    {
        int drawn = 0;
        for (int i = 0; i < opaqueCount; i++)
        {
            int k = opaqueOrder[i];
            if (opaqueBroad[k] != broad) continue;
            DrawRenderer(opaque[k], opaqueModels[k], blended: false);
            drawn++;
        }
        return drawn;
    }

    static unsafe void FlushCommands()
    {
        if (SystemGl.Flush != null) SystemGl.Flush();
    }

    // Far to near, testing depth but not writing it, so overlapping see-through surfaces all show.
    void DrawSeeThrough()
    {
        if (seeThrough.Count == 0) return;
        for (int i = 1; i < seeThrough.Count; i++)
        {
            var renderer = seeThrough[i];
            float distance = seeThroughDistances[i];
            int j = i - 1;
            while (j >= 0 && seeThroughDistances[j] < distance)
            {
                seeThrough[j + 1] = seeThrough[j];
                seeThroughDistances[j + 1] = seeThroughDistances[j];
                j--;
            }
            seeThrough[j + 1] = renderer;
            seeThroughDistances[j + 1] = distance;
        }
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableDepthMask();
        // Both faces, so the far side of a see-through solid shows through its near side.
        Rl.Rlgl.DisableBackfaceCulling();
        foreach (var renderer in seeThrough) DrawRenderer(renderer, renderer.Transform.LocalToWorldMatrix, blended: true);
        EndDraws();
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.EnableDepthMask();
    }

    void DrawRenderer(MeshRenderer renderer, Matrix4x4 model, bool blended)
    {
        var material = renderer.Material;
        var (main, opaqueTexels) = material.MainTexture is { } texture ? textures.GetWithOpacity(texture, frame) : (default, true);
        var paint = renderer.PaintTexture is { } layer ? textures.Get(layer, frame) : default;
        var (mesh, flatFaces) = meshes.GetWithShape(renderer.Mesh!, frame);
        var program = Surface(new SurfaceVariant(main.Id != 0, paint.Id != 0, material.Lit, flatFaces, look.FogMode));
        // A run of draws with one build binds it once; a build made just now (above) is bound already, harmlessly again.
        if (program != bound)
        {
            program.Bind();
            bound = program;
        }
        // A mirroring transform turns the winding round.
        bool mirrored = model.GetDeterminant() < 0f;
        if (mirrored) Rl.Rlgl.SetCullFace(CullBack);
        bool blendThis = !blended && !opaqueTexels;
        if (blendThis) Rl.Rlgl.EnableColorBlend();
        program.Draw(mesh, ToRaylib(model), gpuView, gpuProjection, material, main, paint);
        if (blendThis) Rl.Rlgl.DisableColorBlend();
        if (mirrored) Rl.Rlgl.SetCullFace(CullFront);
    }

    // After a run of draws, raylib's own drawing (the sky, effects, the UI) finds nothing of ours bound.
    void EndDraws()
    {
        if (bound is null) return;
        SurfaceProgram.Unbind();
        bound = null;
    }

    SurfaceProgram Surface(SurfaceVariant variant)
    {
        ref var program = ref surfaces[variant.Index];
        if (program is null)
        {
            program = new SurfaceProgram(variant);
            program.SetScene(look);
        }
        return program;
    }

    void SetSceneUniforms(RenderWorld scene, Matrix4x4 projection, (int X, int Y, int Width, int Height) viewport)
    {
        look = SceneLook.Of(scene, projection, viewport);
        foreach (var program in surfaces) program?.SetScene(look);
    }

    // A cube around the eye, pinned to the far plane by its shader and drawn with the depth test but no depth writes,
    // so it shows only where nothing opaque was drawn; its size keeps every point in front of the near plane and
    // inside the far one for any sensible pair.
    unsafe void DrawSky(Skybox skybox, Vector3 eye, Camera camera)
    {
        var faces = skybox.Faces;
        bool faceMode = faces is not null && faces.Length == 6;
        if (faces is not null && !faceMode && !warnedFaces)
        {
            warnedFaces = true;
            Log.Warning($"Skybox faces need 6 colours (+X, -X, +Y, -Y, +Z, -Z), got {faces.Length}; drawing the gradient.");
        }
        SetShaderValue(skyShader, skyAt.Top, Rgb(skybox.Top), Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(skyShader, skyAt.Horizon, Rgb(skybox.Horizon), Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(skyShader, skyAt.Bottom, Rgb(skybox.Bottom), Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(skyShader, skyAt.FaceMode, faceMode ? 1 : 0, Rl.ShaderUniformDataType.Int);
        if (faceMode)
        {
            var colours = stackalloc Vector3[6];
            for (int i = 0; i < 6; i++) colours[i] = Rgb(faces![i]);
            SetShaderValueV(skyShader, skyAt.Faces, colours, Rl.ShaderUniformDataType.Vec3, 6);
        }
        float radius = MathF.Sqrt(MathF.Max(camera.NearClip, 0.01f) * MathF.Max(camera.FarClip, 0.02f));
        var model = Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(eye);
        Rl.Rlgl.DisableDepthMask();
        // Seen from inside; opaque, so not blended.
        Rl.Rlgl.DisableBackfaceCulling();
        Rl.Rlgl.DisableColorBlend();
        DrawMesh(meshes.Get(Mesh.Primitive(PrimitiveShape.Cube), frame), sky, ToRaylib(model));
        Rl.Rlgl.EnableColorBlend();
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.EnableDepthMask();
    }

    void DrawTexts(RenderWorld scene)
    {
        float width = GetScreenWidth(), height = GetScreenHeight();
        var labels = scene.Texts;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (string.IsNullOrEmpty(label.Text)) continue;
            float size = label.Size * height;
            var position = label.Anchor * new Vector2(width, height);
            if (label.Centered) position -= Font.Measure(label.Text, size) / 2f;
            Font.Draw(label.Text, position, size, ToRaylib(label.Color));
        }
    }

    void Capture()
    {
        var path = capturePath!;
        capturePath = null;
        Rl.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (ExportImage(image, path)) Log.Info($"Screenshot written to {path}.");
            else Log.Error($"Could not write the screenshot {path}.");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public unsafe void Dispose()
    {
        if (disposed) return;
        disposed = true;
        meshes.Dispose();
        textures.Dispose();
        foreach (var program in surfaces) program?.Dispose();
        UnloadShader(skyShader);
        // The sky material's maps point at textures owned elsewhere; free only the map array.
        MemFree(sky.Maps);
        Font.Dispose();
    }

    static float BoundingRadius(Mesh mesh, Matrix4x4 model)
    {
        float halfDiagonal = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f;
        float scale = MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).Length(), new Vector3(model.M31, model.M32, model.M33).Length()));
        return halfDiagonal * scale;
    }

    static Rl.Shader LoadProgram(string vertex, string fragment, string name)
    {
        var shader = LoadShaderFromMemory(vertex, fragment);
        if (!IsShaderValid(shader) || shader.Id == Rl.Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile (OpenGL 3.3 is needed).");
        return shader;
    }

    static void InsertByOrder<T>(List<T> list, T item, int order, Func<T, int> orderOf)
    {
        int index = list.Count;
        while (index > 0 && orderOf(list[index - 1]) > order) index--;
        list.Insert(index, item);
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    internal static Rl.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>
    /// Raylib-cs hands a Matrix4x4 to native raylib as is, and raylib reads its fields as a column-vector
    /// matrix; ours are written for row vectors (v' = v * M), so they go over transposed.
    /// </summary>
    internal static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    sealed class SkyLocations(Rl.Shader shader)
    {
        public readonly int Top = GetShaderLocation(shader, "skyTop");
        public readonly int Horizon = GetShaderLocation(shader, "skyHorizon");
        public readonly int Bottom = GetShaderLocation(shader, "skyBottom");
        public readonly int FaceMode = GetShaderLocation(shader, "faceMode");
        public readonly int Faces = GetShaderLocation(shader, "faces");
    }
}
