/*
 * Plays one older training match from its loaded scene to the countdown, feeding keyboard and
 * mouse input through the host and reading progress back from the TutorialManager singleton. The
 * stages depend on each other: walking must reach run, sprinting must reach aim, and a mouse move
 * must reach fire before the shooting lesson is available. All the checks share one world, so an
 * early stage that stalls fails the later ones too.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class OlderTrainingTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_older_training_match_walks_sprints_aims_fires_and_switches_auto_fire_before_its_count_down()
    {
        game.Host.LoadScene(SetupScene.Name);
        P_EpisodesConstants.saveSelectedEpisode(1);
        P_EpisodesConstants.saveSelectedLevel(1);
        game.Host.LoadScene(OlderMatchScenes.NameOf(2));
        game.Host.RunFrames(2);
        var match = GameManager.instance!;
        Assert.Null(game.World.FindFirst<P_TutorialManager>(includeInactive: true));
        match.skipEntranceScene();
        // The match must reach BEGIN within 600 frames before the training singleton is read; the
        // entrance is skipped first.
        Assert.True(game.Host.RunUntil(() => match.state == GameManager.GameState.BEGIN, 600));
        var training = TutorialManager.instance!;
        var input = game.Host.Input;
        Assert.True(TutorialManager.TutorialMode);
        Assert.Equal(TutorialManager.WelcomeLine, training.ManagerDialogue!.Value);

        game.Host.RunSeconds(5.5f);
        Assert.True(training.JoystickPopUp!.ActiveSelf);
        // W stays down while LeftShift is added, because ReleaseAll comes only after both
        // two-second spans.
        input.Press(Key.W);
        game.Host.RunSeconds(2f);
        Assert.Equal(TutorialManager.States.run, training.currentState);
        input.Press(Key.LeftShift);
        game.Host.RunSeconds(2f);
        input.ReleaseAll();
        Assert.Equal(TutorialManager.States.aim, training.currentState);
        Assert.False(training.SprintPopUp!.ActiveSelf);
        Assert.Equal(TutorialManager.SlideLine, training.ManagerDialogue.Value);

        input.MoveMouseBy(new System.Numerics.Vector2(80f, 0f));
        game.Host.RunFrames(3);
        Assert.Equal(TutorialManager.States.fire, training.currentState);
        var lesson = training.Shoot!.GetComponent<ToutorialManager>()!;
        Assert.Equal(ToutorialManager.FirstLine, lesson.ToutorialText!.Value);

        input.Press(MouseButton.Left);
        // The button is held through the whole wait, up to 600 frames, until the auto-fire button
        // appears.
        Assert.True(game.Host.RunUntil(() => training.AutoFireButton!.ActiveSelf, 600));
        input.ReleaseAll();
        Assert.True(training.FireButton2!.ActiveSelf);
        Assert.False(training.Effect321!.ActiveSelf);

        // Raises the click event directly, without a pointer. Training mode ends at once, while
        // the effect and header are checked only 7.5 seconds later.
        training.AutoFireButton!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(TutorialManager.TutorialMode);
        Assert.False(training.AutoFireObject!.ActiveInHierarchy);
        game.Host.RunSeconds(7.5f);
        Assert.True(training.Effect321.ActiveSelf);
        Assert.True(training.Header!.ActiveSelf);
    }
}
