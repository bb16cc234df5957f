using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>On the hero's model: its firing animation's "_fire" event reaches the hero on the parent object.</summary>
public sealed class ArcadeSubPlayer : Component
{
    public void _fire() => Transform.Parent?.GameObject.GetComponent<ArcadePlayer>()?._fire();
}
