using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>The animation event <see cref="turnOfROt"/> stops its animator moving the object (root motion off).</summary>
public sealed class CharaterSelectionEvent : Component
{
    public void turnOfROt()
    {
        if (GetComponent<Animator>() is { } animator) animator.ApplyRootMotion = false;
    }
}
