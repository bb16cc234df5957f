using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// Asks for a rewarded video: the purpose is stored in the registry first, then the ad controller (the
/// component on the object tagged "UI") is asked. With no controller the request is a "no video": the
/// registry's no-video dialog opens, as it would for a controller with nothing to show, and nothing is paid.
/// </summary>
public static class RewardedVideo
{
    /// <summary>False when there was no ad controller to ask.</summary>
    public static bool Request(P_InventoryScript.RewardedAdsState purpose)
    {
        var registry = P_InventoryScript.instance;
        if (registry is not null) registry.CurrentRewardedState = purpose;
        var host = GameObject.FindWithTag(IAdController.Tag);
        var controller = host.IsAlive() ? host.GetComponent<IAdController>() : null;
        if (controller is not null)
        {
            controller.RequestRewardedVideo();
            return true;
        }
        if (registry?.novideo is { } dialog && dialog.IsAlive()) EngineObject.Instantiate(dialog);
        return false;
    }
}
