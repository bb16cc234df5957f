/*
 * Tests the audio service together with the saved settings it reads and writes when the game
 * starts. A launch creates a world on a private save folder, optionally prepares saved values,
 * creates the audio services and runs one frame; launching twice in a test imitates restarting the
 * game. The remaining tests look at how effects share three sources, how music follows the saved
 * switch, how clip lists rotate, and when the rating dialog and the pause reports appear.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class SoundControllerTests : IDisposable
{
    /// <summary>
    /// One folder per test instance, with a random name. Launches within a test share it, which is
    /// how saved values outlive a restart, while other tests never see them.
    /// </summary>
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "chromabrawl-sound-" + Guid.NewGuid().ToString("N"));
    GameWorld? game;

    public void Dispose()
    {
        // The world goes first, so that it is finished with the folder before the folder is
        // deleted.
        game?.Dispose();
        if (Directory.Exists(dataDirectory)) Directory.Delete(dataDirectory, recursive: true);
    }

    /// <summary>
    /// Turns use before a launch into a clear error instead of a null reference.
    /// </summary>
    GameWorld Game => game ?? throw new InvalidOperationException("Launch first.");

    /// <summary>Starts the process (again) on the same saved state, switches the audio services on and runs the first frame.</summary>
    soundController Launch(Action? before = null)
    {
        // The earlier world is closed before another one opens the same save folder.
        game?.Dispose();
        game = new GameWorld(dataDirectory);
        // Runs once the world exists but before the audio services do, so whatever it saves is
        // what the start-up code finds.
        before?.Invoke();
        var sound = AudioServices.Create();
        game.Host.RunFrames(1);
        return sound;
    }

    static AudioClip Clip(string name) => GameClips.Get(name);

    [Fact]
    public void A_fresh_install_holds_the_first_run_defaults_after_the_first_frame()
    {
        var sound = Launch();

        var expected = new (string Key, int Value)[]
        {
            ("Music", 1), ("Sound", 1), ("Vibration", 1), ("Bullets", 30), ("ISUpdate", 1),
            ("selectedEpsiode", 1), ("Levelnumber", 1), ("ep12", 1), ("valueSet", 1), ("MatchesPlayedIOS", 1),
        };
        // The fallback of -1 differs from every expected value, so a key that was never written
        // cannot pass as a default.
        Assert.Equal(expected, expected.Select(e => (e.Key, Prefs.GetInt(e.Key, -1))));
        for (int hero = 0; hero < P_CharacterConstants.HeroCount; hero++)
            Assert.All(new[] { "health", "damage", "speed" }, stat => Assert.True(Prefs.HasKey(hero + stat), hero + stat));
        // The per-hero defaults must not run on as far as index 12.
        Assert.False(Prefs.HasKey("12health"));

        Assert.Same(sound, soundController.instance);
        Assert.Equal(SceneManager.PersistentSceneName, sound.GameObject.Scene?.Name);
        Assert.True(sound.bgSource!.IsPlaying);
        Assert.Same(Clip(GameClips.BeachBg), sound.bgSource.Clip);
        // The stored date depends on when the test runs, so its format alone is checked.
        Assert.True(DateTime.TryParseExact(Prefs.GetString("PlayDate1"), SavedDates.Pattern, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None, out _));
    }

    [Theory]
    [InlineData("Music", 0)]
    [InlineData("Sound", 0)]
    [InlineData("Vibration", 0)]
    [InlineData("Bullets", 55)]
    public void A_choice_made_before_the_hero_screen_survives_the_next_launch(string key, int value)
    {
        // The first launch writes the defaults. The changes then follow, and the second launch
        // must not treat the install as new and overwrite them.
        Launch();
        Prefs.SetInt(key, value);
        P_EpisodesConstants.saveSelectedEpisode(2);
        P_EpisodesConstants.saveSelectedLevel(4);
        Prefs.SetFloat("0health", 140f);

        Launch();

        Assert.Equal(0, GameConstants.isFirstTime());
        Assert.Equal(value, Prefs.GetInt(key));
        // Unlike the other choices, episode 2 and level 4 are not kept: both are back at 1 after
        // the restart.
        Assert.Equal((1, 1), (P_EpisodesConstants.getSelectedEpsiode(), P_EpisodesConstants.getSelectedLevel()));
        Assert.Equal(140f, P_CharacterConstants.getHealth("0health"));
        // The counter stood at 1 after the first launch and goes up by one with the next.
        Assert.Equal(2, GameConstants.GetLevelsPlayedIosRate());
    }

    /// <summary>
    /// With the update mark at 0, vibration is turned on and the mark set. A mark of 1 leaves a
    /// chosen 0 alone. If vibration is already on, nothing changes and the mark stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(1, 0, 1, 0)]
    public void Vibration_is_switched_on_once_for_installs_from_before_the_setting(int vibration, int isUpdate, int vibrationAfter, int isUpdateAfter)
    {
        var sound = Launch(() =>
        {
            // Uses up the first-run flag so that the launch sees an existing install. The missing
            // music key below confirms that the first-run defaults were not written.
            GameConstants.firstTime();
            GameConstants.SetVibrations(vibration);
            Prefs.SetInt("ISUpdate", isUpdate);
        });

        Assert.Equal((vibrationAfter, isUpdateAfter), (GameConstants.GetVibrations(), GameConstants.GetIsUpdate()));
        Assert.False(Prefs.HasKey("Music"));
        Assert.False(sound.bgSource!.Enabled);
    }

    [Fact]
    public void A_fourth_effect_in_the_same_frame_takes_over_the_second_source()
    {
        var sound = Launch();
        sound.playsound(Clip(GameClips.Stars), 1f);
        sound.playsound(Clip(GameClips.Click), 0.5f);
        sound.playsound(Clip(GameClips.Spin), 1f);
        // All three sources are busy and no frame has passed. The fourth clip replaces the one on
        // the second source and brings its own volume of 0.7.
        sound.playsound(Clip(GameClips.Success), 0.7f);

        Assert.Equal([Clip(GameClips.Stars), Clip(GameClips.Success), Clip(GameClips.Spin)],
            new[] { sound.effect1!, sound.effect2!, sound.effect3! }.Select(s => s.Clip));
        Assert.True(sound.effect1!.IsPlaying && sound.effect2!.IsPlaying && sound.effect3!.IsPlaying);
        Assert.Equal(0.7f, sound.effect2!.Volume);
    }

    [Fact]
    public void The_first_source_whose_effect_has_ended_plays_the_next_one()
    {
        var sound = Launch();
        sound.playsound(Clip(GameClips.Click), 1f);
        sound.playsound(Clip(GameClips.Stars), 1f);
        // Long enough for the click to end but not the stars, so the first source is free again
        // and the third is not needed.
        Game.Host.RunSeconds(0.1f);

        sound.playsound(Clip(GameClips.Spin), 1f);

        Assert.Same(Clip(GameClips.Spin), sound.effect1!.Clip);
        Assert.True(sound.effect1.IsPlaying);
        Assert.Same(Clip(GameClips.Stars), sound.effect2!.Clip);
        Assert.False(sound.effect3!.IsPlaying);
    }

    /// <summary>
    /// The value 2 shows that anything but 0 counts as on, not just 1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Effects_play_unless_sound_is_0_which_silences_those_playing(int setting, bool plays)
    {
        var sound = Launch();
        sound.playsound(Clip(GameClips.Stars), 1f);
        sound.playsound(Clip(GameClips.Spin), 1f);

        // Two effects are already playing when the setting changes. With 0, the next call must not
        // start its clip on the third source and must also silence the first.
        GameConstants.SetSound(setting);
        sound.playsound(Clip(GameClips.Success), 1f);

        Assert.Equal(plays, sound.effect3!.IsPlaying);
        Assert.Equal(plays, sound.effect1!.IsPlaying);
    }

    [Fact]
    public void Stopping_all_effects_stops_the_repeating_one_too_and_leaves_the_music()
    {
        var sound = Launch();
        sound.playsound(Clip(GameClips.Stars), 1f);
        // The repeating source is started by hand, since playing ordinary effects uses the other
        // three.
        sound.repeatingEffect!.Clip = Clip(GameClips.Ticking);
        sound.repeatingEffect.Play();

        sound.stopalleffect();

        Assert.DoesNotContain(new[] { sound.effect1!, sound.effect2!, sound.effect3!, sound.repeatingEffect }, s => s.IsPlaying);
        Assert.True(sound.bgSource!.IsPlaying);
    }

    [Fact]
    public void With_music_off_the_source_takes_clip_and_volume_and_stays_silent()
    {
        // Music is switched off before the service exists, so the source starts out disabled. Clip
        // and volume must still be taken over.
        var sound = Launch(() => GameConstants.SetMuic(0));
        var menu = Clip(GameClips.MenuMusicNames[1]);

        sound.UpdateBgSound(menu, 0.3f);
        Game.Host.RunFrames(1);

        Assert.Equal((menu, 0.3f, false, false), (sound.bgSource!.Clip, sound.bgSource.Volume, sound.bgSource.Enabled, sound.bgSource.IsPlaying));
    }

    [Fact]
    public void A_new_music_clip_starts_from_its_beginning_and_the_same_clip_only_changes_volume()
    {
        var sound = Launch();
        var hero = Clip(GameClips.CharacterBg);
        // Moves the first track away from its start, so that a time of 0 after the change really
        // means a restart.
        Game.Host.RunSeconds(0.5f);

        sound.UpdateBgSound(hero, 0.4f);
        Assert.Equal((hero, 0f, true), (sound.bgSource!.Clip, sound.bgSource.Time, sound.bgSource.IsPlaying));

        Game.Host.RunSeconds(0.5f);
        sound.UpdateBgSound(hero, 0.9f);
        // Playback went on from where it was, about 0.5 s in, with a little slack for frame steps;
        // a restart would have put it back at 0.
        Assert.True(sound.bgSource.Time > 0.45f);
        Assert.Equal(0.9f, sound.bgSource.Volume);
    }

    [Fact]
    public void The_settings_switch_turns_the_music_source_off_and_on()
    {
        var sound = Launch();
        // Saving the setting comes first, because the call after it takes no argument and goes by
        // the saved value.
        GameConstants.SetMuic(0);
        sound.SetSound();
        Assert.False(sound.bgSource!.IsPlaying);

        GameConstants.SetMuic(1);
        sound.SetSound();
        Assert.True(sound.bgSource.IsPlaying);
    }

    [Theory]
    [InlineData(nameof(soundController.menubg))]
    [InlineData(nameof(soundController.inagamebg))]
    [InlineData(nameof(soundController.HappyEffect))]
    public void Each_list_rotates_from_its_second_clip_and_wraps(string list)
    {
        var sound = Launch();
        (List<AudioClip> clips, Func<AudioClip> next) = list switch
        {
            nameof(soundController.menubg) => (sound.menubg, sound.getMenuBg),
            nameof(soundController.inagamebg) => (sound.inagamebg, (Func<AudioClip>)sound.getIngameBg),
            _ => (sound.HappyEffect, sound.getdieEffect),
        };
        Assert.Equal(3, clips.Count);

        // With three clips the order is 1, 2, 0, 1: the position moves on before a clip is handed
        // out, so the first clip is heard third.
        Assert.Equal([clips[1], clips[2], clips[0], clips[1]], new[] { next(), next(), next(), next() });
    }

    /// <summary>
    /// The launch itself adds one to the count. From 1 it becomes 2, the dialog opens and the count
    /// goes to 3, so the second prompt adds no copy. From 0 it reaches 1, too low to open. Without
    /// a template nothing opens and the count stays at 2.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1, 3)]
    [InlineData(0, true, 0, 1)]
    [InlineData(1, false, 0, 2)]
    public void The_rate_us_dialog_opens_once_from_the_second_launch(int countBefore, bool template, int copies, int countAfter)
    {
        var sound = Launch(() =>
        {
            Prefs.SetInt("MatchesPlayedIOS", countBefore);
            // Made ahead of the audio services, with the dialog template on it when the row asks
            // for one.
            var registry = new GameObject("Registry").AddComponent<P_InventoryScript>();
            if (template) registry.rateUsMenu = GameObject.CreateTemplate("RateUs");
        });

        sound.promptRateUsDialog();
        sound.promptRateUsDialog();

        Assert.Equal(copies, Game.World.Objects.Count(o => o.IsAlive() && o.Name == "RateUs(Clone)"));
        Assert.Equal(countAfter, GameConstants.GetLevelsPlayedIosRate());
    }

    [Theory]
    [InlineData(true, false, new[] { "Game Paused", "Game Resumed" })]
    [InlineData(true, true, new string[0])]
    [InlineData(false, false, new string[0])]
    public void Pause_and_a_resume_after_it_are_reported(bool analytics, bool pausedBeforeEnabled, string[] reported)
    {
        // Does not use the launch helper, because the services must be created switched off here.
        // That leaves room to pause the world before they are enabled.
        game = new GameWorld(dataDirectory);
        if (analytics) new GameObject("Analytics").AddComponent<SpecialAnalytics>();
        var sound = AudioServices.Create(active: false);
        if (pausedBeforeEnabled) Game.World.SetPaused(true);
        sound.GameObject.SetActive(true);
        Game.Host.RunFrames(1);

        // In the second row the world is already paused, so this changes nothing and the resume
        // that follows has no observed pause to match. Neither may be reported.
        Game.World.SetPaused(true);
        Game.World.SetPaused(false);

        Assert.Equal(reported.Select(r => "USER PROGRESSION:LEVEL1:" + r), Game.Analytics.OfKind("design").Select(r => r.Name));
        Assert.Equal(!pausedBeforeEnabled, sound.gameAlreadyOpened);
    }
}
