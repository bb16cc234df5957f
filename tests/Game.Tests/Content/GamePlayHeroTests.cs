/*
 * Drives the hero through scripted keyboard, mouse and pad input and checks the outcome in the
 * running scene. The constructor opens the level and keeps the hero's rig and its start point;
 * tests then queue input on Script, run frames so that it takes effect, and read the rig or the
 * world. Movement is measured from the start point along its forward direction, so the checks do
 * not depend on which way the arena faces.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

/// <summary>The hero in "GamePlay" on episode 1 level 2, reached as a fresh install reaches it from the command line.</summary>
public class GamePlayHeroTests : IDisposable
{
    readonly GameWorld game = new();

    public GamePlayHeroTests()
    {
        Hero = game.OpenStoryLevel(1, 2);
        Start = MatchHero.StartPoint()!;
    }

    public void Dispose() => game.Dispose();

    HeroRig Hero { get; }
    Transform Start { get; }
    ScriptedInput Script => game.Host.Input;
    /// <summary>
    /// Recomputed at every read, so it follows the hero; its Y part is the height above the start
    /// point.
    /// </summary>
    Vector3 Moved => Hero.Root.Transform.Position - Start.Position;

    [Fact]
    public void The_hero_stands_on_the_start_facing_into_the_arena_seen_through_its_own_camera()
    {
        Assert.Equal("Meadow(Clone)E1 L2", LevelGenerator.instance!.C_Level!.Name);
        Assert.True(Hero.Walker.grounded);
        // The controller may hover above the ground by its skin width, hence that margin plus 1 cm
        // in place of an exact match.
        Assert.InRange(Moved.Length(), 0f, Hero.Walker.Controller!.SkinWidth + 0.01f);
        Assert.Equal(GameLayers.Player, Hero.Root.Layer);
        Assert.Equal(Tags.Player, Hero.Root.Tag);
        Assert.True(Vector3.Dot(Hero.Root.Transform.Forward, Start.Forward) > 0.99f);

        Assert.Same(Hero.Camera, Camera.Main);
        Assert.False(game.World.FindFirst<StartPointCamera>(includeInactive: true)!.GameObject.ActiveInHierarchy);
        var view = Hero.Camera.Transform;
        // A negative value along the start's forward direction means behind it: the camera sits
        // more than 2 m back.
        Assert.True(Vector3.Dot(view.Position - Start.Position, Start.Forward) < -2f);
        Assert.True(Vector3.Dot(view.Forward, Start.Forward) > 0.95f);
        Assert.True(Input.CursorLocked);
        Assert.True(P_VibrationManager.instance.IsAlive());
    }

    [Fact]
    public void Holding_forward_for_a_second_walks_the_hero_into_the_arena()
    {
        Script.Press(Key.W);
        game.Host.RunSeconds(1f);

        float ahead = Vector3.Dot(Moved, Start.Forward);
        Assert.InRange(ahead, 1.5f, 3f);
        // With the height removed, the length of the cross product with the unit forward vector is
        // the drift to the side: 2 m ahead and 0.03 m across gives 0.03.
        var sideways = Vector3.Cross(Moved with { Y = 0f }, Start.Forward);
        Assert.InRange(sideways.Length(), 0f, 0.05f);
        Assert.InRange(Moved.Y, 0f, Hero.Walker.Controller!.SkinWidth + 0.01f);
        Assert.True(Hero.Walker.grounded);
    }

    [Fact]
    public void Moving_the_mouse_turns_the_view_and_the_hero_with_it()
    {
        float yaw = Hero.View.yaw;
        Script.MoveMouseBy(new Vector2(300f, 0f));
        game.Host.RunFrames(2);

        // The difference is wrapped because yaw may cross the end of its range: from 170 to -130
        // is -300, which wraps to a turn of 60.
        Assert.True(MathX.WrapDegrees(Hero.View.yaw - yaw) > 45f);
        Assert.Equal(Hero.View.yaw, Hero.Root.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void A_shot_at_the_ground_uses_a_pellet_and_throws_the_impact_off_the_ground()
    {
        var gun = Hero.GunOf(Character.Weapon.AK47);
        int before = gun.bulletsLeft;
        // Moving the mouse down raises the pitch, so a positive pitch looks at the ground; the
        // shot then lands close by.
        Script.MoveMouseBy(new Vector2(0f, 250f));
        game.Host.RunFrames(2);
        Assert.True(Hero.View.pitch > 20f);

        Script.Press(MouseButton.Left);
        // The button is held for a single frame, so that one pellet is spent and one impact
        // appears.
        game.Host.RunFrames(1);
        Script.Release(MouseButton.Left);

        Assert.Equal(before - 1, gun.bulletsLeft);
        var impact = Assert.Single(game.World.Objects, o => o.IsAlive() && o.Name == ShotImpact.Name + "(Clone)");
        Assert.InRange(impact.Transform.Position.Y, 0f, 0.05f);
        Assert.True(Vector3.Dot(impact.Transform.Position - Start.Position, Start.Forward) > 1f);
    }

    [Fact]
    public void Escape_frees_the_pointer_which_then_leaves_the_view_alone_and_a_click_after_the_pause_captures_it_again()
    {
        Script.Tap(Key.Escape);
        game.Host.RunFrames(1);
        Assert.False(Input.CursorLocked);

        // The yaw is read after the pointer is free and compared exactly, since even a slight turn
        // would mean the mouse still steers the view.
        float yaw = Hero.View.yaw;
        Script.MoveMouseBy(new Vector2(300f, 0f));
        game.Host.RunFrames(1);
        Assert.Equal(yaw, Hero.View.yaw);

        // Escape opened the pause menu; a click on it belongs to the menu and captures nothing.
        Script.Click();
        game.Host.RunFrames(2);
        Assert.False(Input.CursorLocked);
        // The menu is closed through its own continue handler, and two frames pass before the next
        // click, so that this click reaches the game and not the menu.
        game.World.FindFirst<P_PauseMenuListener>()!.continueBtnClicked();
        game.Host.RunFrames(2);

        Script.Click();
        game.Host.RunFrames(1);
        Assert.True(Input.CursorLocked);
    }

    /// <summary>
    /// A case holds a label, the input to apply and the condition it must bring about. The
    /// condition takes the test instance as its argument because this static table is built without
    /// one, so each case reads the hero of its own run.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput>, Func<GamePlayHeroTests, bool>> PadCases() => new()
    {
        // Pads report stick Y down positive.
        { "left stick walks", s => s.SetAxis(PadAxis.LeftY, -1f), t => Vector3.Dot(t.Moved, t.Start.Forward) > 0.5f },
        { "right stick looks", s => s.SetAxis(PadAxis.RightX, 1f), t => t.Hero.View.yaw > 30f },
        { "right stick up looks up", s => s.SetAxis(PadAxis.RightY, -1f), t => t.Hero.View.pitch < -20f },
        { "right trigger fires", s => s.SetAxis(PadAxis.RightTrigger, 1f), t => t.Hero.GunOf(Character.Weapon.AK47).ShotCount > 0 },
        { "left trigger zooms", s => s.SetAxis(PadAxis.LeftTrigger, 1f), t => t.Hero.Ironsights.zoomed },
        { "south jumps", s => s.Tap(PadButton.South), t => !t.Hero.Walker.grounded },
        { "east crouches", s => s.Press(PadButton.East), t => t.Hero.Walker.crouched },
        { "stick click sprints", s => { s.SetAxis(PadAxis.LeftY, -1f); s.Press(PadButton.LeftStick); }, t => t.Hero.Walker.sprintActive },
        { "start frees the pointer", s => s.Tap(PadButton.Start), _ => !Input.CursorLocked },
    };

    [Theory]
    [MemberData(nameof(PadCases))]
    public void The_pad_drives_the_hero(string control, Action<ScriptedInput> act, Func<GamePlayHeroTests, bool> holds)
    {
        // The pad is connected before its input is set, so the game sees both in the same frame.
        Script.PadConnected = true;
        act(Script);
        // The run stops at the first frame where the condition holds, which catches passing states
        // such as the moment a jump leaves the ground. The label is the failure message.
        Assert.True(game.Host.RunUntil(() => holds(this), maxFrames: 30), control);
    }
}
