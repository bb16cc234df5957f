using System.Numerics;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// The mesh the gradient sky is drawn on: a unit sphere around the eye, seen from inside, whose rings sit where the
/// gradient's blend (height to the power <see cref="Exponent"/>) takes even steps, most of them close to the
/// horizon where the blend changes fastest, with more near the top so no two rings are far apart. Colours are
/// worked out at the vertices and blended between them, within about a step of 8-bit colour of the exact curve.
/// </summary>
static class SkyDome
{
    public const float Exponent = 0.6f;
    const int Slices = 24, BlendSteps = 24, LatitudeSteps = 12;

    public static Mesh Build()
    {
        // Heights above the horizon: even steps of the blend (dense low down), and even steps of latitude so
        // the rings near the top, where the blend is nearly flat, are not far apart either.
        var heights = new SortedSet<float>();
        for (int k = 0; k <= BlendSteps; k++) heights.Add(MathF.Pow(k / (float)BlendSteps, 1f / Exponent));
        for (int k = 1; k < LatitudeSteps; k++) heights.Add(MathF.Sin(k / (float)LatitudeSteps * MathF.PI / 2f));
        var upper = heights.Reverse().ToList();
        // From the top down to the horizon, then on down to the bottom.
        var rings = upper.Concat(upper.AsEnumerable().Reverse().Skip(1).Select(h => -h)).ToList();
        var positions = new List<Vector3>();
        var indices = new List<int>();
        int row = Slices + 1;
        for (int r = 0; r < rings.Count; r++)
        {
            float height = rings[r];
            float radius = MathF.Sqrt(MathF.Max(0f, 1f - height * height));
            for (int s = 0; s <= Slices; s++)
            {
                float angle = s / (float)Slices * MathF.Tau;
                positions.Add(new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius));
            }
            if (r == 0) continue;
            int above = (r - 1) * row, below = r * row;
            for (int s = 0; s < Slices; s++) indices.AddRange([above + s, below + s, below + s + 1, above + s, below + s + 1, above + s + 1]);
        }
        var normals = positions.Select(p => -p).ToArray();
        return new Mesh("Sky Dome", [.. positions], normals, new Vector2[positions.Count], [.. indices]);
    }
}
