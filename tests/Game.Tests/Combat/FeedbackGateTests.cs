/*
 * Runs the same scripted fight under different stored Sound and Vibration values, then inspects
 * the clip names and haptic kinds that CombatWorld recorded. CombatWorld's constructor switches
 * both settings on, so a case stores its own value afterwards and before the hero is built.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class FeedbackGateTests : IDisposable
{
    readonly CombatWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Walks and sprints, fires a burst, takes a hit, dies and falls below ten.</summary>
    void Fight(Game.Content.HeroRig hero)
    {
        world.Host.Input.Press(Key.W);
        world.Host.Input.Press(Key.LeftControl);
        world.Host.RunSeconds(1f);
        world.Host.Input.ReleaseAll();
        hero.Player.ApplyDamage(20f);
        world.Host.RunSeconds(0.5f);
        // The hero starts with 150 health by default, so the hit of 20 is survived and this one is
        // not.
        hero.Player.ApplyDamage(500f);
        world.Host.RunFrames(2);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Kit_sounds_play_only_while_the_sound_setting_is_exactly_one(int sound, bool heard)
    {
        Prefs.SetInt("Sound", sound);
        var hero = world.Hero();
        // Drops whatever sounded while the rig was starting, leaving the fight's own clips.
        world.Audio.Started.Clear();

        Fight(hero);

        if (!heard)
        {
            Assert.Empty(world.Audio.Started);
            return;
        }
        Assert.Contains("gun crack", world.Audio.Started);
        Assert.Contains("kit footstep", world.Audio.Started);
        Assert.Contains("kit pain", world.Audio.Started);
        Assert.Contains("kit death", world.Audio.Started);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Hits_shots_and_the_low_health_stop_vibrate_only_while_vibration_is_on(int vibration, bool felt)
    {
        Prefs.SetInt("Vibration", vibration);
        var hero = world.Hero();

        Fight(hero);

        if (!felt)
        {
            Assert.Empty(world.Haptics);
            return;
        }
        // Every shot and every pain flash is light; a hit taken and the low-health stop are heavy.
        int shots = world.Haptics.Count(h => h == HapticKind.LightImpact) - 2;
        // Fight lands two hits, hence two pain flashes among the light impacts; five light impacts
        // would mean three shots.
        Assert.True(shots >= 3, $"{shots} shots vibrated");
        // Two hits taken and one low-health stop.
        Assert.Equal(3, world.Haptics.Count(h => h == HapticKind.HeavyImpact));
    }
}
