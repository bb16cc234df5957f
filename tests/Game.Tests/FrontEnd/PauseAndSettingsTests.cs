/*
 * Covers pausing a match, leaving or resuming it, and the settings screen opened from a match or
 * from the main menu. The match tests go through OpenMatch, which brings a real match past its
 * entrance, and then pause it and act on the open screens. Two things are tracked together: the
 * static PauseGame flag and the global time scale, which is 0 while paused and 1 when running.
 * Frames must run after a screen is opened before its elements are clicked.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public sealed class PauseAndSettingsTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// Loads the setup scene, stores episode 1 and level 2, and only then loads the gameplay scene.
    /// GameManager.instance is read after that load, because it is the match's own manager that
    /// skips the entrance. Callers use the returned player manager to pause.
    /// </summary>
    PlayerManager OpenMatch()
    {
        menu.Host.LoadScene(SetupScene.Name);
        P_EpisodesConstants.saveSelectedEpisode(1);
        P_EpisodesConstants.saveSelectedLevel(2);
        menu.Host.LoadScene(LevelGenerator.GamePlaySceneName);
        menu.Host.RunFrames(2);
        // Past the entrance, as its skip button leads: the HUD and its pause are on from then.
        var match = GameManager.instance!;
        match.skipEntranceScene();
        menu.Host.RunUntil(() => match.state == GameManager.GameState.BEGIN, 10);
        menu.Host.RunSeconds(0.6f);
        return menu.World.FindFirst<PlayerManager>()!;
    }

    /// <summary>
    /// Looks the screen up on each use and throws when the pause menu is not open, so read it only
    /// after pausing and running frames.
    /// </summary>
    P_PauseMenuListener Pause => menu.Screen<P_PauseMenuListener>(r => r.PauseMenu);

    /// <summary>
    /// Click runs three frames after the press, so the time scale is read after the frame in which
    /// the match resumes.
    /// </summary>
    [Fact]
    public void Continue_drops_the_pause_and_the_match_runs_again_on_the_next_frame()
    {
        OpenMatch().Pause();
        menu.Host.RunFrames(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(PlayerManager.PauseGame);

        menu.Click(r => r.PauseMenu, "Continue");
        Assert.Null(menu.Open(r => r.PauseMenu));
        Assert.False(PlayerManager.PauseGame);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The handler is called directly and no frame runs before the check, so the time scale must be
    /// restored inside the call itself.
    /// </summary>
    [Fact]
    public void Close_sets_the_time_scale_back_at_once()
    {
        OpenMatch().Pause();
        menu.Host.RunFrames(2);
        Pause.closeBtnClicked();
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The same key does both jobs: with no pause menu open it pauses, with one open it continues.
    /// </summary>
    [Fact]
    public void The_back_key_pauses_the_match_and_then_continues_it()
    {
        OpenMatch();
        menu.PressBack();
        Assert.NotNull(menu.Open(r => r.PauseMenu));
        menu.PressBack();
        Assert.Null(menu.Open(r => r.PauseMenu));
        Assert.False(PlayerManager.PauseGame);
    }

    /// <summary>
    /// The pause left the time scale at 0, so the check for 1 after the scene change guards against
    /// a menu scene that starts frozen.
    /// </summary>
    [Fact]
    public void Giving_up_reports_the_first_match_left_from_pause_and_loads_the_menu_scene()
    {
        OpenMatch().Pause();
        menu.Host.RunFrames(2);
        menu.Click(r => r.PauseMenu, "Give Up");
        Assert.True(menu.Host.RunUntil(() => menu.World.Scenes.ActiveScene.Name == MenuScene.Name, 60));
        menu.Host.RunFrames(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotNull(menu.Open(r => r.mainMenu));
        Assert.Contains(menu.Game.Analytics.Records, r => r.Name == "FIRST_MATCH" && Equals(r.Values["STATUS"], "LEFTFROMPAUSE"));
    }

    [Fact]
    public void Settings_in_a_match_hold_the_pause_and_closing_them_brings_the_pause_menu_back()
    {
        OpenMatch().Pause();
        menu.Host.RunFrames(2);
        menu.Click(r => r.PauseMenu, "Settings");
        Assert.Null(menu.Open(r => r.PauseMenu));
        Assert.NotNull(menu.Open(r => r.settingsMenu));
        // The extra frames give per-frame code a chance to lift the pause; the flag must still be
        // set although the pause menu is gone.
        menu.Host.RunFrames(3);
        Assert.True(PlayerManager.PauseGame);

        menu.Click(r => r.settingsMenu, "Close");
        Assert.Null(menu.Open(r => r.settingsMenu));
        Assert.NotNull(menu.Open(r => r.PauseMenu));
        Assert.True(PlayerManager.PauseGame);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// The smallest arcade match that satisfies the interface: no target and no enemies. The test
    /// needs only its presence as the current match.
    /// </summary>
    sealed class FakeArcade : IArcadeMatch
    {
        public Transform? enemyTarget => null;
        public GameObject? currentEnemy => null;
        public GameObject?[] allEnemies => [];
        public int enemiesCount { get; set; }
    }

    /// <summary>
    /// The arcade pause template is put in the registry and the fake match made current before the
    /// settings close, since closing is when the choice between the two pause menus is made.
    /// </summary>
    [Fact]
    public void In_an_arcade_match_closing_the_settings_brings_back_the_arcade_pause_menu()
    {
        OpenMatch();
        var arcadePause = GameObject.CreateTemplate("ArcadePauseMenu");
        menu.Registry.ArcadePauseMenu = arcadePause;
        Live<IArcadeMatch>.Current = new FakeArcade();
        Screens.Open(menu.Registry.settingsMenu);
        menu.Host.RunFrames(2);

        menu.Click(r => r.settingsMenu, "Close");
        Assert.NotNull(Screens.FindOpen(arcadePause));
        Assert.Null(menu.Open(r => r.PauseMenu));
    }

    /// <summary>
    /// Closing the settings normally reopens the pause menu, but tearing down the scene must not.
    /// The log check also catches an attempt that the engine blocked.
    /// </summary>
    [Fact]
    public void Unloading_the_match_with_the_settings_open_creates_no_pause_menu()
    {
        OpenMatch().Pause();
        menu.Host.RunFrames(2);
        menu.Click(r => r.PauseMenu, "Settings");
        menu.Host.LoadScene(MenuScene.Name);
        menu.Host.RunFrames(2);
        Assert.Null(menu.Open(r => r.PauseMenu));
        Assert.False(menu.Game.LoggedWarning("Refused to create"));
    }

    /// <summary>
    /// Music and sound start on and vibration off, so each click has to flip its value. The haptics
    /// list is cleared first so that the single Vibrate can only come from switching vibration on.
    /// </summary>
    [Fact]
    public void The_switches_take_effect_at_once_and_persist()
    {
        Prefs.SetInt("Music", 1);
        Prefs.SetInt("Sound", 1);
        Prefs.SetInt("Vibration", 0);
        GameConstants.SetIsUpdate();
        menu.OpenMenuScene();
        menu.Click(r => r.mainMenu, "SETTINGS");
        var settings = menu.Screen<P_SettingMenuManager>(r => r.settingsMenu);
        var haptics = (RecordingHaptics)Platform.Of(menu.World).Haptics;
        haptics.Clear();

        menu.Click(r => r.settingsMenu, "MUSIC Switch");
        Assert.Equal(0, GameConstants.getMusic());
        Assert.False(soundController.instance!.bgSource!.Enabled);
        Assert.Same(settings.MusicOf, settings.musicBtn!.GetComponent<Image>()!.Sprite);
        menu.Click(r => r.settingsMenu, "SOUND Switch");
        Assert.Equal(0, GameConstants.Getsound());
        menu.Click(r => r.settingsMenu, "VIBRATION Switch");
        Assert.Equal(1, GameConstants.GetVibrations());
        Assert.Equal([HapticKind.Vibrate], haptics.Played);

        menu.Click(r => r.settingsMenu, "Close");
        menu.Host.RunSeconds(1.1f);
        Assert.Null(menu.Open(r => r.settingsMenu));
        // A second host reads the same data directory after the simulated crash, so the values
        // must already have been saved. The default of -1 tells a missing key from a stored 0.
        menu.Host.SimulateCrash();
        using var again = new HeadlessHost(menu.Host.DataDirectory);
        Assert.Equal(0, again.World.SavedState.GetInt("Music", -1));
        Assert.Equal(1, again.World.SavedState.GetInt("Vibration", -1));
    }

    /// <summary>
    /// The handler is called with the value directly, so this covers the handler's effect on the
    /// music source and not the dragging.
    /// </summary>
    [Fact]
    public void The_volume_slider_sets_the_music_volume()
    {
        menu.OpenMenuScene();
        Screens.Open(menu.Registry.settingsMenu);
        menu.Host.RunFrames(2);
        menu.Screen<P_SettingMenuManager>(r => r.settingsMenu).SliderVlaue(0.25f);
        Assert.Equal(0.25f, soundController.instance!.bgSource!.Volume);
    }
}
