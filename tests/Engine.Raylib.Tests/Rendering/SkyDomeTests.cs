using System.Numerics;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Engine.Raylib.Tests.Rendering;

public sealed class SkyDomeTests
{
    static float Blend(float height) => MathF.Pow(MathF.Abs(height), SkyDome.Exponent);

    [Fact]
    public void The_dome_is_a_closed_unit_sphere_round_the_eye()
    {
        var dome = SkyDome.Build();
        Assert.All(dome.Positions, p => Assert.Equal(1f, p.Length(), 4));
        Assert.Equal(1f, dome.Positions.Max(p => p.Y), 4);
        Assert.Equal(-1f, dome.Positions.Min(p => p.Y), 4);
        Assert.Equal(0, dome.Indices.Length % 3);
    }

    [Fact]
    public void Blending_the_gradient_between_vertices_stays_close_to_the_exact_curve()
    {
        // Colours are worked out at the vertices and blended across each triangle: along an edge between two
        // rings the blend must not drift from the exact one by more than a hundredth.
        var dome = SkyDome.Build();
        var p = dome.Positions;
        for (int i = 0; i < dome.Indices.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                Vector3 a = p[dome.Indices[i + e]], b = p[dome.Indices[i + (e + 1) % 3]];
                if (MathF.Sign(a.Y) * MathF.Sign(b.Y) < 0f) continue;
                for (float t = 0.25f; t < 1f; t += 0.25f)
                {
                    var point = Vector3.Lerp(a, b, t);
                    float exact = Blend(Vector3.Normalize(point).Y);
                    float blended = Blend(a.Y) + (Blend(b.Y) - Blend(a.Y)) * t;
                    Assert.True(MathF.Abs(exact - blended) < 0.01f, $"edge {a} to {b} at {t}: exact {exact}, blended {blended}");
                }
            }
    }
}
