/*
 * Plays whole arcade matches in a GameWorld that each test creates and disposes itself. One test
 * fights through ArcadeMatch.Play and then works the result screen by hand; the other leaves both
 * to MatchBot. The coin balance is read once the level is open and compared again after the claim
 * has been paid.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Arcade;

/// <summary>Plays arcade levels headless from the scene's start to the result screen, the way a careful player does.</summary>
public sealed class ArcadePlayTests
{
    [Fact]
    public void A_player_who_fires_only_while_the_opponent_reloads_wins_the_level_and_claims_30_coins()
    {
        using var game = new GameWorld();
        var manager = ArcadeMatch.Open(game, level: 1, returning: true);
        int coins = P_GameConstants.getCoins();

        Assert.True(ArcadeMatch.Play(game, manager), $"the match ended {manager.state}");

        Assert.Equal(ArcadeManager.ArcadeGameState.WIN, manager.state);
        Assert.Equal(manager.enemiesCount, manager.currentEnemyIndex);
        Assert.Equal(2, Prefs.GetInt(ArcadeManager.LevelKey));
        Assert.Equal(2, P_EpisodesConstants.getSelectedLevel());
        Assert.True(game.Host.RunUntil(() => game.World.FindFirst<ArcadeSummaryListiner>() is not null, 400));
        var summary = game.World.FindFirst<ArcadeSummaryListiner>()!;
        game.Host.RunFrames(2);
        summary.onNoThanks();
        // Declining the double-coin offer first leaves the plain WinCoins to claim. The second
        // call must add nothing.
        summary.doclaimcoin();
        summary.doclaimcoin();
        // The claim is paid after a delay, so the balance is read 2.2 seconds later.
        game.Host.RunSeconds(2.2f);
        Assert.Equal(coins + ArcadeSummaryListiner.WinCoins, P_GameConstants.getCoins());
        Assert.True(summary.SummaryPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void The_bot_plays_an_arcade_level_from_its_intro_or_cover_to_a_won_result(int level, bool returning)
    {
        using var game = new GameWorld();
        var bot = MatchBot.Create(game.World, game.Host.Input);
        var manager = ArcadeMatch.Open(game, level, returning);
        int coins = P_GameConstants.getCoins();

        // The limit counts frames: 18000 of them are five minutes at 60 a second.
        Assert.True(game.Host.RunUntil(() => bot.Finished, 60 * 300), $"the match stands at {manager.state}");

        Assert.True(bot.Won);
        Assert.Equal(manager.enemiesCount, manager.currentEnemyIndex);
        Assert.Equal(level + 1, ArcadeManager.StoredLevel);
        Assert.Equal(coins + ArcadeSummaryListiner.WinCoins, P_GameConstants.getCoins());
        Assert.Equal(1, Prefs.GetInt(ArcadeManager.FirstTimeKey));
    }
}
