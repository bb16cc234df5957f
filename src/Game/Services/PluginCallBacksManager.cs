using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The persistent service that pays rewarded videos and forwards the auto-fire switch to analytics. Scene data
/// places it among the start-up services; <see cref="Instance"/> is the enabled one. While enabled it listens to the
/// ad controller's two events: a reward pays by the purpose stored in the registry
/// (<see cref="P_InventoryScript.CurrentRewardedState"/>), sends its analytics tag first and then resets the
/// purpose to NONE, so a second callback for the same video pays nothing; no video opens the no-video dialog and
/// leaves the purpose as it was. A payment whose object is absent skips that step.
/// </summary>
public sealed class PluginCallBacksManager : Component
{
    public const int CoinsPaid = 100;
    public const int PalletsPaid = 25;

    public static PluginCallBacksManager? Instance => Live<PluginCallBacksManager>.Current;

    protected override void OnEnable()
    {
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        Live<PluginCallBacksManager>.Current = this;
        AdController.gaveRewardMethod += GaveReward;
        AdController.noRewardedVideoMethod += NoRewardedVideo;
    }

    protected override void OnDisable()
    {
        AdController.gaveRewardMethod -= GaveReward;
        AdController.noRewardedVideoMethod -= NoRewardedVideo;
    }

    public void AutoFire(bool isOn) => AnalyticsManager.Instance.AutoFire("AutoFire", isOn);

    public void GaveReward()
    {
        var registry = P_InventoryScript.instance;
        if (registry is null) return;
        var purpose = registry.CurrentRewardedState;
        if (TagOf(purpose) is { } tag) SpecialAnalytics.Rewardedwatch(tag);
        Pay(purpose, registry);
        registry.CurrentRewardedState = P_InventoryScript.RewardedAdsState.NONE;
    }

    /// <summary>The analytics tag of a purpose, or none (no purpose, the arcade save-me).</summary>
    public static string? TagOf(P_InventoryScript.RewardedAdsState purpose) => purpose switch
    {
        P_InventoryScript.RewardedAdsState.COINS => "COIN",
        P_InventoryScript.RewardedAdsState.PALLETS => "PALLETS",
        P_InventoryScript.RewardedAdsState.SAVEME => "SAVEME",
        P_InventoryScript.RewardedAdsState.DOUBLECOINS => "DOUBLECOINS",
        P_InventoryScript.RewardedAdsState.EXTRASPIN => "EXTRASPIN",
        P_InventoryScript.RewardedAdsState.SKIP_LEVEL => "SKIP_LEVEL",
        P_InventoryScript.RewardedAdsState.ARCADE_DOUBLECOIN => "DOUBLECOINS",
        P_InventoryScript.RewardedAdsState.SHIELD => "SHIELD",
        P_InventoryScript.RewardedAdsState.LADDER => "LADDER",
        P_InventoryScript.RewardedAdsState.HINT => "HINT",
        _ => null,
    };

    static void Pay(P_InventoryScript.RewardedAdsState purpose, P_InventoryScript registry)
    {
        switch (purpose)
        {
            case P_InventoryScript.RewardedAdsState.COINS:
                P_GameConstants.updateCoins(P_GameConstants.getCoins() + CoinsPaid);
                HeaderLink.Refresh();
                if (OpenCopy(registry.alertMenu) is { } alert) Destroy(alert);
                else Live<IHeader>.Current?.dospawncoins(1, IHeader.COIN);
                break;
            case P_InventoryScript.RewardedAdsState.PALLETS:
                PlayerProfile.SetBullets(PlayerProfile.Getbullets() + PalletsPaid);
                Live<IHeader>.Current?.dospawncoins(1, IHeader.PALLET);
                HeaderLink.Refresh();
                break;
            case P_InventoryScript.RewardedAdsState.SAVEME:
                PlayerManager.Instance?.revivePlayer();
                PlayerProfileHandler.instance?.SaveMePaid();
                break;
            case P_InventoryScript.RewardedAdsState.EXTRASPIN:
                FortuneWheelManager.instance?.addSpins();
                break;
            case P_InventoryScript.RewardedAdsState.DOUBLEPATHREWARD:
                CardSystemPlayer.instance?.PayDoubleReward();
                break;
            case P_InventoryScript.RewardedAdsState.ARCADE_SAVEME:
                ArcadeManager.instance?.revive();
                break;
            case P_InventoryScript.RewardedAdsState.ARCADE_DOUBLECOIN:
                World.Current.FindFirst<ArcadeSummaryListiner>()?.onrewardforvideo();
                break;
            case P_InventoryScript.RewardedAdsState.SKIP_LEVEL:
                OpenCopy(registry.levelsMenu)?.Transform.Find(P_LevelSelectionListener.ObjectName)?.GameObject
                    .GetComponent<P_LevelSelectionListener>()?.SkipLevelListener_CallBack();
                break;
            case P_InventoryScript.RewardedAdsState.DOUBLECOINS:
                GameConstants.bonusAd = true;
                DestroyOpenCopy(registry.rewardMenu);
                break;
            case P_InventoryScript.RewardedAdsState.SHIELD:
                GameConstants.SetInvisable();
                PlayerManager.Instance?.ShowPowerUpCounts();
                break;
            case P_InventoryScript.RewardedAdsState.LADDER:
                GameConstants.setLadder();
                PlayerManager.Instance?.ShowPowerUpCounts();
                break;
            case P_InventoryScript.RewardedAdsState.HINT:
                GameConstants.setHints(GameConstants.Gethints() + 1);
                PlayerManager.Instance?.ShowPowerUpCounts();
                break;
        }
        Prefs.Save();
    }

    /// <summary>The open copy of a template, found by its name and "(Clone)", or none.</summary>
    static GameObject? OpenCopy(GameObject? template)
    {
        if (!template.IsAlive()) return null;
        var copy = World.Current.FindByName(template.Name + "(Clone)");
        return copy.IsAlive() ? copy : null;
    }

    static void DestroyOpenCopy(GameObject? template)
    {
        if (OpenCopy(template) is { } copy) Destroy(copy);
    }

    /// <summary>Opens the no-video dialog over the screen that asked.</summary>
    public void NoRewardedVideo()
    {
        var template = P_InventoryScript.instance?.novideo;
        if (template.IsAlive()) Instantiate(template);
    }
}
