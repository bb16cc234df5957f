/*
 * Checks ray, sphere and capsule casts, overlap queries and layer names against a scene built in
 * the constructor. The colliders stand in lanes along +Z, at x = -5, 0, 5, 10 and 15, so a cast
 * down one lane meets that lane's shapes and its distance can be worked out by hand. xUnit makes a
 * new instance for each test, so a test may move or disable a collider without upsetting the next.
 * The host field is set before the constructor body runs, so the host exists when the colliders
 * are created.
 */
using System.Numerics;
using P = Chromabrawl.Engine.Physics;

namespace Chromabrawl.Engine.Tests.Physics;

public class CastTests : IDisposable
{
    const int Props = 8;
    readonly HeadlessHost host = new();

    public CastTests()
    {
        // Near faces are what the tests measure: wall at 10 - 0.5 = 9.5, far at 19.5 and the gate
        // trigger at 5 - 0.25 = 4.75.
        PhysicsScene.Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        PhysicsScene.Box("far", new Vector3(0, 0, 20), new Vector3(4, 4, 1));
        PhysicsScene.Box("gate", new Vector3(0, 0, 5), new Vector3(4, 4, 0.5f), trigger: true);
        PhysicsScene.Sphere("ball", new Vector3(5, 0, 10), 1f, layer: Props);
        // A 1 m cube scaled to 2 m and turned 45 degrees: its edge faces -Z, sqrt(2) from the centre.
        PhysicsScene.Box("diamond", new Vector3(-5, 0, 10), Vector3.One, euler: new Vector3(0, 45, 0), scale: new Vector3(2, 2, 2));
        // Height includes the caps: the pillar's cap centres are at y = -1 and 1, its tips at -1.5
        // and 1.5. The log lies along X, with cap centres at x = 13.5 and 16.5.
        PhysicsScene.Capsule("pillar", new Vector3(10, 0, 10), 0.5f, 3f);
        PhysicsScene.Capsule("log", new Vector3(15, 0, 10), 0.5f, 4f, direction: 0);
    }

    public void Dispose() => host.Dispose();

    const int All = P.AllLayers;
    const int NoProps = ~(1 << Props);
    /// <summary>
    /// Clears bit 0, the layer the builders use unless told otherwise. These masks are constants
    /// because attribute arguments must be.
    /// </summary>
    const int NoDefault = ~1;

    /// <summary>
    /// Curved and edge cases follow from Pythagoras. At y = 1.4 the ray is 0.4 above the pillar's
    /// cap centre, so it hits sqrt(0.25 - 0.16) = 0.3 before z = 10, at 9.7. The grazing sphere is
    /// 0.3 beside the wall's edge, so its centre stops sqrt(0.25 - 0.09) = 0.4 before the face, at
    /// 9.1.
    /// </summary>
    [Theory]
    [InlineData("trigger is hit by default", 0f, 0f, 0f, 0f, All, QueryTriggerInteraction.UseGlobal, "gate", 4.75f)]
    [InlineData("trigger skipped when asked", 0f, 0f, 0f, 0f, All, QueryTriggerInteraction.Ignore, "wall", 9.5f)]
    [InlineData("layer mask excludes the row", 0f, 0f, 0f, 0f, NoDefault, QueryTriggerInteraction.Collide, null, 0f)]
    [InlineData("sphere collider", 5f, 0f, 0f, 0f, All, QueryTriggerInteraction.UseGlobal, "ball", 9f)]
    [InlineData("sphere on a masked layer", 5f, 0f, 0f, 0f, NoProps, QueryTriggerInteraction.UseGlobal, null, 0f)]
    [InlineData("origin inside a box skips it", 0f, 0f, 10f, 0f, All, QueryTriggerInteraction.UseGlobal, "far", 9.5f)]
    [InlineData("rotated and scaled box", -5f, 0f, 0f, 0f, All, QueryTriggerInteraction.UseGlobal, "diamond", 8.585786f)]
    [InlineData("capsule side", 10f, 0f, 0f, 0f, All, QueryTriggerInteraction.UseGlobal, "pillar", 9.5f)]
    [InlineData("capsule cap", 10f, 1.4f, 0f, 0f, All, QueryTriggerInteraction.UseGlobal, "pillar", 9.7f)]
    [InlineData("above the capsule", 10f, 1.6f, 0f, 0f, All, QueryTriggerInteraction.UseGlobal, null, 0f)]
    [InlineData("capsule along X", 16.7f, 0f, 0f, 0f, All, QueryTriggerInteraction.UseGlobal, "log", 9.541743f)]
    [InlineData("sphere cast meets the face", 0f, 0f, 0f, 0.5f, All, QueryTriggerInteraction.Ignore, "wall", 9f)]
    [InlineData("sphere cast grazes the edge", 2.3f, 0f, 0f, 0.5f, All, QueryTriggerInteraction.Ignore, "wall", 9.1f)]
    [InlineData("sphere cast passes the edge", 2.6f, 0f, 0f, 0.5f, All, QueryTriggerInteraction.Ignore, null, 0f)]
    public void Cast_along_z_reports_the_nearest_collider(string why, float x, float y, float z, float radius, int mask,
        QueryTriggerInteraction query, string? expected, float distance)
    {
        var origin = new Vector3(x, y, z);
        // The direction has length 3 on purpose: the expected distances are in metres, so they
        // match only if the cast normalises it.
        bool hit = radius > 0f
            ? P.SphereCast(origin, radius, Vector3.UnitZ * 3f, out var result, 100f, mask, query)
            : P.Raycast(origin, Vector3.UnitZ * 3f, out result, 100f, mask, query);
        // "is" binds tighter than "==", so this compares hit with whether a collider was expected.
        Assert.True(hit == expected is not null, why);
        if (expected is null) return;
        Assert.Equal(expected, result.Collider.Name);
        Assert.Equal(distance, result.Distance, 3);
    }

