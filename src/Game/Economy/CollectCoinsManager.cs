using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// An acknowledgement dialog whose button pays 25 coins and closes it. A second click in the same frame finds
/// the dialog pending destruction and the engine gives it no click, so it pays once.
/// </summary>
public sealed class CollectCoinsManager : Component
{
    public const int Reward = 25;

    public void okButtonClicked()
    {
        P_GameConstants.updateCoins(P_GameConstants.getCoins() + Reward);
        P_HeaderListener.instance?.updateHeader();
        Destroy(Transform.Root.GameObject);
    }
}
