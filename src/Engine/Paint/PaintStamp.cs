using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// One decal placed in the world: a box centred on the hit, <see cref="PaintSize.Width"/> along the
/// projector's right, height along its up and twice the depth along its forward. Applying it to a renderer
/// rasterises, in paint texture space, every front-facing triangle inside the box; each texel's world
/// point is projected along forward into decal coordinates, sampled, tinted and blended over the layer.
/// Texels on an edge shared by two triangles go to exactly one of them, so a stamp never blends twice.
/// </summary>
internal readonly struct PaintStamp
{
    static readonly List<int> Triangles = [];

    // Grazing surfaces fade out between these cosines of the angle to the projector.
    const float FadeStart = 0.05f, FadeFull = 0.3f;

    readonly Texture2D decal;
    readonly Color tint;
    readonly Vector3 centre, right, up, forward;
    readonly float width, height, depth;

    public PaintStamp(Texture2D decal, Color tint, Vector3 centre, Quaternion rotation, PaintSize size)
    {
        this.decal = decal;
        this.tint = tint;
        this.centre = centre;
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        width = size.Width;
        height = size.Height;
        depth = size.Depth;
    }

    /// <summary>Stamps into the renderer's paint layer; true when any texel changed.</summary>
    public bool Apply(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        var toWorld = renderer.Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;

        // The decal box in the mesh's local space, as an axis-aligned box for the hierarchy query.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var p = centre
                + right * ((corner & 1) == 0 ? -0.5f : 0.5f) * width
                + up * ((corner & 2) == 0 ? -0.5f : 0.5f) * height
                + forward * ((corner & 4) == 0 ? -depth : depth);
            var local = Vector3.Transform(p, toLocal);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }
        Triangles.Clear();
        mesh.Bvh.Overlapping(min, max, Triangles);
        if (Triangles.Count == 0) return false;

        PaintLayer? layer = renderer.PaintLayer;
        bool mirrored = toWorld.GetDeterminant() < 0f;
        var changed = new TexelBox(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        foreach (int triangle in Triangles)
        {
            int i0 = mesh.Indices[triangle * 3], i1 = mesh.Indices[triangle * 3 + 1], i2 = mesh.Indices[triangle * 3 + 2];
            var p0 = Vector3.Transform(mesh.Positions[i0], toWorld);
            var p1 = Vector3.Transform(mesh.Positions[i1], toWorld);
            var p2 = Vector3.Transform(mesh.Positions[i2], toWorld);
            var normal = Vector3.Cross(p1 - p0, p2 - p0);
            float length = normal.Length();
            if (length < 1e-12f) continue;
            float facing = -Vector3.Dot(normal / length, forward) * (mirrored ? -1f : 1f);
            if (facing <= FadeStart) continue;
            float fade = MathX.Clamp01((facing - FadeStart) / (FadeFull - FadeStart));
            layer ??= renderer.GetOrCreatePaintLayer();
            Rasterise(layer.Texture, p0, p1, p2, mesh.PaintUvs[i0], mesh.PaintUvs[i1], mesh.PaintUvs[i2], fade, ref changed);
        }
        if (changed.X1 < changed.X0) return false;
        // Only the texels touched go to the GPU again.
        layer!.Texture.MarkChanged(changed.X0, changed.Y0, changed.X1 - changed.X0 + 1, changed.Y1 - changed.Y0 + 1);
        return true;
    }

    // Inclusive bounds of the texels a stamp changed; X1 < X0 while none.
    record struct TexelBox(int X0, int Y0, int X1, int Y1);

    void Rasterise(Texture2D target, Vector3 p0, Vector3 p1, Vector3 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2, float fade, ref TexelBox changed)
    {
        int w = target.Width, h = target.Height;
        var t0 = new Vector2(uv0.X * w, uv0.Y * h);
        var t1 = new Vector2(uv1.X * w, uv1.Y * h);
        var t2 = new Vector2(uv2.X * w, uv2.Y * h);

        // Decal coordinates (s right, t down the image, d along forward in depths) at the corners; all affine in texel space.
        var s = new Vector3(DecalS(p0), DecalS(p1), DecalS(p2));
        var t = new Vector3(DecalT(p0), DecalT(p1), DecalT(p2));
        var d = new Vector3(DecalD(p0), DecalD(p1), DecalD(p2));
        if (MathF.Max(s.X, MathF.Max(s.Y, s.Z)) < 0f || MathF.Min(s.X, MathF.Min(s.Y, s.Z)) > 1f) return;
        if (MathF.Max(t.X, MathF.Max(t.Y, t.Z)) < 0f || MathF.Min(t.X, MathF.Min(t.Y, t.Z)) > 1f) return;

        float area = Cross(t1 - t0, t2 - t0);
        if (MathF.Abs(area) < 1e-9f) return;

        // Texel bounds: the triangle's, narrowed to where the decal square lies on its plane.
        float minX = MathF.Min(t0.X, MathF.Min(t1.X, t2.X)), maxX = MathF.Max(t0.X, MathF.Max(t1.X, t2.X));
        float minY = MathF.Min(t0.Y, MathF.Min(t1.Y, t2.Y)), maxY = MathF.Max(t0.Y, MathF.Max(t1.Y, t2.Y));
        NarrowToDecal(t0, t1, t2, s, t, area, ref minX, ref maxX, ref minY, ref maxY);
        int x0 = Math.Max(0, (int)MathF.Floor(minX - 0.5f)), x1 = Math.Min(w - 1, (int)MathF.Ceiling(maxX - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Floor(minY - 0.5f)), y1 = Math.Min(h - 1, (int)MathF.Ceiling(maxY - 0.5f));
        if (x0 > x1 || y0 > y1) return;

        var e0 = new Edge(t1, t2, t0);
        var e1 = new Edge(t2, t0, t1);
        var e2 = new Edge(t0, t1, t2);
        float inverseArea = 1f / MathF.Abs(area);
        var pixels = target.Pixels;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, py);
                if (!e0.Inside(p, out float w0) || !e1.Inside(p, out float w1) || !e2.Inside(p, out float w2)) continue;
                float b0 = w0 * inverseArea, b1 = w1 * inverseArea, b2 = w2 * inverseArea;
                float ds = s.X * b0 + s.Y * b1 + s.Z * b2;
                float dt = t.X * b0 + t.Y * b1 + t.Z * b2;
                float dd = d.X * b0 + d.Y * b1 + d.Z * b2;
                if (ds < 0f || ds >= 1f || dt < 0f || dt >= 1f || dd < -1f || dd > 1f) continue;
                if (!BlendTexel(pixels, (y * w + x) * 4, ds, dt, fade)) continue;
                changed = new TexelBox(Math.Min(changed.X0, x), Math.Min(changed.Y0, y), Math.Max(changed.X1, x), Math.Max(changed.Y1, y));
            }
        }
    }

    float DecalS(Vector3 p) => Vector3.Dot(p - centre, right) / width + 0.5f;
    float DecalT(Vector3 p) => 0.5f - Vector3.Dot(p - centre, up) / height;
    float DecalD(Vector3 p) => Vector3.Dot(p - centre, forward) / depth;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // s and t are affine in texel space; map the decal's unit square back to texels and clip the bounds to it.
    static void NarrowToDecal(Vector2 t0, Vector2 t1, Vector2 t2, Vector3 s, Vector3 t, float area,
        ref float minX, ref float maxX, ref float minY, ref float maxY)
    {
        // Gradients of s and t over texel space from the three corners.
        var a = t1 - t0;
        var b = t2 - t0;
        float sdx = ((s.Y - s.X) * b.Y - (s.Z - s.X) * a.Y) / area;
        float sdy = ((s.Z - s.X) * a.X - (s.Y - s.X) * b.X) / area;
        float tdx = ((t.Y - t.X) * b.Y - (t.Z - t.X) * a.Y) / area;
        float tdy = ((t.Z - t.X) * a.X - (t.Y - t.X) * b.X) / area;
        float det = sdx * tdy - sdy * tdx;
        if (MathF.Abs(det) < 1e-12f) return;
        float qMinX = float.MaxValue, qMaxX = float.MinValue, qMinY = float.MaxValue, qMaxY = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            float cs = (corner & 1) - s.X, ct = (corner >> 1) - t.X;
            float x = t0.X + (tdy * cs - sdy * ct) / det;
            float y = t0.Y + (-tdx * cs + sdx * ct) / det;
            qMinX = MathF.Min(qMinX, x);
            qMaxX = MathF.Max(qMaxX, x);
            qMinY = MathF.Min(qMinY, y);
            qMaxY = MathF.Max(qMaxY, y);
        }
        minX = MathF.Max(minX, qMinX - 1f);
        maxX = MathF.Min(maxX, qMaxX + 1f);
        minY = MathF.Max(minY, qMinY - 1f);
        maxY = MathF.Min(maxY, qMaxY + 1f);
    }

    bool BlendTexel(byte[] pixels, int i, float s, float t, float fade)
    {
        var sample = SampleDecal(s, t);
        float srcA = sample.W * tint.A * fade;
        if (srcA <= 0.5f / 255f) return false;
        float dstA = pixels[i + 3] / 255f;
        float outA = srcA + dstA * (1f - srcA);
        float keep = dstA * (1f - srcA);
        float r = (sample.X * tint.R * srcA + pixels[i] / 255f * keep) / outA;
        float g = (sample.Y * tint.G * srcA + pixels[i + 1] / 255f * keep) / outA;
        float b = (sample.Z * tint.B * srcA + pixels[i + 2] / 255f * keep) / outA;
        pixels[i] = ToByte(r);
        pixels[i + 1] = ToByte(g);
        pixels[i + 2] = ToByte(b);
        pixels[i + 3] = ToByte(outA);
        return true;
    }

    static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);

    // Bilinear sample of the decal at (s, t) in 0..1, rows from the top; channels 0..1.
    Vector4 SampleDecal(float s, float t)
    {
        int w = decal.Width, h = decal.Height;
        float x = s * w - 0.5f, y = t * h - 0.5f;
        int xa = (int)MathF.Floor(x), ya = (int)MathF.Floor(y);
        float fx = x - xa, fy = y - ya;
        int xb = Math.Min(xa + 1, w - 1), yb = Math.Min(ya + 1, h - 1);
        xa = Math.Max(xa, 0);
        ya = Math.Max(ya, 0);
        var px = decal.Pixels;
        var top = Vector4.Lerp(Texel(px, (ya * w + xa) * 4), Texel(px, (ya * w + xb) * 4), fx);
        var bottom = Vector4.Lerp(Texel(px, (yb * w + xa) * 4), Texel(px, (yb * w + xb) * 4), fx);
        return Vector4.Lerp(top, bottom, fy) / 255f;
    }

    static Vector4 Texel(byte[] px, int i) => new(px[i], px[i + 1], px[i + 2], px[i + 3]);

    /// <summary>
    /// The edge of a triangle opposite one corner. Its function is computed from the edge's two ends in a
    /// fixed order (whichever comes first by x, then y), so the neighbour sharing the edge gets bit-identical
    /// values; a texel exactly on the edge belongs to the triangle on the positive side.
    /// </summary>
    readonly struct Edge
    {
        readonly Vector2 a, b;
        readonly float side;

        public Edge(Vector2 from, Vector2 to, Vector2 opposite)
        {
            bool keep = from.X < to.X || (from.X == to.X && from.Y <= to.Y);
            a = keep ? from : to;
            b = keep ? to : from;
            side = Function(opposite) >= 0f ? 1f : -1f;
        }

        float Function(Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

        public bool Inside(Vector2 p, out float weight)
        {
            float value = Function(p);
            weight = value * side;
            return weight > 0f || (value == 0f && side > 0f);
        }
    }
}
