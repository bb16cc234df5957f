/*
 * Boots the game world, loads the first arena and checks it as a viewer would meet it: sun,
 * skybox, main camera, title and opaque visible shapes, then a camera that circles the centre. The
 * constructor does the boot and the load, so the tests go straight to the loaded scene.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class FirstArenaTests : IDisposable
{
    readonly HeadlessHost host = new();

    public FirstArenaTests()
    {
        GameBoot.Boot(host.World);
        host.World.Scenes.LoadScene(FirstArena.Name);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_scene_is_a_lit_arena_with_a_main_camera_and_the_title()
    {
        var scene = RenderWorld.Of(host.World);
        Assert.Equal(FirstArena.Name, host.World.Scenes.ActiveScene.Name);
        Assert.NotNull(scene.Sun);
        Assert.NotNull(scene.Settings.Skybox);
        Assert.True(Camera.Main.IsAlive() && Camera.Main.CompareTag(Tags.MainCamera));
        Assert.Contains(scene.Texts, t => t.Text == "Chromabrawl");
        Assert.True(scene.Renderers.Count >= 10);
        Assert.All(scene.Renderers, r => Assert.True(r.Visible && r.Material.Color.A >= 1f));
    }

    [Fact]
    public void The_camera_circles_the_centre_at_its_radius_and_height_looking_at_it()
    {
        var orbit = Camera.Main!.GameObject.GetComponent<OrbitCamera>()!;
        var start = orbit.Transform.Position;
        host.RunSeconds(5f);

        // The angle grows at a constant rate from zero, compared to one decimal because it is
        // summed over many frames.
        Assert.Equal(orbit.DegreesPerSecond * 5f, orbit.Angle, 1);
        var position = orbit.Transform.Position;
        Assert.NotEqual(start, position);
        var flat = new Vector2(position.X - orbit.Centre.X, position.Z - orbit.Centre.Z);
        Assert.Equal(orbit.Radius, flat.Length(), 3);
        Assert.Equal(orbit.Centre.Y + orbit.Height, position.Y, 3);
        var towardCentre = Vector3.Normalize(orbit.Centre - position);
        // A dot product of unit vectors above 0.9999 allows the view to be off the centre by less
        // than one degree.
        Assert.True(Vector3.Dot(orbit.Transform.Forward, towardCentre) > 0.9999f);
    }
}
