/*
 * Checks the autoFireManager under the hero rig's camera in a story level. One test puts an
 * opponent in the line of aim and records the frames on which InputControl's firePress gets set,
 * first with the opponent alive and then with its hit points at zero. The other presses the
 * auto-fire button twice and follows the setting and the sprite.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class AutoFireTests
{
    [Fact]
    public void Auto_fire_presses_fire_only_while_the_aim_rests_on_a_live_opponent()
    {
        using var game = new GameWorld();
        var rig = game.OpenStoryLevel(1, 2);
        var view = rig.Camera.Transform;
        var body = PelletRange.Box("Opponent", view.Position + view.Forward * 6f, new Vector3(1.5f, 1.5f, 1.5f), Painter.FleshTag, GameLayers.Opponents);
        var opponent = PelletRange.RangeOpponent.On(body);
        var manager = rig.Camera.GetComponentInChildren<autoFireManager>()!;
        GameConstants.AutoFire = true;

        var pressedOn = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            // Cleared before the frame runs, so a true value afterwards was set during that frame.
            InputControl.instance!.firePress = false;
            game.Host.RunFrames(1);
            if (InputControl.instance.firePress) pressedOn.Add(game.World.Time.FrameCount);
        }
        Assert.Same(body, manager.hit.Collider.GameObject);
        // Any 12 consecutive frame numbers contain four multiples of 3, so the starting frame does
        // not matter.
        Assert.Equal(4, pressedOn.Count);
        Assert.All(pressedOn, frame => Assert.Equal(0, frame % 3));

        opponent.Damage.hitPoints = 0f;
        InputControl.instance!.firePress = false;
        // Six frames include two on which a live opponent would have triggered fire.
        game.Host.RunFrames(6);
        Assert.False(InputControl.instance.firePress);
    }

    [Fact]
    public void The_auto_fire_button_flips_the_saved_setting_and_twice_restores_it()
    {
        using var game = new GameWorld();
        var rig = game.OpenStoryLevel(1, 2);
        var manager = rig.Camera.GetComponentInChildren<autoFireManager>()!;
        bool saved = GameConstants.IsAutoFireOn();

        manager.AutoFireButtonListener();
        Assert.Equal(!saved, GameConstants.AutoFire);
        Assert.Same(saved ? manager.AutoFireOf : manager.AutoFireOn, manager.AutofireButton!.Sprite);
        manager.AutoFireButtonListener();
        Assert.Equal(saved, GameConstants.IsAutoFireOn());
    }
}
