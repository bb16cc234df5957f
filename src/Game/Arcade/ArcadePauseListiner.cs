using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>The arcade's pause menu: the match is frozen while it is open; continue, settings or back to the main menu.</summary>
public sealed class ArcadePauseListiner : Component
{
    const float MusicVolume = 0.7f;

    protected override void Start()
    {
        AdController.Request(AdConstants.States.OnPause);
        var sound = soundController.instance;
        if (sound is not null && sound.menubg.Count > 0) sound.UpdateBgSound(sound.getMenuBg(), MusicVolume);
        if (AdConstants.shouldDisplayAds() && AdConstants.shouldBannerShowInMatch == 1) AdController.Find()?.ShowBannerAd();
        Time.TimeScale = 0f;
    }

    public void onCOntinue()
    {
        var sound = soundController.instance;
        if (sound is not null && sound.inagamebg.Count > 0) sound.UpdateBgSound(sound.getIngameBg(), MusicVolume);
        if (AdConstants.shouldDisplayAds() && AdConstants.shouldBannerShowInMatch == 1) AdController.Find()?.HideBannerAd();
        Time.TimeScale = 1f;
        Destroy(Transform.Root.GameObject);
    }

    /// <summary>Leaves for the main menu; the time scale stays 0 until the menu sets it back.</summary>
    public void onMainmenu()
    {
        Screens.Open(Screens.Registry?.loadingMenu);
        GameObject.World.Scenes.LoadSceneInBackground(MenuScene.Name);
    }

    public void openSettings()
    {
        AdController.Find()?.ShowBannerAd();
        Screens.Open(Screens.Registry?.settingsMenu);
        Destroy(Transform.Root.GameObject);
    }
}
