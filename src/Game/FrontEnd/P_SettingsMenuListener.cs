using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The simple settings panel: the music, sound and vibration switches and the music volume as on the settings
/// screen, and the touch sensitivity. It hides no header, holds no pause and reopens nothing: its close button
/// saves and removes its whole tree at once, wherever it stands. The sensitivity slider, when set, shows the saved
/// sensitivity each time the panel opens.
/// </summary>
public sealed class P_SettingsMenuListener : Component
{
    public Texture2D? MusicOn, MusicOf, SoundOn, SoundOf, VibrationOn, VibrationOf;
    public GameObject? SoundBtn, musicBtn;
    public GameObject? Slider_;
    public Image? VibrationIndicator;
    public Slider? SenstivitySlider;

    protected override void OnEnable()
    {
        SettingSwitches.ShowVolume(Slider_, soundController.instance?.GameObject.GetComponent<AudioSource>());
        SettingSwitches.ShowAll(musicBtn, SoundBtn, VibrationIndicator, MusicOn, MusicOf, SoundOn, SoundOf, VibrationOn, VibrationOf);
        if (SenstivitySlider.IsAlive()) SenstivitySlider.SetValueWithoutNotify(GameConstants.GetSenstivity());
    }

    public void MusicController(GameObject button) => SettingSwitches.ToggleMusic(button, MusicOn, MusicOf);

    public void SoundController(GameObject button) => SettingSwitches.ToggleSound(button, SoundOn, SoundOf);

    public void VibrationButtonListener() => SettingSwitches.ToggleVibration(GameObject.World, VibrationIndicator, VibrationOn, VibrationOf);

    public void SliderVlaue(float value) => SettingSwitches.SetMusicVolume(value);

    public void SetSenstivity(float value) => GameConstants.setSenstivity(value);

    public void closeBtnClicked()
    {
        Prefs.Save();
        Destroy(Transform.Root.GameObject);
    }
}
