using System.Numerics;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Draws each trail as a ribbon through its points, turned about its own line to face the camera, its
/// width and colour running from the object (start) to the tail (end).
/// </summary>
public sealed class TrailPass(RaylibRenderer renderer) : IDrawPass3D
{
    public int Order => 20;

    public void Draw3D(World world, Camera camera)
    {
        var trails = ParticleSystemWorld.Of(world).Trails;
        if (trails.Count == 0) return;
        var eye = camera.Transform.Position;
        EffectDrawing.Begin();
        for (int t = 0; t < trails.Count; t++)
        {
            var trail = trails[t];
            int count = trail.PointCount;
            if (count < 2) continue;
            uint texture = EffectDrawing.TextureId(renderer, trail.Texture);
            Edge(trail, 0, eye, out var previous0, out var previous1, out var previousColor);
            for (int i = 1; i < count; i++)
            {
                Edge(trail, i, eye, out var next0, out var next1, out var nextColor);
                EffectDrawing.Strip(texture, previous0, previous1, previousColor, (i - 1) / (float)(count - 1),
                    next0, next1, nextColor, i / (float)(count - 1));
                previous0 = next0;
                previous1 = next1;
                previousColor = nextColor;
            }
        }
        EffectDrawing.End();
    }

    // The two ends of the ribbon's cross-section at point i: across the trail's direction there, facing the eye.
    static void Edge(TrailRenderer trail, int i, Vector3 eye, out Vector3 a, out Vector3 b, out Color color)
    {
        int count = trail.PointCount;
        var p = trail.GetPosition(i);
        var tangent = trail.GetPosition(Math.Min(i + 1, count - 1)) - trail.GetPosition(Math.Max(i - 1, 0));
        var side = Vector3.Cross(tangent, eye - p);
        float length = side.Length();
        side = length > 1e-8f ? side / length : Vector3.UnitY;
        float age = trail.GetAge(i);
        var half = side * (trail.WidthAt(age) * 0.5f);
        a = p + half;
        b = p - half;
        color = trail.ColorAt(age);
    }
}
