using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>The entrance's caption: the episode and level, and the goal of the running mode.</summary>
public sealed class EntranceCaption : Component
{
    public Text? title;
    public Text? goal;

    protected override void Start()
    {
        if (title.IsAlive()) title.Value = $"EPISODE {P_EpisodesConstants.getSelectedEpsiode()}  ·  LEVEL {P_EpisodesConstants.getSelectedLevel()}";
        if (goal.IsAlive()) goal.Value = Goal(LevelGenerator.currentmode, LevelGenerator.currentLEVEL?.time ?? 0f);
    }

    /// <summary>What the player must do to win in <paramref name="mode"/>.</summary>
    public static string Goal(LevelBase.Mode mode, float seconds) => mode switch
    {
        LevelBase.Mode.TUTORIAL => "Training: follow the coach",
        LevelBase.Mode.FLAG => "Paint every opponent, then find the flag",
        LevelBase.Mode.TIMER => $"Survive for {LevelManager.ClockText(seconds)}",
        LevelBase.Mode.BEATYOURBEST => $"Beat your best: more than {GameConstants.getMaxEleminated()} eliminations",
        LevelBase.Mode.ELEMINATION => "Eliminate them all, they are coming for you",
        _ => "Paint every opponent",
    };
}
