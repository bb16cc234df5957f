using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>
/// Builds the older end cut-scene (<see cref="OlderEndCutScene.Place"/>) as the match scene wakes: the hero's
/// start (<see cref="HeroStart"/>) and the older match's wiring (<see cref="OlderMatchStart"/>, with the end panels'
/// fail sequence), earlier objects of the scene, have placed the hero, the match flow and the panels by then.
/// </summary>
public sealed class OlderEndCutSceneStage : Component
{
    /// <summary>The cut-scene built, or null in a level without a hero.</summary>
    public LevelWinCutSceneManage? CutScene { get; private set; }

    protected override void Awake() => CutScene ??= OlderEndCutScene.Place();
}
