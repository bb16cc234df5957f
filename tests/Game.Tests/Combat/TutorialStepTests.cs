/*
 * Drives the training tutorials through the hero's real input and checks when each step is
 * completed. A test puts a small recording tutorial into the Live slot for its interface, holds a
 * pad or keyboard control and runs the host. The input code is expected to find the tutorial
 * there, add time to it and change its state. Dispose takes the world down after each test.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class TutorialStepTests : IDisposable
{
    readonly CombatWorld world = new();

    public void Dispose() => world.Dispose();

    sealed class Training : Component, ITrainingTutorial
    {
        public bool Toutorial { get; set; } = true;
        public int state { get; set; }
        public float time { get; set; }
        /// <summary>
        /// This adds scaled game time, so a time scale of 0 leaves the total unchanged however many
        /// frames run.
        /// </summary>
        public void IncreaseTime() => time += Time.DeltaTime;

        public void changeState(int target)
        {
            state = target;
            // Each step starts its own count from zero, so time spent walking is not carried over
            // to the sprint.
            time = 0f;
        }
    }

    [Fact]
    public void The_joystick_held_for_one_and_a_half_seconds_moves_to_run_and_sprinting_a_second_moves_to_the_hud()
    {
        var hero = world.Hero();
        var training = new GameObject("Training").AddComponent<Training>();
        Live<ITrainingTutorial>.Current = training;

        world.Host.Input.SetAxis(PadAxis.LeftY, -1f);
        // The 1.5 s threshold is bracketed: still walking at 1.4 s, moved on by 1.6 s.
        world.Host.RunSeconds(1.4f);
        Assert.Equal(ITrainingTutorial.Walk, training.state);
        Assert.True(hero.Input.WalkStarted);

        world.Host.RunSeconds(0.2f);
        Assert.Equal(ITrainingTutorial.Run, training.state);
        Assert.False(hero.Input.WalkStarted);
        Assert.Contains(world.Analytics.OfKind("design"), r => r.Name.EndsWith(":Joystick Used", StringComparison.Ordinal));

        // The joystick is still pushed from the first step, so the hero is moving while sprint is
        // held.
        world.Host.Input.Press(PadButton.LeftStick);
        world.Host.RunSeconds(0.9f);
        Assert.Equal(ITrainingTutorial.Run, training.state);
        world.Host.RunSeconds(0.2f);
        Assert.Equal(ITrainingTutorial.Hud, training.state);
        Assert.Contains(world.Analytics.OfKind("design"), r => r.Name.EndsWith(":Sprint Used", StringComparison.Ordinal));
    }

    [Fact]
    public void Time_does_not_count_while_the_match_is_paused()
    {
        world.Hero();
        var training = new GameObject("Training").AddComponent<Training>();
        Live<ITrainingTutorial>.Current = training;
        world.World.Time.TimeScale = 0f;

        world.Host.Input.SetAxis(PadAxis.LeftY, -1f);
        world.Host.RunSeconds(3f);

        Assert.Equal(ITrainingTutorial.Walk, training.state);
        Assert.Equal(0f, training.time);
    }

    sealed class OlderTraining : Component, IFireTraining, IGuidedTutorial
    {
        public bool TutorialMode { get; set; } = true;
        public bool Toutorial { get; set; } = true;
        public int state { get; set; } = IFireTraining.Fire;
        public int fireCounter { get; private set; }
        public int Counted, Ended, ZoomSliderShown;
        /// <summary>
        /// This and EndShoot1 both raise fireCounter, so they use up the same limit, while Counted
        /// and Ended record how often each was called.
        /// </summary>
        public void CountFire() { fireCounter++; Counted++; }
        public void EndShoot1() { fireCounter++; Ended++; }
        public void showZoomSlider() => ZoomSliderShown++;
        public void EndGrenade() { }
    }

    [Fact]
    public void Held_fire_counts_the_older_trainings_shots_in_its_fire_state_up_to_twenty_four()
    {
        world.Hero();
        var training = new GameObject("Older Training").AddComponent<OlderTraining>();
        // One object fills both slots, as the shots are counted through one interface and the zoom
        // slider is shown through the other.
        Live<IFireTraining>.Current = training;
        Live<IGuidedTutorial>.Current = training;

        world.Host.Input.Press(Key.LeftControl);
        world.Host.RunFrames(30);

        // The two calls share the limit evenly, 12 + 12 = 24, and then stop. The slider call has
        // no such limit and comes once for each of the 30 frames.
        Assert.Equal(12, training.Counted);
        Assert.Equal(12, training.Ended);
        Assert.Equal(30, training.ZoomSliderShown);
    }
}
