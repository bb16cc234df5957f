using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// The paint a <see cref="MeshRenderer"/> carries: a transparent RGBA texture addressed by the mesh's paint
/// coordinates, sized from the renderer's surface in the world so paint has a similar texel density on a
/// crate and on a floor (a power of two from <see cref="MinSize"/> to <see cref="MaxSize"/>), sampled smoothly
/// without mipmaps since every stamp changes it. Copying a template copies its paint.
/// </summary>
public sealed class PaintLayer : ICloneRemappable
{
    public const int MinSize = 64;
    public const int MaxSize = 512;
    public const float TexelsPerMetre = 48f;

    internal PaintLayer(MeshRenderer renderer)
    {
        int size = ChooseSize(renderer.Mesh, renderer.Transform.LocalToWorldMatrix);
        Texture = new Texture2D(size, size, renderer.Name + " paint") { Repeat = false, Mipmaps = false };
    }

    internal PaintLayer(Texture2D existing) => Texture = existing;

    public Texture2D Texture { get; }

    /// <summary>Removes all paint.</summary>
    public void Clear() => Texture.Fill(Color.Clear);

    /// <summary>The side of a square paint texture for a mesh drawn with the given local-to-world matrix.</summary>
    public static int ChooseSize(Mesh mesh, Matrix4x4 localToWorld)
    {
        double worldArea = 0, uvArea = 0;
        var pos = mesh.Positions;
        var uvs = mesh.PaintUvs;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            var a = Vector3.Transform(pos[idx[i]], localToWorld);
            var b = Vector3.Transform(pos[idx[i + 1]], localToWorld);
            var c = Vector3.Transform(pos[idx[i + 2]], localToWorld);
            worldArea += Vector3.Cross(b - a, c - a).Length() * 0.5;
            var ua = uvs[idx[i]];
            var e1 = uvs[idx[i + 1]] - ua;
            var e2 = uvs[idx[i + 2]] - ua;
            uvArea += Math.Abs(e1.X * e2.Y - e1.Y * e2.X) * 0.5;
        }
        if (worldArea <= 0 || uvArea <= 0) return MinSize;
        double metresPerUv = Math.Sqrt(worldArea / uvArea);
        int wanted = (int)Math.Ceiling(metresPerUv * TexelsPerMetre);
        int size = MinSize;
        while (size < wanted && size < MaxSize) size *= 2;
        return size;
    }

    object ICloneRemappable.CloneRemapped(IObjectRemapper remapper)
    {
        var copy = new Texture2D(Texture.Width, Texture.Height, Texture.Name) { Repeat = Texture.Repeat, Smooth = Texture.Smooth, Mipmaps = Texture.Mipmaps };
        Texture.Pixels.CopyTo(copy.Pixels, 0);
        return new PaintLayer(copy);
    }
}
