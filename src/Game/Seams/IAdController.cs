namespace Chromabrawl.Game.Seams;

/// <summary>
/// What the match needs of the ad controller (not built yet), the component on the object tagged "UI":
/// a rewarded video on request. The controller sets its placement to "on rewarded" and changes state; the
/// caller has set the purpose (<see cref="P_InventoryScript.CurrentRewardedState"/>) first.
/// </summary>
public interface IAdController
{
    const string Tag = "UI";

    void RequestRewardedVideo();
}
