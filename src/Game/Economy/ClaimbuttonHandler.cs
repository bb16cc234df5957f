using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>On the chest's claim button: hides it once every card is shown.</summary>
public sealed class ClaimbuttonHandler : Component
{
    public CardSystemPlayer? Manager;

    protected override void Update()
    {
        if (Manager.IsAlive() && Manager.counter == Manager.Icons.Length) GameObject.SetActive(false);
    }
}
