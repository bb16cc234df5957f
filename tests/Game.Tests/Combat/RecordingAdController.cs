using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

/// <summary>An ad controller that records the rewarded purpose standing when each video was asked for.</summary>
public sealed class RecordingAdController : Component, IAdController
{
    public List<P_InventoryScript.RewardedAdsState> Requests { get; } = [];

    public void RequestRewardedVideo() => Requests.Add(P_InventoryScript.instance!.CurrentRewardedState);
}
