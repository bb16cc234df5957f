namespace Chromabrawl.Game.Match;

/// <summary>The training's static flag <c>P_TutorialManager.Toutorial</c>, per world: true from its start to its end step.</summary>
public sealed class TrainingFlags
{
    public bool Toutorial;
}
