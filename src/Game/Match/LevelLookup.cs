using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// From the stored selection to the running level. <see cref="ResolveSelection"/> finds the definition of the
/// stored episode and level for a story or arcade match scene; a selection the scene cannot play falls back to
/// its first level (episode 1 level 1, or arcade level 1), logged and stored as the new selection.
/// <see cref="CreateLevelBase"/> makes the match's record: the mode always comes from the definition's kind.
/// </summary>
public static class LevelLookup
{
    public static SelectedLevel ResolveSelection(LevelInventoryItem inventory, bool arcadeScene)
    {
        int episode = P_EpisodesConstants.getSelectedEpsiode();
        int level = P_EpisodesConstants.getSelectedLevel();
        bool playable = arcadeScene ? episode == LevelInventoryItem.ArcadeEpisode : episode is >= 1 and <= LevelInventoryItem.StoryEpisodeCount;
        var definition = playable ? inventory.Find(episode, level) : null;
        if (definition is not null) return new SelectedLevel(episode, level, definition);

        int fallbackEpisode = arcadeScene ? LevelInventoryItem.ArcadeEpisode : 1;
        definition = inventory.Find(fallbackEpisode, 1)
            ?? throw new InvalidOperationException($"The level inventory has no level 1 in episode {fallbackEpisode}.");
        Log.Warning($"Stored episode {episode} level {level} cannot be played in the {(arcadeScene ? "arcade" : "story")} scene; playing episode {fallbackEpisode} level 1.");
        P_EpisodesConstants.saveSelectedEpisode(fallbackEpisode);
        P_EpisodesConstants.saveSelectedLevel(1);
        return new SelectedLevel(fallbackEpisode, 1, definition);
    }

    /// <summary>
    /// The running record of a definition. Survival runs as TIMER with its clock; the training level switches
    /// auto-fire on; an arcade level keeps the record's default TUTORIAL and leaves auto-fire alone.
    /// </summary>
    public static LevelBase CreateLevelBase(LevelItem definition)
    {
        var record = new LevelBase
        {
            enemyHealth = definition.enemyHealth,
            enemyDamage = definition.enemyDamage,
            Level = definition.Level,
        };
        if (Enum.IsDefined(definition.Enviroment)) record.Enviroment = (LevelBase.EnviromentType)definition.Enviroment;
        switch (definition.mode)
        {
            case Mode.TUTORIAL:
                record.mode = LevelBase.Mode.TUTORIAL;
                GameConstants.TurnOnAtuofire();
                break;
            case Mode.HIDE: record.mode = LevelBase.Mode.HIDE; break;
            case Mode.FLAG: record.mode = LevelBase.Mode.FLAG; break;
            case Mode.SURVIVAL:
                record.mode = LevelBase.Mode.TIMER;
                record.time = ((SurvivalLevel)definition).time;
                break;
            case Mode.ELEMINATION: record.mode = LevelBase.Mode.ELEMINATION; break;
            case Mode.BEATYOURBEST: record.mode = LevelBase.Mode.BEATYOURBEST; break;
        }
        return record;
    }
}
