/*
 * Checks which paint BulletMaterialShaker gives a pellet on instantiation, and that the colour
 * reaches the pellet's other components. Pellet builds a template around the shared Paints, with
 * or without a ParticleEmitter, and the tests compare the colours on instantiated copies.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class BulletMaterialShakerTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    static readonly Material[] Paints = [new("Red", Color.Red), new("Green", Color.Green), new("Blue", Color.Blue)];

    static GameObject Pellet(bool particles)
    {
        var pellet = GameObject.CreateTemplate("Pellet");
        pellet.AddComponent<MeshRenderer>();
        if (particles) pellet.AddComponent<ParticleEmitter>();
        var flight = pellet.AddComponent<ProjectileMoveScript>();
        // White is not among the Paints, so a matching colour later must have been written by the
        // shaker.
        flight.paintColor = Color.White;
        var trail = new GameObject("Trail", pellet.Transform).AddComponent<TrailRenderer>();
        var shaker = pellet.AddComponent<BulletMaterialShaker>();
        shaker.bulletMatrialss = Paints;
        shaker.particleTrail = trail;
        return pellet;
    }

    [Fact]
    public void A_mesh_pellet_takes_any_paint_but_the_last_and_its_trail_and_splat_follow()
    {
        var template = Pellet(particles: false);
        var seen = new HashSet<string>();
        // Many copies are needed to see both paints: with an even pick, ten copies would miss one
        // of them about once in 512 runs, sixty practically never.
        for (int i = 0; i < 60; i++)
        {
            var pellet = Component.Instantiate(template);
            var paint = pellet.GetComponent<MeshRenderer>()!.Material;
            seen.Add(paint.Name);
            Assert.Equal(paint.Color, pellet.GetComponent<ProjectileMoveScript>()!.paintColor);
            Assert.Equal(paint.Color, pellet.GetComponentInChildren<TrailRenderer>()!.StartColor);
        }
        Assert.Equal(["Green", "Red"], seen.Order());
    }

    [Fact]
    public void A_particle_pellet_takes_the_second_paint()
    {
        var pellet = Component.Instantiate(Pellet(particles: true));

        Assert.Equal(Color.Green, pellet.GetComponent<ParticleEmitter>()!.StartColor);
        Assert.Equal(Color.Green, pellet.GetComponent<ProjectileMoveScript>()!.paintColor);
    }
}
