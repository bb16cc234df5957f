/*
 * Fires pellets through the gun's pools and checks that reused pellets behave like fresh ones. The
 * constructor gives the gun its templates, one pool per template and a muzzle; Shoot then places
 * the muzzle, fires and returns the launched pellet. The test first fills the pool with held fire,
 * then follows one reused pellet into a wall and another until its lifetime ends.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class PelletPoolTests : IDisposable
{
    readonly PelletRange range = new();
    /// <summary>
    /// Fields are initialised in order, so the range and its world exist before this object is
    /// created.
    /// </summary>
    readonly GameObject muzzle = new("Muzzle");

    public PelletPoolTests()
    {
        range.Gun.Bullet = range.Templates;
        range.Gun.BulletPools = Array.ConvertAll(range.Templates, template => new PelletPool(template));
        range.Gun.BulletInstantiatePoitn = muzzle;
    }

    public void Dispose() => range.Dispose();

    PelletPool Pool => range.Gun.BulletPools[0]!;

    /// <summary>
    /// Finds the new pellet as the only one exactly at the muzzle position. Single throws on none
    /// or on two, so game time must run between shots from the same point.
    /// </summary>
    ProjectileMoveScript Shoot(Vector3 from, Vector3 towards, GameObject? marked = null)
    {
        muzzle.Transform.SetPositionAndRotation(from, MathX.LookRotation(towards - from));
        range.Gun.rayHitObject = marked;
        range.Gun.SpawnPlayerPallatEffect(null);
        // Every earlier pellet has moved on since it left the muzzle.
        var pellet = range.Game.Host.World.FindAll<ProjectileMoveScript>().Single(p => p.Transform.Position == from);
        return pellet;
    }

    [Fact]
    public void Held_fire_reuses_pellets_and_a_reused_pellet_flies_from_the_muzzle_damages_paints_and_expires_like_a_fresh_one()
    {
        // Three seconds of shots at the floor, twenty a second.
        var seen = new HashSet<GameObject>();
        int seenAfterOneSecond = 0;
        for (int i = 0; i < 60; i++)
        {
            seen.Add(Shoot(new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 4f)).GameObject);
            range.Game.Host.RunSeconds(0.05f);
            if (i == 19) seenAfterOneSecond = seen.Count;
        }
        // Fewer than 20 objects for the first 20 shots proves reuse, and the 40 shots after them
        // must add none.
        Assert.InRange(seenAfterOneSecond, 1, 19);
        Assert.Equal(seenAfterOneSecond, seen.Count);
        int copies = Pool.Created;
        Assert.Equal(seen.Count, copies);
        range.Game.Host.RunSeconds(0.5f);

        var wall = PelletRange.Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.1f));
        var opponent = PelletRange.Opponent(new Vector3(6f, 0.9f, 8f));
        range.AimAt(new Vector3(0f, 1f, 4.95f));
        // The opponent stands at x 6, well off the flight path, so its single hit comes from being
        // the marked object and not from contact.
        var reused = Shoot(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 10f), opponent.GameObject);
        Assert.Contains(reused.GameObject, seen);
        Assert.Same(opponent.GameObject, reused.rayHitObject);
        range.Game.Host.RunFrames(2);
        Assert.True(reused.Transform.Position.Z > 0f);

        range.RunUntilContact(reused);
        Assert.True(reused.collided);
        Assert.Equal(1, opponent.HitsTaken);
        Assert.True(PelletRange.Painted(wall));
        range.Game.Host.RunSeconds(0.5f);
        Assert.False(reused.GameObject.ActiveSelf);

        // Straight up there is nothing to touch, so the pellet ends by lifetime: its speed falls
        // to 0 while collided stays false.
        var skyward = Shoot(new Vector3(0f, 1f, 0f), new Vector3(0f, 50f, 0f));
        Assert.Contains(skyward.GameObject, seen);
        float launched = Time.Now;
        Assert.True(range.Game.Host.RunUntil(() => skyward.speed == 0f, (int)(ProjectileMoveScript.StoryLifetime * 60f) + 10));
        // Up to three frames of 1/60 second are allowed over the lifetime, as expiry is only seen
        // on a frame boundary.
        Assert.InRange(Time.Now - launched, ProjectileMoveScript.StoryLifetime, ProjectileMoveScript.StoryLifetime + 3f / 60f);
        Assert.False(skyward.collided);
        Assert.False(skyward.trails[0]!.GetComponent<TrailRenderer>()!.Emitting);
        range.Game.Host.RunSeconds(0.3f);
        Assert.False(skyward.GameObject.ActiveSelf);
    }
}
