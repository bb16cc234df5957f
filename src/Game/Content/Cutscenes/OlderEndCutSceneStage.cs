using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>
/// Builds the older end cut-scene (<see cref="OlderEndCutScene.Place"/>) as the match scene wakes: the hero's
/// start (<see cref="HeroStart"/>, an earlier object of the scene) has placed the hero and the match flow by then.
/// </summary>
public sealed class OlderEndCutSceneStage : Component
{
    /// <summary>The cut-scene built, or null in a level without a hero.</summary>
    public LevelWinCutSceneManage? CutScene { get; private set; }

    protected override void Awake() => CutScene ??= OlderEndCutScene.Place();
}
