/*
 * Plays the end cut scene of an older match in its forms: lost, lost with a beaten record, won,
 * and the offer of being saved declined. OpenOlderMatch loads the scene and returns the cut scene
 * still switched off. The tests that play it first set the static match results, or the random
 * source, and then activate its object, which starts the sequence. From there they step the host
 * clock to points just before or after a change is due and look at banners, hero and panels.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class OlderEndCutSceneTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    LevelWinCutSceneManage OpenOlderMatch()
    {
        // The setup scene goes first, and the match scene is loaded over what it leaves in place.
        game.Host.LoadScene(SetupScene.Name);
        game.Host.LoadScene(OlderMatchScenes.NameOf(2));
        game.Host.RunFrames(2);
        // The cut scene is inactive at this point, so a search of active objects alone would
        // return null.
        return game.World.FindFirst<LevelWinCutSceneManage>(includeInactive: true)!;
    }

    [Fact]
    public void An_older_match_holds_its_end_cut_scene_switched_off_round_the_hero()
    {
        var cut = OpenOlderMatch();

        Assert.False(cut.GameObject.ActiveSelf);
        Assert.Equal(CharacterInventoryLoader.LoadDefault().allcharacters.Length, cut.Players.Length);
        Assert.Equal("FPSMAIN", cut.FpsMain!.Name);
        Assert.Equal(MatchHud.CanvasName, cut.UIHud!.Name);
        Assert.NotNull(cut.Manager);
        Assert.Same(cut.GameObject, cut.DM_Manager!.LevelEndCutScene);
        Assert.All(new[] { cut.FailEffect, cut.WellDone, cut.TryAgain }, banner => Assert.False(banner!.ActiveSelf));
    }

    [Fact]
    public void Declining_to_be_saved_in_an_older_match_shows_the_fail_banner_then_the_lose_menu()
    {
        var cut = OpenOlderMatch();
        var sequence = cut.DM_Manager!;

        sequence.DontBotherSavingMe();

        Assert.True(cut.FailEffect!.ActiveSelf);
        Assert.False(sequence.FailPanel!.ActiveSelf);
        // The banner is up from the first moment and the panel takes its place within five
        // seconds; the extra tenth keeps the check clear of the changeover.
        game.Host.RunSeconds(5.1f);
        Assert.False(cut.FailEffect.ActiveSelf);
        Assert.True(sequence.FailPanel.ActiveSelf);
        Assert.True(PlayerManager.PauseGame);
    }

    [Fact]
    public void A_lost_older_match_shows_the_slumped_hero_under_letterbox_bars_and_the_fail_banner_with_its_second_line()
    {
        var cut = OpenOlderMatch();
        // Set before the object is activated, because activation is what starts the sequence and
        // it has to know by then that the match was lost.
        GameConstants.LevelFail = true;

        cut.GameObject.SetActive(true);
        game.Host.RunSeconds(1f);

        var hero = cut.InstantiatedPlayer!;
        // A lost match may use either controller and the random source is left alone here, so both
        // names are accepted.
        Assert.Contains(hero.GetComponent<LevelEndAnimationControl>()!.Anim!.RuntimeAnimatorController!.Name, new[] { "Slump", "Sad" });
        Assert.False(cut.FpsMain!.ActiveSelf);
        Assert.True(cut.FailEffect!.ActiveSelf);
        Assert.True(cut.FailEffect.Transform.Find("Band/Second Line")!.GameObject.ActiveSelf);
        Assert.NotNull(game.World.FindByName(OlderEndCutScene.BarsName + "(Clone)"));
        // Together with the second already run this makes 5.2 seconds, by which the banner has
        // gone.
        game.Host.RunSeconds(4.2f);
        Assert.False(cut.FailEffect.ActiveSelf);
    }

    [Fact]
    public void A_beaten_record_shows_well_done_with_sparks_a_shake_and_the_new_record_three_seconds_on()
    {
        var cut = OpenOlderMatch();
        GameConstants.mode = LosePanel.BeatYourBestMode;
        Prefs.SetInt("EnemiesEliminated", 3);
        // Nine kills against a stored best of three make this a record, so the lost match shows
        // the well-done banner.
        PlayerManager.KillCounter = 9;
        GameConstants.LevelFail = true;

        cut.GameObject.SetActive(true);
        var lens = cut.CutSceneCamera!.GetComponentInChildren<CameraShake>()!;
        var sparks = cut.WellDone!.GetComponent<MyGoalFX>()!.VFx;
        var record = cut.WellDone.Transform.Find("Band/New Record")!;
        game.Host.RunSeconds(0.3f);

        Assert.True(cut.WellDone.ActiveSelf);
        Assert.All(sparks, s => Assert.True(s!.IsEmitting));
        Assert.Equal(MyGoalFX.ShakePower, lens.shakeAmount);
        Assert.Equal(0f, record.LocalScale.X);
        // The times add up: at 0.3 seconds the record line still has scale 0, at 3.6 it has grown
        // to full size, and at 4.8 the sparks have stopped.
        game.Host.RunSeconds(3.3f);
        Assert.Equal(1f, record.LocalScale.X, 2);
        game.Host.RunSeconds(1.2f);
        Assert.All(sparks, s => Assert.False(s!.IsEmitting));
    }

    [Fact]
    public void A_won_older_cut_scene_walks_the_hero_two_steps_towards_the_camera_cheers_in_place_and_leads_to_the_level_complete_panel()
    {
        var cut = OpenOlderMatch();
        // Replaced before activation, so that the choice of win animation is fixed to "Walk Up And
        // Cheer"; a random one would not give the walk measured below.
        Platform.Of(game.World).Random = new FirstChoice();

        cut.GameObject.SetActive(true);
        var model = cut.InstantiatedPlayer!.Transform.GetChild(0);
        var animator = model.GetComponent<Animator>()!;
        Assert.Equal("Walk Up And Cheer", animator.RuntimeAnimatorController!.Name);
        var spot = cut.InstanitationPoint!.Transform.Position;
        game.Host.RunSeconds(0.6f);
        // Root motion is what carries the model forward. It is on at 0.6 seconds and off at 1.6,
        // after which the cheer must leave the position exactly as it was.
        Assert.True(animator.ApplyRootMotion);
        game.Host.RunSeconds(1f);
        Assert.False(animator.ApplyRootMotion);
        var stoppedAt = model.Position;
        Assert.InRange(Vector3.Distance(stoppedAt, spot), 1.2f, 1.6f);
        // The distance walked says nothing of the direction, so this checks that the hero ended
        // nearer to the camera than it began.
        Assert.True(Vector3.Distance(stoppedAt, cut.CameraPosition!.Position) < Vector3.Distance(spot, cut.CameraPosition.Position));
        game.Host.RunSeconds(1f);
        Assert.Equal(stoppedAt, model.Position);

        Assert.True(game.Host.RunUntil(() => cut.reached, 60 * 6));
        var panel = cut.Manager!.WinMenu!;
        Assert.False(panel.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => panel.ActiveSelf, 60 * 6));
    }

    /// <summary>Always the first of the choices.</summary>
    sealed class FirstChoice : Random
    {
        /// <summary>
        /// Zero is the first index for any choice drawn through this overload.
        /// </summary>
        public override int Next(int maxValue) => 0;
    }
}
