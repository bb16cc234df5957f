/*
 * Plays one story level through to a kill: the nearest opponent is picked and the fire button is
 * held down. The callback given to RunUntil steers the view as well as testing for the end, so the
 * aim follows a moving target.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Opponents;

public class OpponentFightTests
{
    [Fact]
    public void In_a_story_level_the_hero_aiming_and_firing_at_an_opponent_paints_it_down_and_the_kill_counts()
    {
        using var game = new GameWorld();
        var rig = game.OpenStoryLevel(1, 2);
        // The count-down after the entrance switches the opponents on.
        game.Host.RunSeconds(3.2f);
        var hero = rig.Root.Transform;
        var target = game.World.FindAll<AI>().OrderBy(o => Vector3.Distance(o.Transform.Position, hero.Position)).First();
        var damage = target.GetComponent<CharacterDamage>()!;

        game.Host.Input.Press(MouseButton.Left);
        bool down = game.Host.RunUntil(() =>
        {
            // Refilled at each check, so return fire can't end the fight first.
            rig.Player.hitPoints = rig.Player.maximumHitPoints;
            var chest = target.Transform.Position + new Vector3(0f, 1.2f, 0f);
            var look = Vector3.Normalize(chest - rig.Camera.Transform.Position);
            // Yaw is measured from +Z towards +X, so a look of (1, 0, 0) gives 90 degrees. Pitch
            // is negated: a target above the camera needs a negative one.
            rig.View.yaw = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
            rig.View.pitch = -MathF.Asin(look.Y) * 180f / MathF.PI;
            return damage.hitPoints <= 0f;
        }, 60 * 30);

        Assert.True(down, $"{target.Name} kept {damage.hitPoints} hit points");
        Assert.Equal(1, PlayerManager.KillCounter);
        Assert.False(target.Enabled);
    }
}
