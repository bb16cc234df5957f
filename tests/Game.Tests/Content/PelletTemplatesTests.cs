/*
 * Fires a gun loaded with the pellet templates and follows the spawned pellet to its contact with
 * an opponent. PelletRange supplies the gun, the templates and the stepping; the bullet number
 * picks both the template and the expected paint colour.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Combat;

namespace Chromabrawl.Game.Tests.Content;

public class PelletTemplatesTests : IDisposable
{
    readonly PelletRange range = new();

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_gun_filled_with_the_templates_spawns_a_pellet_of_its_colour_carrying_the_marked_opponent(int bulletNumber)
    {
        var opponent = PelletRange.Opponent(new Vector3(0f, 0.9f, 20f));
        var muzzle = new GameObject("Muzzle").Transform;
        muzzle.Position = new Vector3(0f, 1f, 0f);
        var gun = range.Gun;
        gun.Bullet = range.Templates;
        gun.bulletNumber = bulletNumber;
        gun.rayHitObject = opponent.GameObject;

        gun.SpawnPlayerPallatEffect(muzzle);

        // The spawned copy is found by its template's name plus "(Clone)", so template 3 is looked
        // up under its own name with that suffix.
        var pellet = GameObject.Find(range.Templates[bulletNumber].Name + "(Clone)")!.GetComponent<ProjectileMoveScript>()!;
        var colour = PelletTemplates.PaintColours[bulletNumber];
        Assert.Same(opponent.GameObject, pellet.rayHitObject);
        // The mark moves from gun to pellet: after the shot the gun holds none.
        Assert.Null(gun.rayHitObject);
        Assert.Equal(colour, pellet.paintColor);
        Assert.Equal(colour, pellet.trails[0]!.GetComponent<TrailRenderer>()!.StartColor);
        Assert.Same(pellet.GameObject, pellet.trails[0]!.Transform.Parent!.GameObject);

        range.RunUntilContact(pellet);
        Assert.Equal(1, opponent.HitsTaken);
    }
}
