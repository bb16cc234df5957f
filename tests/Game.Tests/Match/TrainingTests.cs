/*
 * Plays the tutorial of level 1-1 headlessly, from the first aim step to the start of the real
 * match. Training opens the level and hands back the running tutorial manager, which tests then
 * drive by switching steps directly, hitting targets, pressing keys or turning the camera. Its
 * current state, instruction text and helper objects show whether each step follows from the last.
 * Targets die in stages and disappear later, so time has to pass between kills.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class TrainingTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The static tutorial flag is checked here, so a level that opened without its training fails
    /// at once and not in some later step.
    /// </summary>
    P_TutorialManager Training()
    {
        game.OpenStoryLevel(1, 1);
        var training = P_TutorialManager.Instance!;
        Assert.True(P_TutorialManager.Toutorial);
        return training;
    }

    /// <summary>
    /// One hit takes 100 / 3.5 = 28.57, leaving 71.43, 42.86 and 14.29. The last value is no longer
    /// above 30, so the fourth hit kills instead of subtracting.
    /// </summary>
    [Fact]
    public void A_target_loses_a_third_and_a_half_of_its_start_while_above_30_and_dies_at_the_next_hit()
    {
        var training = Training();
        var target = training.HurdleHolder!.GetComponentInChildren<HurdleDamageListener>()!;
        var seen = new List<float> { target.HitPoints };
        for (int hit = 0; hit < 3; hit++)
        {
            target.ApplyDamage();
            seen.Add(MathF.Round(target.HitPoints, 2));
        }
        Assert.Equal([100f, 71.43f, 42.86f, 14.29f], seen);
        Assert.True(target.mycollider!.Enabled);
        target.ApplyDamage();
        // The collider goes off with the killing hit itself, while the target object stays a
        // little longer and is gone within 1.35 s.
        Assert.False(target.mycollider.Enabled);
        game.Host.RunSeconds(1.35f);
        Assert.False(target.IsAlive());
    }

    [Fact]
    public void The_training_runs_from_auto_fire_through_three_kills_walking_and_sprinting_to_its_end()
    {
        var training = Training();
        Assert.Equal(P_TutorialManager.States.aimforauto, training.CurrentState);
        Assert.Equal("Set aim towards the target", training.ManagerText!.Value);

        // Setting the step directly replaces aiming, which has its own test with the camera.
        training.changeState(P_TutorialManager.States.keepautofire);
        Assert.Equal("Keep aimming at target to kill it", training.ManagerText.Value);

        // The targets are collected before the first kill, because dead ones leave the scene and
        // would shift the indexes.
        var targets = training.HurdleHolder!.GetComponentsInChildren<HurdleDamageListener>();
        P_TutorialManager.States Kill(HurdleDamageListener target)
        {
            // Four hits are exactly what one target takes, and 1.4 s is long enough for it to
            // disappear and the manager to move on.
            for (int i = 0; i < 4; i++) target.ApplyDamage();
            game.Host.RunSeconds(1.4f);
            return training.CurrentState;
        }
        // The dying target is not one of those left: two left, then one, then none.
        Assert.Equal(P_TutorialManager.States.aimforshoot, Kill(targets[0]));
        Assert.Equal(P_TutorialManager.States.aimforauto, Kill(targets[1]));
        Assert.Equal(P_TutorialManager.States.walk, Kill(targets[2]));
        Assert.Equal("Thats great. \n drag 'joystick' to move around", training.ManagerText.Value);

        game.Host.Input.Press(Key.W);
        Assert.True(game.Host.RunUntil(() => training.CurrentState == P_TutorialManager.States.run, 120));
        // W stays pressed from the walking step, so Shift turns the movement into a sprint.
        game.Host.Input.Press(Key.LeftShift);
        Assert.True(game.Host.RunUntil(() => training.CurrentState == P_TutorialManager.States.end, 120));
        game.Host.Input.ReleaseAll();
        Assert.False(P_TutorialManager.Toutorial);
        Assert.Equal("That was great. \nLets start the game now\n Good Luck", training.ManagerText.Value);

        // Four seconds later the controls and the count-down come back and the match proper begins.
        Assert.False(training.Effect321!.ActiveSelf);
        // The extra 0.05 s puts the check just past the four-second delay.
        game.Host.RunSeconds(4.05f);
        Assert.True(training.Effect321.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => LevelManager.instance is { state: LevelManager.LevelState.GAMEPLAY }, 4 * 60));
    }

    [Fact]
    public void The_aim_ray_leads_the_aim_steps_and_the_heros_auto_fire_waits_for_the_auto_fire_steps()
    {
        var training = Training();
        var autoFire = training.AF_Manager!;
        var aimRay = training.AutoFireObject!;
        Assert.Same(Camera.Main!.Transform, autoFire.Transform.Parent);
        Assert.NotNull(autoFire.GetComponent<autoFireManager>());
        Assert.NotNull(aimRay.GetComponent<autoFireManager>());
        // At the start only the aim ray works; the hero's own auto fire is present under the
        // camera but switched off.
        Assert.False(autoFire.ActiveSelf);
        Assert.True(aimRay.ActiveSelf);

        // The player turns the view onto the middle target: the aim ray finds it and auto fire is switched on.
        var view = Camera.Main.GetComponent<Chromabrawl.Kit.KitCamera>()!;
        var target = training.HurdleHolder!.GetComponentsInChildren<HurdleDamageListener>()[1].mycollider!.Bounds.Center;
        var from = view.Transform.Position;
        // Yaw is measured from +z towards +x, so a target straight along +x gives 90 degrees.
        view.yaw = MathF.Atan2(target.X - from.X, target.Z - from.Z) * 180f / MathF.PI;
        // Pitch is negative when looking up: a target 1 m higher at 1 m horizontal distance gives
        // -45 degrees. The horizontal length leaves height out of the lower side of the ratio.
        view.pitch = -MathF.Atan2(target.Y - from.Y, new Vector2(target.X - from.X, target.Z - from.Z).Length()) * 180f / MathF.PI;
        Assert.True(game.Host.RunUntil(() => training.CurrentState == P_TutorialManager.States.keepautofire, 10));
        Assert.True(autoFire.ActiveSelf);

        training.changeState(P_TutorialManager.States.shoot);
        Assert.False(aimRay.ActiveSelf);
        Assert.True(autoFire.ActiveSelf);
    }

    /// <summary>
    /// The joystick and hud steps are stored as walk and end, so the state asked for is not always
    /// the one read back.
    /// </summary>
    [Theory]
    [InlineData(P_TutorialManager.States.run, P_TutorialManager.States.run, "Awesome. \n Use 'sprint' button to run faster")]
    [InlineData(P_TutorialManager.States.shoot, P_TutorialManager.States.shoot, "you can use this 'Fire' Button to hit on target")]
    [InlineData(P_TutorialManager.States.autofire, P_TutorialManager.States.autofire, "Turn on 'AUTO-FIRE' to hit the target without firing")]
    [InlineData(P_TutorialManager.States.joystick, P_TutorialManager.States.walk, "Thats great. \n drag 'joystick' to move around")]
    [InlineData(P_TutorialManager.States.hud, P_TutorialManager.States.end, "That was great. \nLets start the game now\n Good Luck")]
    public void Each_step_says_its_line_and_stores_its_state(P_TutorialManager.States target, P_TutorialManager.States stored, string line)
    {
        var training = Training();
        training.changeState(target);
        Assert.Equal(stored, training.CurrentState);
        Assert.Equal(line, training.ManagerText!.Value);
    }
}
