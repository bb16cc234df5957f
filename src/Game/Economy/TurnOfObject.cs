using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>Called by name at the end of an animation: switches the card system on and its own object off.</summary>
public sealed class TurnOfObject : Component
{
    public GameObject? CardSystem;

    public void HitWhenComplete()
    {
        CardSystem?.SetActive(true);
        GameObject.SetActive(false);
    }
}
