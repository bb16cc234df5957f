/*
 * Tests how an arcade match moves between its states and what each end of it leaves behind: the
 * stored level, the result screen, the save-me offer and the revived hero. Most tests start from
 * InCover, request a state with dochangeArcadeState or a button with onFire, and let the host run,
 * because the effects arrive over later frames. Where only the reaction to a state matters, the
 * state is written directly. Several waits are chosen to fall just before or after a delay in the
 * match, so those durations must move with it.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Services;
using Microsoft.Extensions.Time.Testing;

namespace Chromabrawl.Game.Tests.Arcade;

/// <summary>The arcade match's state machine: requests, the level advance, the end of the match and the revive.</summary>
public sealed class ArcadeManagerTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    ArcadeManager InCover()
    {
        var manager = ArcadeMatch.Open(game, level: 1, returning: true);
        // RunUntil returns false when the 120 frames run out, so a match that fails to reach input
        // fails here and not in a later check.
        Assert.True(game.Host.RunUntil(() => manager.state == ArcadeManager.ArcadeGameState.USERINPUT, 120));
        return manager;
    }

    /// <summary>
    /// A stored level outside 1 to 9 acts as the nearest end: 40 counts as 9 and -3 as 1. If the
    /// selected level is at or above it, both become the next level, with 9 wrapping to 1. So 6
    /// against 4 gives 5 for both, while replaying 2 with 5 stored changes nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 1, 1)]
    [InlineData(4, 4, 5, 5)]
    [InlineData(6, 4, 5, 5)]
    [InlineData(2, 5, 2, 5)]
    [InlineData(9, 40, 1, 1)]
    [InlineData(1, -3, 2, 2)]
    public void A_win_advances_the_stored_level_when_the_one_played_is_the_latest(int selected, int stored, int selectedAfter, int storedAfter)
    {
        P_EpisodesConstants.saveSelectedLevel(selected);
        Prefs.SetInt(ArcadeManager.LevelKey, stored);

        ArcadeManager.AdvanceLevel();

        Assert.Equal(selectedAfter, P_EpisodesConstants.getSelectedLevel());
        Assert.Equal(storedAfter, ArcadeManager.StoredLevel);
    }

    [Fact]
    public void A_returning_player_starts_in_cover_with_the_first_opponent_firing_one_cycle()
    {
        var manager = InCover();

        Assert.Equal("ENEMY 0", manager.currentEnemy!.Name);
        Assert.True(manager.Hud!.ActiveSelf);
        Assert.Equal(ArcadePlayer.ArcadePlayerState.IDLE, manager.playerscript!.playerState);
        var opponent = manager.currentEnemy.GetComponent<ArcadeEnemy>()!;
        game.Host.RunSeconds(2.5f);
        // All rounds are spent and the opponent is idle, so the wait ended between two cycles; a
        // much longer one would run into the next.
        Assert.Equal(opponent.fireRate, opponent.currentRound);
        Assert.Equal(ArcadeEnemy.ArcadePlayerState.IDLE, opponent.enemyState);
    }

    [Theory]
    [InlineData(ArcadeManager.ArcadeGameState.MOVING)]
    [InlineData(ArcadeManager.ArcadeGameState.WIN)]
    [InlineData(ArcadeManager.ArcadeGameState.LOST)]
    public void Fire_changes_nothing_while_running_or_after_the_end(ArcadeManager.ArcadeGameState settled)
    {
        var manager = InCover();
        // Written directly, not requested, so the test needs no real run, win or loss to get here.
        manager.state = settled;

        // onFire takes 0 for a press and 1 for a release.
        manager.hudScript!.onFire(0);
        // Requests are applied during later frames, so checking at once would pass even if the
        // press were accepted.
        game.Host.RunFrames(5);

        Assert.Equal(settled, manager.state);
        Assert.NotEqual(ArcadePlayer.ArcadePlayerState.ACTION, manager.playerscript!.playerState);
        Assert.NotEqual(PlayerUmbrella.UmbrellaState.INCREASE, manager.playerUmbrella!.umbrellaState);
    }

    [Fact]
    public void Pressing_and_releasing_fire_within_one_step_fires_then_goes_back_into_cover()
    {
        var manager = InCover();

        // No frame runs between the two calls, so both requests are pending when the next step
        // begins.
        manager.hudScript!.onFire(0);
        manager.hudScript.onFire(1);
        game.Host.RunFrames(5);

        // Applied in request order: the release comes last, so the hero is not left firing.
        Assert.Equal(ArcadeManager.ArcadeGameState.USERINPUT, manager.state);
        Assert.Equal(ArcadePlayer.ArcadePlayerState.IDLE, manager.playerscript!.playerState);
        Assert.Equal(PlayerUmbrella.UmbrellaState.DECREASING, manager.playerUmbrella!.umbrellaState);
        Assert.True(manager.hudScript.firebtn!.ActiveSelf);
    }

    [Fact]
    public void A_second_win_request_opens_no_second_result_screen()
    {
        var manager = InCover();
        manager.dochangeArcadeState(ArcadeManager.ArcadeGameState.WIN);
        // Past the first second, so the win has gone beyond the point where a loss could still
        // replace it.
        game.Host.RunSeconds(1.5f);
        manager.dochangeArcadeState(ArcadeManager.ArcadeGameState.WIN);
        game.Host.RunSeconds(3f);

        Assert.Equal(ArcadeManager.ArcadeGameState.WIN, manager.state);
        Assert.Single(game.World.FindAll<ArcadeSummaryListiner>());
        // The level went from 1 to 2 once; a second advance would have stored 3.
        Assert.Equal(2, ArcadeManager.StoredLevel);
    }

    [Fact]
    public void A_loss_in_the_second_before_the_cheer_is_a_loss_only()
    {
        var manager = InCover();
        manager.dochangeArcadeState(ArcadeManager.ArcadeGameState.WIN);
        // Half a second is still inside the one-second wait that follows a win request, so the
        // loss takes over.
        game.Host.RunSeconds(0.5f);
        manager.dochangeArcadeState(ArcadeManager.ArcadeGameState.LOST);
        game.Host.RunSeconds(4f);

        Assert.Equal(ArcadeManager.ArcadeGameState.LOST, manager.state);
        // The level is unchanged, so the replaced win did not advance it before it was dropped.
        Assert.Equal(1, ArcadeManager.StoredLevel);
        var summary = Assert.Single(game.World.FindAll<ArcadeSummaryListiner>());
        Assert.Equal(0, summary.claimAmount);
        Assert.Equal("YOU LOST", summary.summaryDescription!.Value);
    }

    [Fact]
    public void Without_a_ready_video_a_loss_offers_no_save_me_and_shows_the_result_after_two_seconds()
    {
        var manager = InCover();
        manager.dochangeArcadeState(ArcadeManager.ArcadeGameState.LOST);
        // 1.8 s and then 0.5 s more bracket the two-second delay: no result before it, one after.
        game.Host.RunSeconds(1.8f);
        Assert.Empty(game.World.FindAll<ArcadeSummaryListiner>());
        game.Host.RunSeconds(0.5f);

        Assert.Single(game.World.FindAll<ArcadeSummaryListiner>());
        Assert.Null(manager.saveMeMenuHolder);
        // The offer is used up only by being shown, and it was not shown here.
        Assert.True(manager.SaveMeAvalible);
    }

    [Fact]
    public void With_a_video_ready_a_loss_offers_the_save_me_once_and_the_video_watched_by_pointer_revives_the_hero_at_its_stop()
    {
        game.World.AddSystem(new AdNetworks(StartupGame.Instant(), new FakeTimeProvider(), game.World));
        var manager = InCover();
        // The ad controller and its rewarded networks as the configuration loader leaves them with the shipped document.
        AdConstants.onRewardedValues = "9+10+11+20";
        var ads = EngineObject.Instantiate(AdControllerTemplate.Create()).GetComponent<AdController>()!;
        // The loss only leads to an offer if a video is ready, so readiness is awaited first.
        Assert.True(game.Host.RunUntil(ads.isRewardedVideoAvailable, 60));
        // Kept because the revive replaces currentPlayer; the old hero and the stop are compared
        // afterwards.
        var dead = manager.currentPlayer!;
        int stop = manager.currentWayPoint;

        manager.dochangeArcadeState(ArcadeManager.ArcadeGameState.LOST);
        game.Host.RunSeconds(2.2f);
        Assert.Equal(ArcadeManager.ArcadeGameState.SAVEME, manager.state);
        // The offer is spent as soon as the dialog opens, before the player accepts it.
        Assert.False(manager.SaveMeAvalible);
        Assert.Empty(game.World.FindAll<ArcadeSummaryListiner>());
        var dialog = manager.saveMeMenuHolder!;
        Click(Element(dialog.Transform, "Watch Video"));
        var overlay = game.World.FindFirst<AdOverlay>()!;
        // The overlay is closed only after the video has ended, with up to 600 frames allowed for
        // that.
        Assert.True(game.Host.RunUntil(() => overlay.HasEnded, 60 * 10));
        Click(Element(overlay.Transform, "Close"));
        game.Host.RunFrames(5);

        Assert.True(manager.HasWatchedVideo);
        Assert.False(dialog.IsAlive());
        Assert.False(dead.IsAlive());
        Assert.Equal(ArcadeManager.ArcadeGameState.USERINPUT, manager.state);
        Assert.Equal(stop, manager.currentWayPoint);
        // The new hero stands exactly on the waypoint child where the old one fell.
        Assert.Equal(manager.playerWayPoint!.Transform.GetChild(stop).Position, manager.currentPlayer!.Transform.Position);
        Assert.Equal(ArcadeEnemy.LifeStatus.ACTIVATED, manager.currentEnemy!.GetComponent<ArcadeEnemy>()!.lifeStatus);

        // The offer is spent: the next loss goes to the result screen with the video still ready.
        manager.dochangeArcadeState(ArcadeManager.ArcadeGameState.LOST);
        game.Host.RunSeconds(2.2f);
        // Shows that the missing dialog is due to the spent offer and not to a missing video.
        Assert.True(ads.isRewardedVideoAvailable());
        Assert.Null(game.World.FindFirst<ArcadeSaveMeListiner>());
        Assert.Single(game.World.FindAll<ArcadeSummaryListiner>());
    }

    /// <summary>
    /// Searches active elements only and throws if none has the name, so a hidden button cannot be
    /// clicked by mistake.
    /// </summary>
    static GameObject Element(Transform root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: false).First(r => r.GameObject.Name == name).GameObject;

    void Click(GameObject element)
    {
        // The pointer gets a frame of its own on the element before the press, and the frames
        // after the click let its effects arrive.
        game.Host.Input.MovePointer(element.GetComponent<RectTransform>()!.ScreenRect.Center);
        game.Host.RunFrames(1);
        game.Host.Input.Click();
        game.Host.RunFrames(3);
    }

    [Fact]
    public void A_paid_revive_gives_a_new_hero_at_the_waypoint_with_the_camera_on_it_and_an_empty_gauge_and_only_while_the_dialog_is_open()
    {
        var manager = InCover();
        // No dialog is open yet, so this call must have no effect.
        manager.revive();
        game.Host.RunFrames(3);
        Assert.False(manager.HasWatchedVideo);

        var dead = manager.currentPlayer!;
        // A state and a bare object stand for the open dialog, so the revive is tested without a
        // loss or an advertisement.
        manager.state = ArcadeManager.ArcadeGameState.SAVEME;
        manager.saveMeMenuHolder = new GameObject("Save Me Dialog");
        manager.revive();
        game.Host.RunFrames(4);

        Assert.True(manager.HasWatchedVideo);
        Assert.False(dead.IsAlive());
        Assert.NotSame(dead, manager.currentPlayer);
        // The field still refers to the dialog object, so the test asks whether that object is
        // alive and not whether the field is null.
        Assert.False(manager.saveMeMenuHolder.IsAlive());
        Assert.Equal(ArcadeManager.ArcadeGameState.USERINPUT, manager.state);
        var follow = manager.cameraManager!.BehindCam!.GetComponent<FollowCamera>()!;
        // Camera and manager must be bound to the new hero; a reference kept from the dead one
        // would fail these checks.
        Assert.Same(manager.playerscript!.animator!.Transform, follow.Follow);
        Assert.Same(manager.currentPlayer!.GetComponent<PlayerUmbrella>(), manager.playerUmbrella);
        Assert.Equal(0f, manager.playerUmbrella!.Fill);
    }
}
