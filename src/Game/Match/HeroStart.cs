using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// Places the match's hero (<see cref="MatchHero"/>) as the scene wakes, on the start point of the arena the
/// level builder copied: the builder is an earlier object of the scene, so the copy exists by then. With the hero
/// placed, <see cref="fallbackView"/> is switched off (the match start shows it again while an indoor entrance has
/// no other view) and the match's flow is built round the hero (<see cref="MatchFlowRig"/>); a level without a
/// start point keeps the view and has no match.
/// </summary>
public sealed class HeroStart : Component
{
    public GameObject? fallbackView;

    /// <summary>The hero's rig, once placed.</summary>
    public HeroRig? Hero { get; private set; }

    /// <summary>The match's timeline, once the hero is placed.</summary>
    public GameManager? Match { get; private set; }

    protected override void Awake()
    {
        if (Hero is not null || MatchHero.StartPoint() is not { } start) return;
        Hero = MatchHero.Build(start);
        if (fallbackView.IsAlive()) fallbackView.SetActive(false);
        var generator = LevelGenerator.instance;
        var manager = PlayerManager.Instance;
        if (generator.IsAlive() && manager is not null) Match = MatchFlowRig.Build(generator, Hero, manager, fallbackView);
    }
}
