/*
 * Checks when an opponent's pellet harms the hero and how the shield gauge fills, opens and
 * drains. InCover opens a match and runs it until the manager accepts input; the tests then set
 * states directly or through changeUmbrellaState. Since the gauge moves a fixed amount per 0.01 s
 * frame, the frame counts are gauge steps, and changing the frame time would upset the numbers.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Arcade;

/// <summary>The arcade hero's hit test and its shield gauge, stepped 0.01 s at a time.</summary>
public sealed class ArcadeHeroAndShieldTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    ArcadeManager InCover()
    {
        game.Host.FrameTime = 0.01f;
        var manager = ArcadeMatch.Open(game, level: 1, returning: true);
        Assert.True(game.Host.RunUntil(() => manager.state == ArcadeManager.ArcadeGameState.USERINPUT, 300));
        // Another 2.5 s, enough for the opponent's opening rounds to be over before a test takes
        // control.
        game.Host.RunFrames(250);
        return manager;
    }

    /// <summary>
    /// The first four rows each break one condition: a hero in cover, a dead opponent, or a shield
    /// in either of two protecting states. The last two show that harm needs neither ACTION nor
    /// ACTIVATED in particular.
    /// </summary>
    [Theory]
    [InlineData(ArcadePlayer.ArcadePlayerState.IDLE, ArcadeEnemy.LifeStatus.ACTIVATED, PlayerUmbrella.UmbrellaState.INCREASE, false)]
    [InlineData(ArcadePlayer.ArcadePlayerState.ACTION, ArcadeEnemy.LifeStatus.DEAD, PlayerUmbrella.UmbrellaState.INCREASE, false)]
    [InlineData(ArcadePlayer.ArcadePlayerState.ACTION, ArcadeEnemy.LifeStatus.ACTIVATED, PlayerUmbrella.UmbrellaState.DECREASE_UMBRELLA, false)]
    [InlineData(ArcadePlayer.ArcadePlayerState.ACTION, ArcadeEnemy.LifeStatus.ACTIVATED, PlayerUmbrella.UmbrellaState.SAME, false)]
    [InlineData(ArcadePlayer.ArcadePlayerState.ACTION, ArcadeEnemy.LifeStatus.ACTIVATED, PlayerUmbrella.UmbrellaState.INCREASE, true)]
    [InlineData(ArcadePlayer.ArcadePlayerState.MOVING, ArcadeEnemy.LifeStatus.STILL, PlayerUmbrella.UmbrellaState.DECREASING, true)]
    public void An_opponent_pellet_harms_the_hero_only_out_of_cover_with_its_opponent_alive_and_the_shield_closed(
        ArcadePlayer.ArcadePlayerState hero, ArcadeEnemy.LifeStatus opponent, PlayerUmbrella.UmbrellaState shield, bool harmed)
    {
        var manager = InCover();
        // No frame runs between these assignments and the check, so the match cannot change the
        // states under test.
        manager.playerscript!.playerState = hero;
        manager.currentEnemy!.GetComponent<ArcadeEnemy>()!.lifeStatus = opponent;
        manager.playerUmbrella!.umbrellaState = shield;

        Assert.Equal(harmed, manager.playerscript.IsHarmedBy(manager));
    }

    [Fact]
    public void A_hundred_firing_steps_open_the_shield_which_drains_over_two_hundred_without_refilling()
    {
        var manager = InCover();
        var shield = manager.playerUmbrella!;
        Assert.Equal(0f, shield.Fill);

        shield.changeUmbrellaState(PlayerUmbrella.UmbrellaState.INCREASE);
        // Filling adds 0.01 a frame, so 100 frames reach exactly 1.
        game.Host.RunFrames(100);
        Assert.Equal(1f, shield.Fill);
        Assert.Equal(1f, manager.hudScript!.UmbrellaCircle!.FillAmount);
        // Being full does not yet count as open here; the change to the draining state is allowed
        // two more frames.
        game.Host.RunFrames(2);
        Assert.Equal(PlayerUmbrella.UmbrellaState.DECREASE_UMBRELLA, shield.umbrellaState);
        Assert.True(shield.IsOpen);

        // Firing again while it is open refills nothing, and releasing keeps it draining.
        shield.changeUmbrellaState(PlayerUmbrella.UmbrellaState.INCREASE);
        shield.changeUmbrellaState(PlayerUmbrella.UmbrellaState.DECREASING);
        // Draining takes 0.005 a frame, 200 frames from full. After 190 a little is left, and the
        // 12 below carry it past empty.
        game.Host.RunFrames(190);
        Assert.True(shield.IsOpen);
        Assert.True(shield.Fill > 0f);
        game.Host.RunFrames(12);
        Assert.Equal(0f, shield.Fill);
        Assert.False(shield.IsOpen);
        // An emptied shield ends in DECREASING, so it does not start to refill by itself.
        Assert.Equal(PlayerUmbrella.UmbrellaState.DECREASING, shield.umbrellaState);
    }

    [Fact]
    public void Released_before_full_the_gauge_drains_at_half_the_filling_pace()
    {
        var manager = InCover();
        var shield = manager.playerUmbrella!;
        shield.changeUmbrellaState(PlayerUmbrella.UmbrellaState.INCREASE);
        game.Host.RunFrames(40);
        // Read back instead of assumed to be 0.4. It stays below 1, so the shield does not open.
        float filled = shield.Fill;
        shield.changeUmbrellaState(PlayerUmbrella.UmbrellaState.DECREASING);
        game.Host.RunFrames(40);

        // 40 frames fill about 0.4 and 40 more drain about 0.2, leaving half. The tolerance allows
        // for roughly one filling step.
        Assert.Equal(filled / 2f, shield.Fill, 0.011f);
        Assert.False(shield.IsOpen);
    }
}
