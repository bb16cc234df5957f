using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>Animation and button hook: <see cref="KillMe"/> removes the whole tree its object belongs to.</summary>
public sealed class P_destroyer : Component
{
    public void KillMe() => Destroy(Transform.Root.GameObject);
}
