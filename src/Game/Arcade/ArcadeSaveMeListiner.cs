using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// The arcade's save-me dialog: a rewarded video revives the hero at its waypoint (the manager then removes the
/// dialog); closing it, or its own run-out, ends the match as lost.
/// </summary>
public sealed class ArcadeSaveMeListiner : Component
{
    protected override void Start() => AdController.Find()?.ShowBannerAd();

    public void OnWatchVideoButton()
    {
        var runOut = GetComponent<Animator>();
        if (runOut is not null) runOut.Enabled = false;
        var ads = AdController.Find();
        var registry = P_InventoryScript.mInstance;
        if (ads is null || registry is null)
        {
            onClosebutton();
            return;
        }
        registry.CurrentRewardedState = P_InventoryScript.RewardedAdsState.ARCADE_SAVEME;
        AdController.Request(AdConstants.States.OnRewarded);
    }

    public void onClosebutton()
    {
        AdController.Find()?.HideBannerAd();
        ArcadeManager.instance?.dochangeArcadeState(ArcadeManager.ArcadeGameState.LOST);
        Destroy(Transform.Root.GameObject);
    }
}
