using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>Keeps its object on the match's cut-scene hero, so an effect plays where the hero stands.</summary>
public sealed class FollowCutHero : Component
{
    protected override void LateUpdate()
    {
        var hero = LevelGenerator.instance?.cutGenerator?.cplayer;
        if (hero.IsAlive()) Transform.Position = hero.Transform.Position;
    }
}
