/*
 * Draws a captured scene in its own raylib window to give a floor for frame times. Run uploads
 * each distinct mesh once, turns the snapshot's items into parallel arrays of meshes, matrices and
 * colours, then draws them all every frame from a fixed camera. The caller's clock is ticked once
 * per frame and holds the result. Nested finally blocks release the meshes first and the window
 * last.
 */
using System.Numerics;
using Chromabrawl.Engine;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>
/// The baseline: a plain raylib window drawing a <see cref="SceneSnapshot"/> (the same meshes, as many, at the
/// same places) with raylib's default material and shader, one DrawMesh per item, no culling, sky, fog or
/// world update. Whatever the engine's frame costs above this is the engine's own.
/// </summary>
public static class BareLoop
{
    public static void Run(SceneSnapshot snapshot, int width, int height, bool msaa, int frames, FrameClock clock)
    {
        SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        // Raylib reads this hint when it creates the window, so it has to come before InitWindow.
        if (msaa) SetConfigFlags(Rl.ConfigFlags.Msaa4xHint);
        InitWindow(width, height, "Bare raylib loop");
        if (!IsWindowReady()) throw new InvalidOperationException("Could not open a window.");
        try
        {
            SetTargetFPS(0);
            // Keyed by reference, so items sharing a Mesh instance share one upload.
            var uploaded = new Dictionary<Mesh, Rl.Mesh>(ReferenceEqualityComparer.Instance);
            foreach (var item in snapshot.Items)
                if (!uploaded.ContainsKey(item.Mesh)) uploaded[item.Mesh] = Upload(item.Mesh);
            var meshes = snapshot.Items.Select(i => uploaded[i.Mesh]).ToArray();
            // System.Numerics keeps translation in the last row, while raylib expects it in the
            // last column, hence the transpose.
            var models = snapshot.Items.Select(i => Matrix4x4.Transpose(i.Model)).ToArray();
            var colours = snapshot.Items.Select(i => new Rl.Color(i.Color.R8, i.Color.G8, i.Color.B8, i.Color.A8)).ToArray();
            var material = LoadMaterialDefault();
            var forward = Vector3.Transform(Vector3.UnitZ, snapshot.Rotation);
            var up = Vector3.Transform(Vector3.UnitY, snapshot.Rotation);
            var camera = new Rl.Camera3D(snapshot.Eye, snapshot.Eye + forward, up, snapshot.FieldOfView, Rl.CameraProjection.Perspective);
            try
            {
                // Closing the window ends the loop early, leaving the clock with fewer frames than
                // asked for.
                for (int frame = 0; frame < frames && !WindowShouldClose(); frame++)
                {
                    BeginDrawing();
                    ClearBackground(new Rl.Color(170, 200, 240, 255));
                    BeginMode3D(camera);
                    for (int i = 0; i < meshes.Length; i++)
                    {
                        SetAlbedo(ref material, colours[i]);
                        DrawMesh(meshes[i], material, models[i]);
                    }
                    EndMode3D();
                    // Ticked before EndDrawing, so each gap between ticks includes the previous
                    // frame's buffer swap.
                    clock.Tick();
                    EndDrawing();
                }
            }
            finally
            {
                // Unloading needs the graphics context, which CloseWindow destroys, so it happens
                // in the inner finally.
                foreach (var mesh in uploaded.Values) UnloadMesh(mesh);
            }
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>
    /// Maps is a pointer, so this writes to the one material every item shares; the colour must be
    /// set before each DrawMesh.
    /// </summary>
    static unsafe void SetAlbedo(ref Rl.Material material, Rl.Color colour) =>
        material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = colour;

    static unsafe Rl.Mesh Upload(Mesh mesh)
    {
        // The counts given here size the buffers that the Alloc calls create, so they must come
        // first.
        var gpu = new Rl.Mesh(mesh.Positions.Length, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Uvs.CopyTo(gpu.TexCoordsAs<Vector2>());
        var indices = gpu.IndicesAs<ushort>();
        // Raylib's indices are 16-bit, so a mesh must keep its vertex indices within 0..65535.
        for (int i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        // False asks for static buffers, as the vertices do not change after the upload.
        UploadMesh(ref gpu, false);
        return gpu;
    }
}
