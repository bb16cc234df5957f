using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>
/// Brings a story match into play as a player pressing SKIP would: the entrance is skipped on the third frame, and
/// the match is in play once the hero stands in the arena and the count-down has switched the opponents on. From
/// then on the hero's hit points are kept full, so however slow the frames are the timed run stays in play rather
/// than ending on the save-me dialog or the summary.
/// </summary>
public sealed class MatchPlayPass : IDrawPass
{
    const int SkipFrame = 3;
    int frames;

    public int Order => int.MaxValue - 2;

    public bool InPlay { get; private set; }

    public void Draw(World world)
    {
        if (++frames == SkipFrame) world.FindFirst<HeroStart>()?.Match?.skipEntranceScene();
        InPlay = InPlay || (GameManager.instance?.state == GameManager.GameState.BEGIN && world.FindFirst<CountDownManager>() is null);
        if (InPlay && FPSPlayer.instance is { } hero) hero.hitPoints = hero.maximumHitPoints;
    }
}
