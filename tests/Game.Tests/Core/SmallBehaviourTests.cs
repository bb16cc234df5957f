/*
 * Exercises small scene components one at a time: timed destruction, texture and colour pickers,
 * an orbiting camera, a sight ray, a direction arrow and a level label. Most tests go through one
 * helper that builds a scene with a single prop, adds the component and loads it. They then fill
 * in the component's fields, run the clock and compare what is left. Where a component reads its
 * surroundings as it wakes, those are prepared in the helper's callback, which runs before the
 * component is added.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class SmallBehaviourTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a one-prop scene, loads it and returns the component. The set-up callback runs before
    /// the component is added, so sibling components and other objects are already there for it to
    /// find. Fields assigned by the caller come after the load, so a value needed on waking or
    /// enabling must be handled in the callback, for example by switching the prop off.
    /// </summary>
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

    /// <summary>
    /// The hero enters at 0.2 s, and 0.2 + 1.5 gives the 1.7 s of the first row. Without a hero the
    /// effect lasts its full 2 s.
    /// </summary>
    [Theory]
    [InlineData(true, 1.7f)]
    [InlineData(false, 2f)]
    public void An_effect_goes_1_5_s_after_the_hero_enters_it_else_after_2_s(bool heroEnters, float goneAt)
    {
        var effect = Place<DestroyFX>();
        game.Host.RunSeconds(0.2f);
        if (heroEnters) effect.OnTriggerEnter(new GameObject("Hero") { Tag = "Player" }.AddComponent<BoxCollider>());
        // Stops 0.05 s short of the expected end, at 1.65 or 1.95 s in total; the next 0.1 s
        // carries the clock just past it.
        game.Host.RunSeconds(goneAt - 0.2f - 0.05f);
        Assert.True(effect.IsAlive());
        game.Host.RunSeconds(0.1f);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void An_auto_destroy_with_no_time_ends_on_the_next_frame_and_a_second_destroy_is_harmless()
    {
        // No time is set, so the component runs on its default.
        var prop = Place<AutoDestroy>();
        game.Host.RunFrames(2);
        Assert.False(prop.IsAlive());
        // Destroys an object that is already gone, and the extra frame lets a delayed effect of
        // that show up.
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
        // The quarter-second offset puts the samples at 0.75, 1.25, 1.75 s and so on, away from
        // the half-second marks where a picture could be changing.
        game.Host.RunSeconds(0.25f);
        for (int i = 0; i < 6; i++)
        {
            game.Host.RunSeconds(0.5f);
            shown.Add(crowd.MainTexture);
        }
        // The first picture appears at both 2.25 and 2.75 s, which is the double period after the
        // wrap; the second follows at 3.25 s.
        Assert.Equal([pictures[0], pictures[1], pictures[2], pictures[0], pictures[0], pictures[1]], shown);
    }

    /// <summary>
    /// There are two guns, so 7 and -2 lie outside the list. An expected index of -1 matches no gun
    /// and so means that all stay hidden.
    /// </summary>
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
            // Keeps the checker from being enabled during the load, before its list is assigned.
            // Switching the prop on further down is then what makes it read the stored gun.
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
        // Neither component gets a list of textures or colours. The material must still be red
        // afterwards, so an empty list has to mean no change.
        Place<SelfDestroy>(prop => prop.AddComponent<TextureChanger>()).Mat = material;
        game.Host.RunFrames(2);
        Assert.Equal(Color.Red, material.Color);
    }

    [Fact]
    public void An_orbiting_camera_keeps_looking_at_its_target_at_the_same_distance()
    {
        // Starts 10 units out on the x axis and 2 up, with the target left at the origin. That is
        // why the horizontal length must stay 10 and why the negated position is the direction to
        // the target.
        var orbit = Place<RotateAroundObject>(prop => prop.Transform.Position = new Vector3(10f, 2f, 0f));
        orbit.target = new GameObject("Target");
        game.Host.RunSeconds(3f);
        var at = orbit.Transform.Position;
        Assert.Equal(10f, new Vector2(at.X, at.Z).Length(), 2);
        // Shows that the camera has moved off its starting axis; one standing still would pass the
        // distance check as well.
        Assert.True(at.Z != 0f);
        Assert.True(Vector3.Dot(orbit.Transform.Forward, Vector3.Normalize(-at)) > 0.99f);
    }

    [Fact]
    public void The_clear_sight_ray_switches_off_only_the_hurdles_in_its_reach()
    {
        GameObject near = null!, untagged = null!, far = null!;
        Place<ClearSight>(prop =>
        {
            GameObject Piece(string name, float z, string tag)
            {
                var piece = new GameObject(name) { Tag = tag };
                piece.Transform.Position = new Vector3(0f, 0f, z);
                piece.AddComponent<BoxCollider>();
                return piece;
            }
            // All three stand in line on the z axis. The tagged one at 5 must go off, while the
            // untagged one at 8 and the tagged one at 60 must stay, so both tag and distance
            // count.
            near = Piece("Near", 5f, ClearSight.HurdleTag);
            untagged = Piece("Crate", 8f, Tags.Untagged);
            far = Piece("Far", 60f, ClearSight.HurdleTag);
        });
        game.Host.RunFrames(2);
        Assert.False(near.ActiveSelf);
        Assert.True(untagged.ActiveSelf);
        Assert.True(far.ActiveSelf);
    }

    [Theory]
    [InlineData(20f, 5f, true)]
    [InlineData(-20f, -5f, false)]
    public void The_direction_arrow_stays_inside_the_screen_and_points_the_way_to_turn(float x, float z, bool right)
    {
        RectTransform pointer = null!;
        var arrow = Place<TestDirectionArrow>(prop =>
        {
            // The camera and the pointer are made in the callback so that they exist before the
            // arrow component does.
            var camera = new GameObject("Camera") { Tag = Tags.MainCamera };
            camera.AddComponent<Camera>();
            pointer = UiBuilder.Icon("Pointer", UiBuilder.Canvas("Canvas").Transform, new Vector2(40f, 40f), UiSprites.White).RectTransform;
        });
        arrow.pointer = pointer;
        arrow.canvas = pointer.Transform.Root.GameObject.GetComponent<Canvas>();
        // Far to the right in front of the camera, or behind it on the left: the arrow points right, then left.
        arrow.Target = new GameObject("Target");
        arrow.Target.Transform.Position = new Vector3(x, 0f, z);
        game.Host.RunFrames(3);
        var screen = game.World.ScreenSize;
        // Converts the canvas position into screen pixels, the unit of the screen size and the
        // border it is compared with.
        var at = pointer.CanvasPosition * arrow.canvas!.ScaleFactor;
        Assert.Equal(right ? screen.Width - arrow.borderSize : arrow.borderSize, at.X, 1);
        Assert.InRange(at.Y, arrow.borderSize, screen.Height - arrow.borderSize);
        float turn = MathX.ToEuler(pointer.Transform.LocalRotation).Z;
        // Half a turn can come back as 180 or -180 degrees, so the sign is dropped.
        Assert.Equal(right ? 0f : 180f, MathF.Abs(turn), 1);
    }

    [Fact]
    public void The_level_label_shows_the_older_level_plus_two()
    {
        // Clearing level 6 must give the label 6 + 2 = 8.
        GameConstants.LevelClear(6);
        var label = Place<levelGetter>(prop => prop.AddComponent<Text>()).GetComponent<Text>()!;
        game.Host.RunFrames(2);
        Assert.Equal("8", label.Value);
    }

    [Fact]
    public void A_self_destroying_splat_takes_a_colour_of_its_list_and_goes_after_its_time()
    {
        // White is not in the list below, so finding a listed colour later proves that a pick was
        // made.
        var material = new Material("Splat", Color.White);
        Color[] colours = [Color.Red, Color.Green, Color.Blue];
        var splat = Place<SelfDestroy>();
        splat.Mat = material;
        splat.ColorArr = colours;
        // The lifetime is left at its default: the splat is still there at 1.9 s and gone at 2.1
        // s.
        game.Host.RunSeconds(1.9f);
        Assert.Contains(material.Color, colours);
        Assert.True(splat.IsAlive());
        game.Host.RunSeconds(0.2f);
        Assert.False(splat.IsAlive());
    }
}
