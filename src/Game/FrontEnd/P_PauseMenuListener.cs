using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The story match's pause menu (template <c>PauseMenu</c>): while it exists the match's pause request is held
/// (and the time scale is 0 from its first frame); continue drops the request, close sets the time scale back to
/// 1 at once, give up returns to the menu scene behind the loading screen, settings replaces it with the settings
/// screen (whose close brings it back). The sensitivity slider hands its value to the in-match gear panel (which
/// applies and stores it); it is saved when the menu closes. The time scale follows the pause request through
/// the gear panel's rule.
/// </summary>
public sealed class P_PauseMenuListener : Component
{
    public const float MusicVolume = 0.7f;

    public Slider? sensativtySlider;

    protected override void Start()
    {
        if (AdController.Find() is { } ads)
        {
            AdConstants.currentState = AdConstants.States.OnPause;
            ads.ChangeState();
            ads.ShowBannerAd();
        }
        Time.TimeScale = 0f;
        var sound = soundController.instance;
        if (sound is not null && sound.menubg.Count > 0) sound.UpdateBgSound(sound.getMenuBg(), MusicVolume);
        if (sensativtySlider.IsAlive()) sensativtySlider.SetValueWithoutNotify(GameConstants.GetSenstivity());
    }

    protected override void Update() => PlayerManager.PauseGame = true;

    protected override void OnDestroy() => PlayerManager.PauseGame = false;

    public void continueBtnClicked()
    {
        PlayerManager.PauseGame = false;
        Prefs.Save();
        MatchMusic();
        AdController.Find()?.HideBannerAd();
        Destroy(Transform.Root.GameObject);
    }

    public void closeBtnClicked()
    {
        Time.TimeScale = 1f;
        Prefs.Save();
        MatchMusic();
        AdController.Find()?.HideBannerAd();
        Destroy(Transform.Root.GameObject);
    }

    public void giveUpBtnClicked()
    {
        AdController.Find()?.ShowBannerAd();
        SpecialAnalytics.firstroundanalytics(3);
        PlayerManager.PauseGame = false;
        Screens.Open(Screens.Registry?.loadingMenu);
        GameObject.World.Scenes.LoadSceneInBackground(MenuScene.Name);
    }

    public void openSettings()
    {
        AdController.Find()?.ShowBannerAd();
        Screens.Open(Screens.Registry?.settingsMenu);
        Destroy(Transform.Root.GameObject);
    }

    /// <summary>The slider's value goes to the in-match gear panel, which applies and stores it; without one it is only stored.</summary>
    public void setSensativity(float value)
    {
        if (PlayerProfileHandler.instance is { } gear) gear.SetSenstivity(value);
        else GameConstants.setSenstivity(value);
    }

    static void MatchMusic()
    {
        var sound = soundController.instance;
        if (GameConstants.getMusic() == 1 && sound is not null && sound.inagamebg.Count > 0)
            sound.UpdateBgSound(sound.getIngameBg(), MusicVolume);
    }
}
