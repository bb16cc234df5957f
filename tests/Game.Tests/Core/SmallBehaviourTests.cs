using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class SmallBehaviourTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    T Place<T>(Action<GameObject>? setUp = null) where T : Component, new()
    {
        T placed = null!;
        game.World.Scenes.Register("props", _ =>
        {
            var prop = new GameObject("Prop");
            setUp?.Invoke(prop);
            placed = prop.AddComponent<T>();
        });
        game.Host.LoadScene("props");
        return placed;
    }

    [Theory]
    [InlineData(true, 1.7f)]
    [InlineData(false, 2f)]
    public void An_effect_goes_1_5_s_after_the_hero_enters_it_else_after_2_s(bool heroEnters, float goneAt)
    {
        var effect = Place<DestroyFX>();
        game.Host.RunSeconds(0.2f);
        if (heroEnters) effect.OnTriggerEnter(new GameObject("Hero") { Tag = "Player" }.AddComponent<BoxCollider>());
        game.Host.RunSeconds(goneAt - 0.2f - 0.05f);
        Assert.True(effect.IsAlive());
        game.Host.RunSeconds(0.1f);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void An_auto_destroy_with_no_time_ends_on_the_next_frame_and_a_second_destroy_is_harmless()
    {
        var prop = Place<AutoDestroy>();
        game.Host.RunFrames(2);
        Assert.False(prop.IsAlive());
        Component.Destroy(prop.GameObject);
        game.Host.RunFrames(1);
    }

    [Fact]
    public void The_crowd_shows_its_first_picture_for_two_periods_at_each_wrap()
    {
        var pictures = new[] { ProceduralTextures.Checker(4, 1, Color.Red, Color.Red), ProceduralTextures.Checker(4, 1, Color.Green, Color.Green), ProceduralTextures.Checker(4, 1, Color.Blue, Color.Blue) };
        var crowd = new Material("Crowd", Color.White);
        var switcher = Place<TextureSwitcher>();
        switcher.CrowdMat = crowd;
        switcher.crowd = pictures;
        var shown = new List<Texture2D?>();
        game.Host.RunSeconds(0.25f);
        for (int i = 0; i < 6; i++)
        {
            game.Host.RunSeconds(0.5f);
            shown.Add(crowd.MainTexture);
        }
        Assert.Equal([pictures[0], pictures[1], pictures[2], pictures[0], pictures[0], pictures[1]], shown);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, -1)]
    [InlineData(-2, -1)]
    public void The_gun_checker_shows_the_stored_gun_while_enabled(int stored, int shown)
    {
        GameObject[] guns = [];
        var checker = Place<selectedGunChecker>(prop =>
        {
            GameConstants.SetSelectedGun(stored);
            guns = [new GameObject("Gun 0"), new GameObject("Gun 1")];
            foreach (var gun in guns) gun.SetActive(false);
            prop.SetActive(false);
        });
        checker.guns = guns;
        checker.GameObject.SetActive(true);
        for (int g = 0; g < guns.Length; g++) Assert.Equal(g == shown, guns[g].ActiveSelf);
        checker.GameObject.SetActive(false);
        Assert.All(guns, gun => Assert.False(gun.ActiveSelf));
    }

    [Fact]
    public void Empty_lists_leave_the_texture_and_colour_pickers_idle()
    {
        var material = new Material("Splat", Color.Red);
        Place<SelfDestroy>(prop => prop.AddComponent<TextureChanger>()).Mat = material;
        game.Host.RunFrames(2);
        Assert.Equal(Color.Red, material.Color);
    }

    [Fact]
    public void An_orbiting_camera_keeps_looking_at_its_target_at_the_same_distance()
    {
        var orbit = Place<RotateAroundObject>(prop => prop.Transform.Position = new Vector3(10f, 2f, 0f));
        orbit.target = new GameObject("Target");
        game.Host.RunSeconds(3f);
        var at = orbit.Transform.Position;
        Assert.Equal(10f, new Vector2(at.X, at.Z).Length(), 2);
        Assert.True(at.Z != 0f);
        Assert.True(Vector3.Dot(orbit.Transform.Forward, Vector3.Normalize(-at)) > 0.99f);
    }
}
