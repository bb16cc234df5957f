using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Arcade;

/// <summary>Opens an arcade match in a booted headless world and plays it as a careful player.</summary>
public static class ArcadeMatch
{
    /// <summary>Loads the start-up services and "ArcadeMode" at <paramref name="level"/>; a returning player skips the intro.</summary>
    public static ArcadeManager Open(GameWorld game, int level, bool returning)
    {
        game.Host.LoadScene(SetupScene.Name);
        Prefs.SetInt(ArcadeManager.FirstTimeKey, returning ? 1 : 0);
        Prefs.SetInt(ArcadeManager.LevelKey, level);
        P_EpisodesConstants.saveSelectedEpisode(LevelInventoryItem.ArcadeEpisode);
        P_EpisodesConstants.saveSelectedLevel(level);
        game.Host.LoadScene(LevelGenerator.ArcadeSceneName);
        game.Host.RunFrames(2);
        return game.World.FindFirst<ArcadeManager>()!;
    }

    /// <summary>
    /// Holds fire while no opponent pellet is on its way (or the shield is open) and the opponent is not in its
    /// firing pose, goes back into cover otherwise; true once the match is won, false when lost or out of time.
    /// </summary>
    public static bool Play(GameWorld game, ArcadeManager manager, int maxFrames = 60 * 240)
    {
        bool holding = false;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            game.Host.RunFrames(1);
            if (manager.state == ArcadeManager.ArcadeGameState.WIN) return true;
            if (manager.state is ArcadeManager.ArcadeGameState.LOST or ArcadeManager.ArcadeGameState.SAVEME) return false;
            if (manager.state is not (ArcadeManager.ArcadeGameState.USERINPUT or ArcadeManager.ArcadeGameState.ACTION)) continue;
            bool safe = IsSafe(game, manager);
            if (safe && !holding) manager.hudScript!.onFire(0);
            if (!safe && holding) manager.hudScript!.onFire(1);
            holding = safe;
        }
        return false;
    }

    static bool IsSafe(GameWorld game, ArcadeManager manager)
    {
        if (manager.playerUmbrella?.umbrellaState == PlayerUmbrella.UmbrellaState.DECREASE_UMBRELLA && manager.playerUmbrella.Fill > 0.2f) return true;
        var opponent = manager.currentEnemy?.GetComponent<ArcadeEnemy>();
        if (opponent is null || opponent.lifeStatus == ArcadeEnemy.LifeStatus.DEAD) return false;
        bool reloading = opponent.enemyState != ArcadeEnemy.ArcadePlayerState.ACTION && opponent.currentRound >= opponent.fireRate && opponent.temp < opponent.tempDelay - 0.6f;
        return reloading && game.World.FindWithTag(ArcadeManager.BulletTag) is null;
    }
}
