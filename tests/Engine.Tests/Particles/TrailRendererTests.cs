/*
 * Checks that a TrailRenderer records a point for each frame in which its object moves far enough,
 * narrows toward the oldest point, and drops points once they are older than its time.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Particles;

public class TrailRendererTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Records_points_as_the_object_moves_and_drops_them_after_its_time()
    {
        var go = new GameObject("pellet");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0f;

        // Each step of 0.5 exceeds the minimum distance of 0.1, so each frame should add a point.
        // The move comes first so that the frame records it.
        for (int i = 0; i < 30; i++)
        {
            go.Transform.Position = new Vector3(i * 0.5f, 0f, 0f);
            host.RunFrames(1);
        }
        // Half a second of frames at 60 per second, the newest point at the object.
        Assert.InRange(trail.PointCount, 29, 31);
        Assert.Equal(go.Transform.Position, trail.GetPosition(trail.PointCount - 1));
        // The width runs from 0.2 at the newest point to 0 at the end of the trail's time.
        Assert.Equal(0.2f, trail.WidthAt(trail.GetAge(trail.PointCount - 1)), 1e-4f);
        Assert.True(trail.WidthAt(trail.GetAge(0)) < 0.02f);

        // Standing still adds no points; then everything runs out.
        host.RunFrames(5);
        // Five frames without movement let about five of the oldest points expire.
        Assert.InRange(trail.PointCount, 24, 27);
        trail.Emitting = false;
        host.RunSeconds(0.6f);
        Assert.Equal(0, trail.PointCount);
    }
}