    [Fact]
    public void Hit_reports_point_normal_and_transform()
    {
        // Cast backwards from behind the scene, so the first surface is the back face of far, at
        // 20 + 0.5.
        Assert.True(P.Raycast(new Vector3(1, 1, 30), -Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("far", hit.Collider.Name);
        AssertNear(new Vector3(1, 1, 20.5f), hit.Point);
        AssertNear(Vector3.UnitZ, hit.Normal);
        Assert.Same(hit.Collider.Transform, hit.Transform);

        Assert.True(P.SphereCast(new Vector3(2.3f, 0, 0), 0.5f, Vector3.UnitZ, out hit, 100f, P.AllLayers, QueryTriggerInteraction.Ignore));
        AssertNear(new Vector3(2, 0, 9.5f), hit.Point);
        // The sphere's centre stops at (2.3, 0, 9.1) and touches the edge at (2, 0, 9.5); the
        // normal points from the contact to the centre, not along the wall's face normal.
        AssertNear(Vector3.Normalize(new Vector3(0.3f, 0, -0.4f)), hit.Normal);
    }

    [Fact]
    public void Max_distance_and_linecast_stop_short()
    {
        // The gate's face at 4.75 lies between the two limits.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, 4.7f));
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, 4.8f));
        // Starting at z = 6 leaves the gate behind, and the wall's face at 9.5 lies between the
        // two end points.
        Assert.False(P.Linecast(new Vector3(0, 0, 6), new Vector3(0, 0, 9.4f)));
        Assert.True(P.Linecast(new Vector3(0, 0, 6), new Vector3(0, 0, 9.6f), out var hit));
        Assert.Equal(3.5f, hit.Distance, 4);
    }

    [Fact]
    public void All_forms_are_sorted_nearest_first_and_non_alloc_keeps_the_nearest()
    {
        // Starting at z = -1 adds 1 to each face distance: 4.75, 9.5 and 19.5 become 5.75, 10.5
        // and 20.5.
        var hits = P.RaycastAll(new Vector3(0, 0, -1), Vector3.UnitZ, 100f, P.AllLayers, QueryTriggerInteraction.Collide);
        Assert.Equal(["gate", "wall", "far"], hits.Select(h => h.Collider.Name));
        Assert.Equal([5.75f, 10.5f, 20.5f], hits.Select(h => MathF.Round(h.Distance, 3)));

        // With the trigger ignored, wall and far are left, which fills the buffer exactly.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, P.SphereCastNonAlloc(new Vector3(0, 0, -1), 0.25f, Vector3.UnitZ, buffer, 100f, P.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal(["wall", "far"], buffer.Select(h => h.Collider.Name));
    }

    [Fact]
    public void A_static_collider_moved_is_seen_after_a_sync_and_at_once_from_then_on()
    {
        var ball = GameObject.Find("ball")!;
        ball.Transform.Position = new Vector3(0, 0, 2);
        // No frame has run since the move, so the cast still misses the ball at z = 2 and finds
        // the gate.
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("gate", hit.Collider.Name);
        host.RunFrames(1);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f));
        Assert.Equal("ball", hit.Collider.Name);

        ball.Transform.Position = new Vector3(0, 0, 3);
        // After that first sync the move counts without another frame: 3 minus the radius of 1
        // gives 2.
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f));
        Assert.Equal(2f, hit.Distance, 4);

        ball.GetComponent<SphereCollider>()!.Enabled = false;
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f));
        Assert.Equal("gate", hit.Collider.Name);
    }

    [Fact]
    public void Overlap_sphere_and_box_find_touching_shapes()
    {
        // The wall's side at x = 2 and the ball's at x = 4 are both 1 m away, inside the radius by
        // 0.05. Sorting the names keeps the check free of the query's own order.
        var names = P.OverlapSphere(new Vector3(3f, 0, 10), 1.05f).Select(c => c.Name).Order();
        Assert.Equal(["ball", "wall"], names);
        // The diamond's front edge is at z = 10 - 1.414 = 8.586. The first box is centred past it;
        // the second, even reaching 0.2 forward, ends at 8.5.
        Assert.True(P.CheckBox(new Vector3(-5, 0, 8.8f), new Vector3(0.2f), Quaternion.Identity));
        Assert.False(P.CheckBox(new Vector3(-5, 0, 8.3f), new Vector3(0.2f), Quaternion.Identity));
        Assert.False(P.CheckSphere(new Vector3(0, 0, 5), 0.1f, P.AllLayers, QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void Capsule_cast_stops_at_the_wall()
    {
        // The capsule's front is 0.5 ahead of its axis, so it travels 9.5 - 0.5 = 9.
        Assert.True(P.CapsuleCast(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.5f, Vector3.UnitZ, out var hit, 100f,
            P.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.Equal(9f, hit.Distance, 3);
    }

    [Fact]
    public void Layer_names_have_defaults_and_games_add_their_own()
    {
        try
        {
            Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
            Assert.Equal("Water", LayerMask.LayerToName(4));
            Assert.Equal(-1, LayerMask.NameToLayer("Flesh"));
            LayerMask.SetLayerName(13, "Flesh");
            // The unknown name adds no bit, so the mask is 8192 + 1.
            Assert.Equal((1 << 13) | 1, LayerMask.GetMask("Flesh", "Default", "Nope"));
            Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(14, "Flesh"));
        }
        finally
        {
            // Layer names are set through static calls, so without this reset "Flesh" could leak
            // into other tests, even after a failed assert.
            LayerMask.ResetNames();
        }
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
