using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// Asks for a rewarded video for a purpose: the purpose is stored on the registry first, then the ad controller
/// on the object tagged "UI" is asked. With no controller there is no video: the registry's no-video alert opens
/// (or, without that template, the alert with <see cref="NoVideoText"/>), and nothing is paid.
/// </summary>
public static class RewardedRequest
{
    public const string NoVideoText = "No video available right now";

    public static void Ask(P_InventoryScript.RewardedAdsState purpose)
    {
        var registry = Screens.Registry;
        if (registry is not null) registry.CurrentRewardedState = purpose;
        var host = GameObject.FindWithTag(IAdController.Tag);
        var controller = host.IsAlive() ? host.GetComponent<IAdController>() : null;
        if (controller is not null)
        {
            controller.RequestRewardedVideo();
            return;
        }
        if (registry?.novideo is { } noVideo && noVideo.IsAlive()) Screens.Open(noVideo);
        else P_AlertMenuListener.Show(NoVideoText);
    }
}
