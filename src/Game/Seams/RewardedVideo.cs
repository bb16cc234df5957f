using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// Asks the ad controller (on the object tagged "UI") for a rewarded video with a purpose. Without a controller
/// nothing is requested and the caller shows its "no video" notice.
/// </summary>
public static class RewardedVideo
{
    public const string NoVideoText = "no video";

    /// <summary>True when a controller took the request.</summary>
    public static bool Request(P_InventoryScript.RewardedAdsState purpose)
    {
        var registry = P_InventoryScript.instance;
        if (registry is not null) registry.CurrentRewardedState = purpose;
        var host = GameObject.FindWithTag(IAdController.Tag);
        var controller = host.IsAlive() ? host.GetComponent<IAdController>() : null;
        if (controller is null) return false;
        controller.RequestRewardedVideo();
        return true;
    }
}
