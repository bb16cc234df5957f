/*
 * Follows one arcade opponent through firing, reloading, being hit and dying, and checks what the
 * HUD and the manager make of it. Fighting opens a match, waits for input and returns the manager
 * with its current opponent. The tests then overwrite the opponent's public numbers to get short,
 * countable cases. Health changes at once in gotHit, while the HUD and the match follow over later
 * frames.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Arcade;

/// <summary>An arcade opponent's cycle, hits and death.</summary>
public sealed class ArcadeOpponentTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    (ArcadeManager Manager, ArcadeEnemy Opponent) Fighting()
    {
        var manager = ArcadeMatch.Open(game, level: 1, returning: true);
        Assert.True(game.Host.RunUntil(() => manager.state == ArcadeManager.ArcadeGameState.USERINPUT, 120));
        return (manager, manager.currentEnemy!.GetComponent<ArcadeEnemy>()!);
    }

    /// <summary>
    /// The division drops its fraction: 24.9 / 5 = 4.98 gives 4. A stat of 4 gives 0.8, cut to 0
    /// and raised to the minimum of 1.
    /// </summary>
    [Theory]
    [InlineData(20f, 4)]
    [InlineData(24.9f, 4)]
    [InlineData(90f, 18)]
    [InlineData(4f, 1)]
    [InlineData(0f, 1)]
    public void A_hero_pellet_takes_the_damage_stat_over_five_and_never_less_than_one(float heroDamage, int perPellet) =>
        Assert.Equal(perPellet, ArcadeEnemy.DamageOf(heroDamage));

    [Fact]
    public void It_fires_its_rounds_then_waits_for_the_reload_bar_before_the_next_cycle()
    {
        var (manager, opponent) = Fighting();
        // The opponent is reset first, then given its new numbers, and only then activated, so the
        // cycle being measured runs on 5 rounds and a delay of 3.
        opponent.reactivateEnemy();
        opponent.fireRate = 5;
        opponent.delay = 3f;
        game.Host.RunFrames(2);
        opponent.ativatethisEnemy();
        game.Host.RunSeconds(3f);

        Assert.Equal(5, opponent.currentRound);
        Assert.Equal(ArcadeEnemy.ArcadePlayerState.IDLE, opponent.enemyState);
        // The cycle's clock gains 0.01 a frame: 180 of its 600 steps have passed.
        Assert.InRange(manager.hudScript!.enemybullets!.FillAmount, 0.28f, 0.32f);
        // About 420 of the 600 steps remain, so 430 frames leave a small margin. The round count
        // returns to 0 before firing resumes.
        Assert.True(game.Host.RunUntil(() => opponent.currentRound == 0, 430));
        Assert.True(game.Host.RunUntil(() => opponent.enemyState == ArcadeEnemy.ArcadePlayerState.ACTION, 10));
    }

    [Fact]
    public void Health_five_ticks_down_to_one_and_the_next_hit_kills_and_moves_the_hero_on()
    {
        var (manager, opponent) = Fighting();
        opponent.Health = opponent.maxHealth = 5;
        opponent.damge = 4;
        // Brings the HUD in line with the health just assigned, so the countdown starts from 5.
        opponent.UpdateHealth();

        opponent.gotHit();
        Assert.Equal(1, opponent.Health);
        // Health is already 1, but the text counts down: 4 after 0.2 s and 1 by 0.7 s. The bar
        // ends at 1 / 5 = 0.2.
        game.Host.RunSeconds(0.2f);
        Assert.Equal("4", manager.hudScript!.enemyHealthText!.Value);
        game.Host.RunSeconds(0.5f);
        Assert.Equal("1", manager.hudScript.enemyHealthText.Value);
        Assert.Equal(0.2f, manager.hudScript.enemyhealth!.FillAmount, 0.001f);

        // The next 4 points exceed the 1 left, so the status is DEAD within the call itself,
        // without a frame.
        opponent.gotHit();
        Assert.Equal(ArcadeEnemy.LifeStatus.DEAD, opponent.lifeStatus);
        game.Host.RunFrames(3);
        Assert.False(manager.hudScript.firebtn!.ActiveSelf);
        Assert.Equal(PlayerUmbrella.UmbrellaState.SAME, manager.playerUmbrella!.umbrellaState);
        // The hero moves on only after a pause, for which up to 200 frames are allowed.
        Assert.True(game.Host.RunUntil(() => manager.state == ArcadeManager.ArcadeGameState.MOVING, 200));
        Assert.Equal(1, manager.currentEnemyIndex);
        Assert.False(opponent.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ArcadeEnemy.LifeStatus.DEAD)]
    [InlineData(ArcadeEnemy.LifeStatus.KILLER)]
    public void Hits_after_its_death_or_its_winning_shot_do_nothing(ArcadeEnemy.LifeStatus status)
    {
        var (_, opponent) = Fighting();
        opponent.lifeStatus = status;
        // Taken just before the hit, so the check does not depend on the opponent's starting
        // health.
        int health = opponent.Health;

        opponent.gotHit();

        Assert.Equal(health, opponent.Health);
        Assert.Equal(status, opponent.lifeStatus);
    }

    // The poses both set through one helper are found by number in each of their enumerations.
    [Fact]
    public void The_hero_and_the_opponent_number_the_poses_they_share_alike()
    {
        foreach (var pose in Enum.GetValues<ArcadePoses.Pose>())
        {
            // The cast keeps the number and ToString gives the name. A number without a name in
            // the target prints as digits, so a missing pose fails too.
            Assert.Equal(pose.ToString(), ((ArcadePlayer.ArcadePlayerAnimState)pose).ToString());
            Assert.Equal(pose.ToString(), ((ArcadeEnemy.ArcadePlayerAnimState)pose).ToString());
        }
    }
}
