using Chromabrawl.Engine;

namespace Chromabrawl.Game.Opponents;

/// <summary>An alert group of a level: the spots whose patrolling opponents warn one another.</summary>
[CopiedWithTemplate]
public sealed class ENEMYGROUP
{
    public List<GameObject> groupmembers = [];
}
