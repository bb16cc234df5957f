using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>What a world drew at one moment: every visible mesh with its world matrix and colour, and the main camera's pose.</summary>
public sealed class SceneSnapshot
{
    public readonly record struct Item(Mesh Mesh, Matrix4x4 Model, Color Color);

    public List<Item> Items { get; } = [];
    public Vector3 Eye { get; private set; }
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;
    public float FieldOfView { get; private set; } = 60f;

    public int Triangles => Items.Sum(i => i.Mesh.TriangleCount);

    /// <summary>How many of the meshes carry paint, and the texels of their paint layers.</summary>
    public int Painted { get; private set; }
    public long PaintTexels { get; private set; }

    public static SceneSnapshot Take(World world)
    {
        var snapshot = new SceneSnapshot();
        foreach (var renderer in RenderWorld.Of(world).Renderers)
        {
            if (!renderer.Visible || renderer.Mesh is not { } mesh || mesh.Indices.Length == 0) continue;
            snapshot.Items.Add(new Item(mesh, renderer.Transform.LocalToWorldMatrix, renderer.Material.Color));
            if (renderer.PaintTexture is { } paint)
            {
                snapshot.Painted++;
                snapshot.PaintTexels += (long)paint.Width * paint.Height;
            }
        }
        if (Camera.Main is { } camera)
        {
            snapshot.Eye = camera.Transform.Position;
            snapshot.Rotation = camera.Transform.Rotation;
            snapshot.FieldOfView = camera.FieldOfView;
        }
        return snapshot;
    }
}
