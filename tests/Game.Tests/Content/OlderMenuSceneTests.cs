/*
 * Drives the older menu as a player would, from gun shop to mode choice to match, and through its
 * settings panel. Press finds a shown button by name, invokes it and runs two frames so that the
 * menu has reacted before the next step. The first test is one long path in which each purchase
 * depends on the coins and screens left by the step before, so its order matters. The others look
 * at the carousel's positions and at settings that must outlast the panel.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class OlderMenuSceneTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    void Press(string name)
    {
        // Names such as "Next" and "Buy" occur on more than one screen, so the button must also be
        // active in the hierarchy.
        var button = game.World.FindAll<Button>().First(b => b.Name == name && b.GameObject.ActiveInHierarchy);
        button.OnClick.Invoke();
        game.Host.RunFrames(2);
    }

    [Fact]
    public void The_older_menu_buys_a_gun_a_variant_and_a_mode_picks_a_colour_and_starts_an_older_match()
    {
        game.Host.LoadScene(OlderMenuScene.Name);
        game.Host.RunFrames(3);
        // The only income in this test: the coin check after buying the gun expects exactly 1000
        // less its price.
        P_GameConstants.updateCoins(1000);
        var menu = game.World.FindFirst<MenuManager>()!;

        Press("PLAY");
        Assert.True(menu.GunShop!.ActiveSelf);
        Assert.Equal(1, GameConstants.IsGunPurchased(0));
        // The first visit's guide keeps the way on hidden until GOT IT.
        var next = menu.GunShop.Transform.Find("Next")!.GameObject;
        Assert.False(next.ActiveSelf);
        Press("Got It");
        Assert.True(next.ActiveSelf);
        Assert.Equal(1, GameConstants.GetGunToutorial());
        game.Host.RunSeconds(1f);
        Assert.False(menu.GunShop.Transform.Find("Stats/Pellet Shop")!.GameObject.ActiveSelf);
        Assert.Equal("Unlimited", menu.GunShop.GetComponent<GunShop>()!.TotalPalets!.Value);
        Press("Gun Button 1");
        Press("Buy");
        Assert.Equal(1, GameConstants.IsGunPurchased(1));
        Assert.Equal(1000 - GunShopCatalogue.Default[1].Price, P_GameConstants.getCoins());
        // Level progress is recorded before variant 6 is pressed, and the assert below shows that
        // the press then takes effect.
        GameConstants.LevelClear(10);
        Press("Variant 6");
        Assert.Equal(6, GameConstants.GetGunVariant());
        Press("Colour 3");
        var picker = game.World.FindFirst<ColorSelection>()!;
        Assert.Same(picker.colors[3], ChosenPaintColour.SelectedColor);
        Assert.Equal(3, ChosenPaintColour.ColorNumber);

        Press("Next");
        Assert.True(menu.ModeSelection!.ActiveSelf);
        int coins = P_GameConstants.getCoins();
        // The carousel starts on mode 0 and only its centred button can be used, so two steps
        // bring mode 2 to the middle.
        Press("Next");
        Press("Next");
        Press("Mode 2");
        Assert.True(menu.BuyModePopUp!.ActiveSelf);
        Press("Buy");
        Assert.Equal(coins - 200, P_GameConstants.getCoins());
        Assert.Equal(1, GameConstants.IsModeUnlocked(2));
        // The first press on the mode only offered it for sale. After buying, time is given to the
        // menu, and the same button then starts the match.
        game.Host.RunSeconds(3f);
        Press("Mode 2");
        game.Host.RunFrames(2);
        Assert.Equal(2, GameConstants.mode);
        Assert.NotNull(game.World.Scenes.GetSceneByName(OlderMatchScenes.NameOf(2)));
        Assert.NotNull(game.World.FindFirst<VSMenuManager>(includeInactive: true));
    }

    [Fact]
    public void The_mode_carousel_shows_its_neighbours_one_step_either_side_of_the_centre()
    {
        game.Host.LoadScene(OlderMenuScene.Name);
        game.Host.RunFrames(3);
        var menu = game.World.FindFirst<MenuManager>()!;
        menu.Btn_Control("GunShopNext");
        game.Host.RunFrames(2);
        var carousel = game.World.FindFirst<ModeSlectionManger>()!;
        float centre = carousel.RefferenceObj!.Position.X;
        float step = MathF.Abs(carousel.difference);
        // Gives an entry's place in steps from the centre, so -1 is the left neighbour and 1 the
        // right one, whatever the spacing on screen.
        float At(int entry) => (carousel.modeButtons[entry]!.Transform.Position.X - centre) / step;

        Assert.Equal([0f, 1f, 2f], [At(0), At(1), At(2)]);
        carousel.NextButton();
        Assert.Equal([-1f, 0f, 1f], [At(0), At(1), At(2)]);
        carousel.PreviousButton();
        // The first call returns to entry 0 and the second wraps round to the last. With five
        // modes, entries 3, 4 and 0 would then stand at -1, 0 and 1.
        carousel.PreviousButton();
        int last = carousel.modeButtons.Length - 1;
        Assert.Equal([-1f, 0f, 1f], [At(last - 1), At(last), At(0)]);
        Assert.True(carousel.modeButtons[last]!.GetComponent<Button>()!.Enabled);
        Assert.False(carousel.modeButtons[0]!.GetComponent<Button>()!.Enabled);
    }

    [Fact]
    public void The_older_settings_panel_applies_its_switches_and_sensitivity_closes_at_once_holding_no_pause_and_opens_again()
    {
        // The two settings start out opposite, so one switch is seen turning off and the other
        // turning on.
        Prefs.SetInt("Music", 1);
        Prefs.SetInt("Vibration", 0);
        game.Host.LoadScene(OlderMenuScene.Name);
        game.Host.RunFrames(3);
        // Single throws unless exactly one panel is shown, so each call also checks that no second
        // one is open.
        P_SettingsMenuListener Open() => game.World.FindAll<P_SettingsMenuListener>().Single(p => p.GameObject.ActiveInHierarchy);

        Press("SETTINGS");
        var panel = Open();
        Press("MUSIC Switch");
        Assert.Equal(0, GameConstants.getMusic());
        // The switch has to reach the playing source at once, not just the stored setting.
        Assert.False(soundController.instance!.bgSource!.Enabled);
        Press("VIBRATION Switch");
        Assert.Equal(1, GameConstants.GetVibrations());
        panel.SenstivitySlider!.Value = 0.3f;
        Assert.Equal(0.3f, GameConstants.GetSenstivity());
        Assert.False(PlayerManager.PauseGame);

        Press("Close");
        Assert.DoesNotContain(game.World.FindAll<P_SettingsMenuListener>(), p => p.GameObject.ActiveInHierarchy);
        Assert.Null(game.World.FindFirst<P_PauseMenuListener>());
        Assert.False(PlayerManager.PauseGame);

        Press("SETTINGS");
        var again = Open();
        // The reopened panel is a new object, so the sprites and slider value checked below can
        // only come from the stored settings, not from what the old panel still held.
        Assert.NotSame(panel, again);
        Assert.Same(again.MusicOf, again.musicBtn!.GetComponent<Image>()!.Sprite);
        Assert.Same(again.VibrationOn, again.VibrationIndicator!.Sprite);
        Assert.Equal(0.3f, again.SenstivitySlider!.Value);
    }
}
