/*
 * Checks two tutorials: the stepped TutorialManager, which moves through states such as walk, aim
 * and fire, and the guided ToutorialManager. Training builds the first one switched off, fills its
 * fields and then switches it on. Two of the tests jump to a later step by calling EndSprint or
 * EndSwipe rather than playing the earlier ones.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Combat;

namespace Chromabrawl.Game.Tests.Match;

public class OlderTutorialTests : IDisposable
{
    readonly CombatWorld world = new();

    public void Dispose() => world.Dispose();

    static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    TutorialManager Training(GameObject player)
    {
        var holder = Hidden("Tutorial");
        var tutorial = holder.AddComponent<TutorialManager>();
        tutorial.Player = player;
        tutorial.ManagerDialogue = new GameObject("Bubble", holder.Transform).AddComponent<Text>();
        tutorial.FireButton2 = Hidden("Fire 2");
        tutorial.AutoFireObject = Hidden("Auto Fire");
        tutorial.Joystick = new GameObject("Joystick");
        // Comes last: the opening runs on this call and already needs the dialogue text and the
        // joystick, which it switches off.
        holder.SetActive(true);
        return tutorial;
    }

    [Fact]
    public void The_training_opens_with_its_welcome_and_the_joystick_after_five_seconds()
    {
        var tutorial = Training(new GameObject("Player"));
        Assert.True(TutorialManager.TutorialMode);
        Assert.Equal(TutorialManager.WelcomeLine, tutorial.ManagerDialogue!.Value);
        Assert.False(tutorial.Joystick!.ActiveSelf);

        // Just past the five-second welcome; the joystick appears as the walk step is on.
        world.Host.RunSeconds(5.05f);
        Assert.True(tutorial.Joystick.ActiveSelf);
        Assert.Equal(TutorialManager.States.walk, tutorial.currentState);
    }

    [Fact]
    public void Turning_the_player_in_the_aim_step_ends_it_at_once()
    {
        var player = new GameObject("Player");
        var tutorial = Training(player);
        // Ends the sprint step directly, which leads into the aim step.
        tutorial.EndSprint();
        world.Host.RunFrames(2);
        Assert.Equal(TutorialManager.States.aim, tutorial.currentState);

        // Half a degree is enough to count as turning, and one frame later the fire step is on.
        player.Transform.EulerAngles = new System.Numerics.Vector3(0f, 0.5f, 0f);
        world.Host.RunFrames(1);

        Assert.Equal(TutorialManager.States.fire, tutorial.currentState);
        Assert.Equal(TutorialManager.ShootLine, tutorial.ManagerDialogue!.Value);
    }

    [Fact]
    public void The_twelfth_press_brings_the_second_fire_button_and_the_twenty_third_the_auto_fire_hint()
    {
        world.Hero();
        var tutorial = Training(new GameObject("Player"));
        tutorial.EndSwipe();
        // Not released again, so each frame counts as one press: 12 frames bring the second
        // button, 23 the auto-fire hint.
        world.Host.Input.Press(Key.LeftControl);

        world.Host.RunFrames(11);
        Assert.False(tutorial.FireButton2!.ActiveSelf);
        world.Host.RunFrames(1);
        Assert.True(tutorial.FireButton2.ActiveSelf);
        Assert.Equal(TutorialManager.SecondButtonLine, tutorial.ManagerDialogue!.Value);
        world.Host.RunFrames(10);
        Assert.False(tutorial.AutoFireObject!.ActiveSelf);
        world.Host.RunFrames(1);
        Assert.True(tutorial.AutoFireObject.ActiveSelf);
        Assert.Equal(TutorialManager.AutoFireLine, tutorial.ManagerDialogue.Value);
        // The counter stands one above the 23 frames run, and five more frames with the key down
        // leave it there.
        Assert.Equal(24, tutorial.fireCounter);
        world.Host.RunFrames(5);
        Assert.Equal(24, tutorial.fireCounter);
    }

    [Fact]
    public void The_guided_lesson_shows_only_its_fire_button()
    {
        var holder = Hidden("Guided");
        var lesson = holder.AddComponent<ToutorialManager>();
        lesson.fireButton = new GameObject("Fire");
        lesson.sprint = new GameObject("Sprint");
        lesson.ToutorialText = new GameObject("Text").AddComponent<Text>();
        // Both buttons start switched on, so the lesson itself has to hide sprint and leave fire
        // alone.
        holder.SetActive(true);

        Assert.True(lesson.fireButton.ActiveSelf);
        Assert.False(lesson.sprint.ActiveSelf);
        Assert.Equal("Press to Fire", lesson.ToutorialText.Value);
        Assert.Equal(1, lesson.ActionNumber);
        Assert.False(ToutorialManager.Toutorial);
    }
}
