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
        var slider = Slider_.IsAlive() ? Slider_.GetComponent<Slider>() : null;
        var music = soundController.instance?.bgSource;
        if (slider is not null && music.IsAlive()) slider.SetValueWithoutNotify(music.Volume);
        ShowMusic();
        ShowSound();
        Show(VibrationIndicator, GameConstants.GetVibrations() == 1 ? VibrationOn : VibrationOf);
    }

    protected override void OnDisable() => SetActive(Header, true);

    protected override void Update()
    {
        if (!InMenuScene) PlayerManager.PauseGame = true;
    }

    void ShowMusic() => Show(musicBtn, GameConstants.getMusic() == 1 ? MusicOn : MusicOf);

    void ShowSound() => Show(SoundBtn, GameConstants.Getsound() == 1 ? SoundOn : SoundOf);

    public void MusicController(GameObject button)
    {
        GameConstants.SetMuic(GameConstants.getMusic() != 0 ? 0 : 1);
        Show(button, GameConstants.getMusic() == 1 ? MusicOn : MusicOf);
        soundController.instance?.SetSound();
    }

    public void SoundController(GameObject button)
    {
        GameConstants.SetSound(GameConstants.Getsound() != 0 ? 0 : 1);
        Show(button, GameConstants.Getsound() == 1 ? SoundOn : SoundOf);
    }

    public void VibrationButtonListener()
    {
        if (GameConstants.GetVibrations() == 1)
        {
            GameConstants.SetVibrations(0);
            Show(VibrationIndicator, VibrationOf);
            return;
        }
        GameConstants.SetVibrations(1);
        Show(VibrationIndicator, VibrationOn);
        Platform.Of(GameObject.World).Haptics.Play(HapticKind.Vibrate);
    }

    public void SliderVlaue(float value)
    {
        var music = soundController.instance?.bgSource;
        if (music.IsAlive()) music.Volume = value;
    }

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

    static void Show(GameObject? target, Texture2D? sprite)
    {
        var image = target.IsAlive() ? target.GetComponent<Image>() : null;
        if (image is not null && sprite is not null) image.Sprite = sprite;
    }

    static void Show(Image? image, Texture2D? sprite)
    {
        if (image.IsAlive() && sprite is not null) image.Sprite = sprite;
    }

    static void SetActive(GameObject? target, bool active)
    {
        if (target.IsAlive()) target.SetActive(active);
    }
}
