using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The settings screen (template <c>settingsMenu</c>), over the main menu or in place of a pause menu: music,
/// sound and vibration toggles (each written at once and applied: music stops or starts, turning vibration on
/// plays one sample vibration) and the music volume slider (the music source's volume, not saved). In a match it
/// holds the pause request; closing it there brings back the match's pause menu (the arcade's in an arcade match),
/// in the menu scene it shrinks away and goes 1 s later. The pause menu is reopened from the close button, never
/// from a teardown, so unloading the scene or quitting creates nothing.
/// </summary>
public sealed class P_SettingMenuManager : Component
{
    public Texture2D? MusicOn, MusicOf, SoundOn, SoundOf, VibrationOn, VibrationOf;
    public GameObject? SettingsPanel, SoundBtn, musicBtn;
    public GameObject? Slider_;
    public GameObject? PauseMenu;
    public Animator? container;
    public GameObject? Players, Header;
    public Image? VibrationIndicator;

    bool closing;

    static bool InMenuScene => World.Current.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex;

    protected override void OnEnable()
    {
        SetActive(Header, false);
        SetActive(Players, false);
        SettingSwitches.ShowVolume(Slider_, soundController.instance?.bgSource);
        SettingSwitches.ShowAll(musicBtn, SoundBtn, VibrationIndicator, MusicOn, MusicOf, SoundOn, SoundOf, VibrationOn, VibrationOf);
    }

    protected override void OnDisable() => SetActive(Header, true);

    protected override void Update()
    {
        if (!InMenuScene) PlayerManager.PauseGame = true;
    }

    public void MusicController(GameObject button) => SettingSwitches.ToggleMusic(button, MusicOn, MusicOf);

    public void SoundController(GameObject button) => SettingSwitches.ToggleSound(button, SoundOn, SoundOf);

    public void VibrationButtonListener() => SettingSwitches.ToggleVibration(GameObject.World, VibrationIndicator, VibrationOn, VibrationOf);

    public void SliderVlaue(float value) => SettingSwitches.SetMusicVolume(value);

    public void turnOf() => SetActive(SettingsPanel, false);

    public void closeBtnClicked()
    {
        if (closing) return;
        closing = true;
        Prefs.Save();
        if (!InMenuScene)
        {
            ReopenPause();
            Destroy(Transform.Root.GameObject);
            return;
        }
        if (container.IsAlive()) container.SetBool(MenuAnimations.Close, true);
        StartRoutine(DestroyAfter(1f));
    }

    System.Collections.IEnumerator DestroyAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        Destroy(Transform.Root.GameObject);
    }

    void ReopenPause()
    {
        var arcadePause = Screens.Registry?.ArcadePauseMenu;
        if (Live<IArcadeMatch>.Current is not null && arcadePause.IsAlive()) Screens.Open(arcadePause);
        else Screens.Open(PauseMenu);
    }

    static void SetActive(GameObject? target, bool active)
    {
        if (target.IsAlive()) target.SetActive(active);
    }
}
