using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The switches the two settings panels share: each flips its saved key at once, shows the new state on its
/// image and applies it (music starts or stops; sound is read by each effect as it plays; turning vibration on
/// plays one sample vibration), and the music volume, which is not saved.
/// </summary>
public static class SettingSwitches
{
    public static void ToggleMusic(GameObject? button, Texture2D? on, Texture2D? off)
    {
        GameConstants.SetMuic(GameConstants.getMusic() != 0 ? 0 : 1);
        Show(button, GameConstants.getMusic() == 1 ? on : off);
        soundController.instance?.SetSound();
    }

    public static void ToggleSound(GameObject? button, Texture2D? on, Texture2D? off)
    {
        GameConstants.SetSound(GameConstants.Getsound() != 0 ? 0 : 1);
        Show(button, GameConstants.Getsound() == 1 ? on : off);
    }

    public static void ToggleVibration(World world, Image? indicator, Texture2D? on, Texture2D? off)
    {
        if (GameConstants.GetVibrations() == 1)
        {
            GameConstants.SetVibrations(0);
            Show(indicator, off);
            return;
        }
        GameConstants.SetVibrations(1);
        Show(indicator, on);
        Platform.Of(world).Haptics.Play(HapticKind.Vibrate);
    }

    /// <summary>Shows the three saved switches on their images.</summary>
    public static void ShowAll(GameObject? musicButton, GameObject? soundButton, Image? vibration,
        Texture2D? musicOn, Texture2D? musicOff, Texture2D? soundOn, Texture2D? soundOff, Texture2D? vibrationOn, Texture2D? vibrationOff)
    {
        Show(musicButton, GameConstants.getMusic() == 1 ? musicOn : musicOff);
        Show(soundButton, GameConstants.Getsound() == 1 ? soundOn : soundOff);
        Show(vibration, GameConstants.GetVibrations() == 1 ? vibrationOn : vibrationOff);
    }

    /// <summary>Puts <paramref name="music"/>'s volume on the slider held by <paramref name="sliderObject"/>, without calling its listeners.</summary>
    public static void ShowVolume(GameObject? sliderObject, AudioSource? music)
    {
        var slider = sliderObject.IsAlive() ? sliderObject.GetComponent<Slider>() : null;
        if (slider is not null && music.IsAlive()) slider.SetValueWithoutNotify(music.Volume);
    }

    public static void SetMusicVolume(float value)
    {
        var music = soundController.instance?.bgSource;
        if (music.IsAlive()) music.Volume = value;
    }

    static void Show(GameObject? target, Texture2D? sprite) => Show(target.IsAlive() ? target.GetComponent<Image>() : null, sprite);

    static void Show(Image? image, Texture2D? sprite)
    {
        if (image.IsAlive() && sprite is not null) image.Sprite = sprite;
    }
}
