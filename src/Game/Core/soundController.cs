using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The persistent audio service: one music source, three one-shot effect sources and a looping one, the
/// clip library's fields, and the gates the "Music" and "Sound" settings put on them. Reach it through
/// <see cref="instance"/>: <c>soundController.instance?.playsound(clip, 1f)</c>. Switching its object on (the
/// splash does, a few seconds after launch) also writes the first-run defaults while the player has not yet
/// reached the hero screen, opens level 2 of episode 1 and seeds the heroes' stats once; its first frame
/// restarts the online-earning clock and counts the launch for the rate-us prompt. It reports application
/// pause and resume to analytics and lives until the world ends. Build one with <see cref="AudioServices.Create"/>.
/// </summary>
public sealed class soundController : Component
{
    const int FirstRunBullets = 30;

    /// <summary>The service; set when a copy is enabled (a later copy replaces it); absent once destroyed.</summary>
    public static soundController? instance => Live<soundController>.Current;

    /// <summary>The application has been paused at least once.</summary>
    public bool gameAlreadyOpened;

    public List<AudioClip> menubg = [];
    public List<AudioClip> inagamebg = [];
    public List<AudioClip> HappyEffect = [];

    public AudioClip? characterbg;
    public AudioClip? ticking;
    public AudioClip? baechBg;
    public AudioClip? playerSwap;
    public AudioClip? stars;
    public AudioClip? click;
    public AudioClip? spin;
    public AudioClip? success;
    public AudioClip? fail;
    public AudioClip? arcadeHit;
    public AudioClip? umbrellaOpen;
    public AudioClip? arcadeShooting;

    public AudioSource? bgSource;
    public AudioSource? effect1;
    public AudioSource? effect2;
    public AudioSource? effect3;
    public AudioSource? repeatingEffect;

    public int menubgno;
    public int ingameno;
    public int dieno;

    protected override void OnEnable()
    {
        P_EpisodesConstants.unlockLevel(1, 2);

        if (GameConstants.isFirstTime() == 0)
        {
            // The player's own choices made before the hero screen are kept; only missing settings get their defaults.
            WriteIfAbsent("Music", 1);
            WriteIfAbsent("Sound", 1);
            WriteIfAbsent("Vibration", 1);
            WriteIfAbsent("Bullets", FirstRunBullets);
            GameConstants.SetIsUpdate();
            P_EpisodesConstants.saveSelectedEpisode(1);
            P_EpisodesConstants.saveSelectedLevel(1);
            if (P_CharacterConstants.isIntitialValuesSet() == 0)
            {
                for (int hero = 0; hero < P_CharacterConstants.HeroCount; hero++) P_CharacterConstants.setPlayer(hero);
                P_CharacterConstants.initialValuesSet(1);
            }
        }

        // Installs from before the vibration setting existed get it switched on once.
        if (GameConstants.GetVibrations() == 0 && GameConstants.GetIsUpdate() == 0)
        {
            GameConstants.SetVibrations(1);
            GameConstants.SetIsUpdate();
        }

        if (bgSource.IsAlive())
        {
            bgSource.Clip = baechBg;
            bgSource.Enabled = false;
        }
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        Live<soundController>.Current = this;
        SetSound();
    }

    protected override void Start()
    {
        SavedDates.Write("PlayDate1", SavedDates.Now);
        if (GameConstants.GetLevelsPlayedIosRate() <= 1) GameConstants.SetLevelsPlayedRate();
    }

    protected override void OnApplicationPause(bool paused)
    {
        string text;
        if (paused)
        {
            gameAlreadyOpened = true;
            text = "Game Paused";
        }
        else if (gameAlreadyOpened)
        {
            text = "Game Resumed";
        }
        else
        {
            return;
        }
        if (SpecialAnalytics.instance.IsAlive()) SpecialAnalytics.UserPlayedScenarios(text);
    }

    /// <summary>
    /// Switches the music. A different clip starts from its beginning; the same clip keeps playing with the
    /// new volume. A switched-off music source takes the clip and volume and stays silent.
    /// </summary>
    public void UpdateBgSound(AudioClip? clip, float volume)
    {
        if (!bgSource.IsAlive()) return;
        if (!ReferenceEquals(bgSource.Clip, clip))
        {
            bgSource.Stop();
            bgSource.Clip = clip;
        }
        bgSource.Volume = volume;
        if (bgSource.IsActiveAndEnabled && !bgSource.IsPlaying) bgSource.Play();
    }

    /// <summary>Each call moves to the next menu loop, wrapping round; the first call gives the second loop.</summary>
    public AudioClip getMenuBg() => Next(menubg, ref menubgno);

    public AudioClip getIngameBg() => Next(inagamebg, ref ingameno);

    public AudioClip getdieEffect() => Next(HappyEffect, ref dieno);

    /// <summary>
    /// Plays a one-shot on the first idle effect source; with all three busy the second is taken over.
    /// With "Sound" at 0 it silences every effect source instead.
    /// </summary>
    public void playsound(AudioClip? clip, float volume)
    {
        if (!SoundGates.AudioServicePlays)
        {
            StopEffects();
            return;
        }
        var source = Idle(effect1) ?? Idle(effect2) ?? Idle(effect3) ?? effect2;
        if (!source.IsAlive()) return;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }

    public void stopalleffect()
    {
        StopEffects();
        if (repeatingEffect.IsAlive()) repeatingEffect.Stop();
    }

    /// <summary>The music source is on exactly when "Music" is 1; the settings panels call this after writing it.</summary>
    public void SetSound()
    {
        if (bgSource.IsAlive()) bgSource.Enabled = GameConstants.getMusic() == 1;
    }

    /// <summary>On the second launch's count, opens the rate-us dialog once; without its template nothing happens yet.</summary>
    public void promptRateUsDialog()
    {
        if (GameConstants.GetLevelsPlayedIosRate() != 2) return;
        var template = P_InventoryScript.instance?.rateUsMenu;
        if (!template.IsAlive()) return;
        Instantiate(template);
        Prefs.SetInt("MatchesPlayedIOS", 3);
    }

    static AudioClip Next(List<AudioClip> clips, ref int counter)
    {
        counter++;
        if (counter >= clips.Count) counter = 0;
        return clips[counter];
    }

    static AudioSource? Idle(AudioSource? source) => source.IsAlive() && !source.IsPlaying ? source : null;

    void StopEffects()
    {
        if (effect1.IsAlive()) effect1.Stop();
        if (effect2.IsAlive()) effect2.Stop();
        if (effect3.IsAlive()) effect3.Stop();
    }

    static void WriteIfAbsent(string key, int value)
    {
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, value);
    }
}
