using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>The badge of pellets just bought: pellets are unlimited, so it switches itself off whenever it is shown.</summary>
public sealed class BulletsPurchasedHandler : Component
{
    protected override void OnEnable() => GameObject.SetActive(false);
}
