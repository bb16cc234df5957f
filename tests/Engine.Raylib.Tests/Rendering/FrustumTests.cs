using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Engine.Raylib.Tests.Rendering;

public class FrustumTests
{
    // A camera at the origin looking +Z with a 90 degree square view, near 1, far 50.
    static readonly Frustum View = new(
        CameraMatrices.View(Vector3.Zero, Quaternion.Identity) * CameraMatrices.Projection(90f, 1f, 1f, 50f));

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(-10.8f, 0f, 10f, 0.4f, false)]  // just past the left edge
    [InlineData(-10.8f, 0f, 10f, 0.6f, true)]   // straddling it
    [InlineData(0f, 12f, 10f, 1f, false)]      // above
    [InlineData(0f, 0f, -3f, 1f, false)]       // behind
    [InlineData(0f, 0f, 0.5f, 0.6f, true)]     // crossing the near plane
    [InlineData(0f, 0f, 52f, 1f, false)]       // beyond the far plane
    [InlineData(30f, 0f, 30f, 1f, true)]       // on the right edge, far out
    public void A_sphere_is_culled_only_when_wholly_outside(float x, float y, float z, float radius, bool expected)
    {
        Assert.Equal(expected, View.Intersects(new Vector3(x, y, z), radius));
    }
}
