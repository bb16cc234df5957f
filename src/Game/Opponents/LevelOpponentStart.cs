using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Opponents;

/// <summary>
/// Switches the running level's opponent spots on <see cref="Delay"/> seconds after <see cref="heroStart"/> has placed
/// the hero, so a level can be fought before a match start exists to do it; without a hero nothing is switched on.
/// The log then gets one line naming the episode, the level, its mode and how many opponents were spawned.
/// </summary>
public sealed class LevelOpponentStart : Component
{
    public const float Delay = 2f;

    public HeroStart? heroStart;

    /// <summary>Opponents the spots created; -1 until they were switched on.</summary>
    public int Spawned { get; private set; } = -1;

    protected override void Start() => StartRoutine(SwitchOn());

    IEnumerator SwitchOn()
    {
        if (!heroStart.IsAlive()) yield break;
        yield return new WaitUntil(() => !heroStart.IsAlive() || heroStart.Hero is not null);
        if (!heroStart.IsAlive()) yield break;
        yield return new WaitSeconds(Delay);
        var generator = LevelGenerator.instance;
        var level = generator.IsAlive() && generator.C_Level.IsAlive() ? generator.C_Level.GetComponent<Level>() : null;
        if (level is null) yield break;
        level.activateEnemies();
        // Each spot creates its opponent before its first frame.
        yield return Wait.NextFrame;
        Spawned = GameObject.World.FindAll<AI>().Length;
        Log.Info($"Opponents switched on: episode {generator!.currrentEpisode}, level {generator.currrentLevel}, mode {LevelGenerator.currentmode}, {Spawned} opponents spawned.");
    }
}
