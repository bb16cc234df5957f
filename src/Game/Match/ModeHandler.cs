using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The match's mode objects, switched on by the count-down's end (<see cref="spawnEnemies"/>): entry 0 holds
/// the mode rules (<see cref="LevelManager"/>), entry 3 the flag (<see cref="FlagMode"/>), entry 4 the endless
/// respawn (<see cref="Endless"/>); entries 1 and 2 are further mode objects only the failure switches off.
/// Then the wave's slots are made, one per spot, and the level's spots are switched on; the next frame the log
/// gets one line naming the episode, the level, the mode and how many opponents were spawned. The hero's view is
/// always the third-person one here, so there is no view switch to raise.
/// </summary>
public sealed class ModeHandler : Component
{
    public const int RulesEntry = 0;
    public const int FlagEntry = 3;
    public const int EndlessEntry = 4;

    public GameObject?[] mode = new GameObject?[5];

    public void spawnEnemies()
    {
        if (GameManager.instance?.mode == LevelBase.Mode.TUTORIAL) SpecialAnalytics.UserPlayedScenarios("Enemies Spawning");
        Switch(RulesEntry, true);
        var level = GameObject.World.FindFirst<Level>();
        var rules = LevelManager.instance;
        if (level is not null)
        {
            if (rules is not null)
            {
                rules.enemiesInGame = new GameObject?[level.enemiesInLevel.Length];
                rules.currentindex = 0;
            }
            LevelManager.noOfEnemies = level.enemiesInLevel.Length;
            level.activateEnemies();
            StartRoutine(LogSpawned());
        }
    }

    // Each spot creates its opponent before its first frame.
    System.Collections.IEnumerator LogSpawned()
    {
        yield return Wait.NextFrame;
        var generator = LevelGenerator.instance;
        int spawned = GameObject.World.FindAll<AI>().Length;
        Log.Info($"Opponents switched on: episode {generator?.currrentEpisode}, level {generator?.currrentLevel}, mode {LevelGenerator.currentmode}, {spawned} opponents spawned.");
    }

    /// <summary>Switches entry <paramref name="index"/> on or off when it exists.</summary>
    public void Switch(int index, bool on)
    {
        if (index < mode.Length && mode[index].IsAlive()) mode[index]!.SetActive(on);
    }
}
