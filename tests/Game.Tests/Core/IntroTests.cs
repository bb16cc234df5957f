/*
 * Runs the intro scene through SplashSceneManager: the full sequence of lines up to the menu, the
 * movement and fade helpers, and the end of a timed wait. Intro loads the scene and runs one frame
 * before returning the singleton, so the tests work on a started scene.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class IntroTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    SplashSceneManager Intro()
    {
        game.Host.LoadScene(IntroScene.Name);
        game.Host.RunFrames(1);
        return SplashSceneManager.Instance!;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_intro_plays_through_its_lines_to_the_menu_scene(int gender)
    {
        GameConstants.SetSelectedGender(gender);
        var intro = Intro();
        var lines = new List<string>();
        bool sawNoPortrait = false;
        // The condition doubles as a recorder: it notes each line while frames run and ends the
        // wait only when the menu scene is active. The limit of 7200 frames is 120 seconds at 60
        // frames a second.
        bool loaded = game.Host.RunUntil(() =>
        {
            if (game.World.Scenes.ActiveScene.Name == MenuScene.Name) return true;
            var said = intro.IsAlive() && intro.DialoguePanel!.ActiveSelf ? intro.DialogueText!.Value : null;
            // A line stays up for many frames, so it is added only when it differs from the last
            // one recorded.
            if (said is not null && (lines.Count == 0 || lines[^1] != said))
            {
                lines.Add(said);
                if (said == SplashSceneManager.Line1) sawNoPortrait = !intro.Player1!.ActiveSelf && !intro.Player2!.ActiveSelf;
            }
            return false;
        }, maxFrames: 60 * 120);
        Assert.True(loaded, "the intro never reached the menus; lines: " + string.Join(" | ", lines));
        Assert.Equal(
            [SplashSceneManager.Line1, SplashSceneManager.Line2, SplashSceneManager.Line3, SplashSceneManager.Line4, SplashSceneManager.Line5, SplashSceneManager.Line6],
            lines);
        // Only gender 0 opens the first line with both portraits hidden.
        Assert.Equal(gender == 0, sawNoPortrait);
    }

    [Fact]
    public void A_rider_lands_exactly_on_its_place_and_the_fade_is_one_dip_from_black()
    {
        // A step of 0.1 from 0.99 would overshoot to 1.09, so the result must stop at the target.
        Assert.Equal(new Vector3(1f, 0f, 0f), SplashSceneManager.MoveTowards(new Vector3(0.99f, 0f, 0f), new Vector3(1f, 0f, 0f), 0.1f));
        var intro = Intro();
        intro.StartFades();
        game.Host.RunFrames(1);
        float first = intro.FadeingObj!.Color.A;
        // Starting again during a fade must not stack a second one: alpha is still about half
        // after 2.5 seconds and exactly 0 after 5.5.
        intro.StartFades();
        game.Host.RunSeconds(2.5f);
        Assert.InRange(intro.FadeingObj.Color.A, 0.45f, 0.55f);
        Assert.True(first > 0.95f);
        game.Host.RunSeconds(3f);
        Assert.Equal(0f, intro.FadeingObj.Color.A);
    }

    [Fact]
    public void The_rooster_wait_ends_at_0_when_less_than_a_tenth_would_remain()
    {
        var intro = Intro();
        intro.CurrentState = SplashSceneManager.States.Into_3;
        intro.DialoguePanel!.SetActive(true);
        // One frame takes 0.11 below a tenth, and that remainder must be dropped to 0, not carried
        // on.
        intro.timetoWait = 0.11f;
        game.Host.RunFrames(1);
        Assert.Equal(0f, intro.timetoWait);
    }
}
