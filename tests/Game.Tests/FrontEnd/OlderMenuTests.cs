/*
 * Drives the older menu through its handlers and checks mode purchases, scene choice, gun
 * selection, rewarded video state and the store link. Most tests call Menu, which stores a builder
 * in a field and loads a registered scene that runs it, so each call yields a newly wired menu.
 * Match scenes that load afterwards are collected by name in a list the scene tests read. A frame
 * must run between choosing a mode or level and reading that list.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public class OlderMenuTests : IDisposable
{
    readonly GameWorld game = new();
    readonly List<string> loaded = [];

    // The older match scenes loaded, in order (their environment scenes left out).
    Action build = () => { };

    /// <summary>
    /// The scene is registered once but calls through the build field, so Menu can replace what it
    /// builds before each load. The lambda reads the field at load time, not at registration.
    /// </summary>
    public OlderMenuTests()
    {
        game.World.Scenes.Register("older menu", _ => build());
        game.World.Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name.StartsWith("OlderMatch", StringComparison.Ordinal)) loaded.Add(scene.Name);
        };
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The root is inactive until each panel is assigned and setUp has run, so a test can add
    /// components and wire them before the menu becomes active. The panels are not children of the
    /// root, so each keeps the active state given here.
    /// </summary>
    MenuManager Menu(Action<MenuManager>? setUp = null)
    {
        MenuManager menu = null!;
        build = () =>
        {
            var root = new GameObject("Menu");
            root.SetActive(false);
            menu = root.AddComponent<MenuManager>();
            GameObject Panel(string name, bool on)
            {
                var panel = new GameObject(name);
                panel.SetActive(on);
                return panel;
            }
            menu.MainMenu = Panel("Main", true);
            menu.ModeSelection = Panel("Modes", false);
            menu.LevelSelection = Panel("Levels", false);
            menu.GunShop = Panel("Guns", false);
            menu.CharacterSelection = Panel("Heroes", false);
            menu.BuyModePopUp = Panel("Buy mode", false);
            menu.DontHaveEnoughCash = Panel("No cash", false);
            menu.Loading = Panel("Loading", false);
            // The label comes first because the button is parented to it. Both hang under the
            // canvas rather than the pop-up panel, so hiding the pop-up does not deactivate them.
            menu.BuyModePopUpText = UiBuilder.Label("Offer", UiBuilder.Canvas("Canvas").Transform, new(200f, 40f), "");
            menu.BuyModeButton = UiBuilder.Button("Buy", menu.BuyModePopUpText.Transform, new(100f, 40f), "BUY", Color.White);
            setUp?.Invoke(menu);
            root.SetActive(true);
        };
        game.Host.LoadScene("older menu");
        return menu;
    }

    /// <summary>
    /// One coin short, 199, keeps the balance and the lock and raises the notice; exactly 200 is
    /// enough and leaves 0. The buy button ends up disabled in both cases.
    /// </summary>
    [Theory]
    [InlineData(199, false, 199)]
    [InlineData(200, true, 0)]
    public void A_mode_costs_200_coins(int coins, bool bought, int left)
    {
        var modeLock = new GameObject[3];
        // The callback fills modeLock while the scene loads, so its entries are usable only after
        // Menu has returned.
        var menu = Menu(m =>
        {
            var locks = m.GameObject.AddComponent<modelockHandler>();
            locks.Lock = [.. Enumerable.Range(0, 3).Select(i => modeLock[i] = new GameObject("Lock " + i))];
            m.M_lockHandler = locks;
        });
        P_GameConstants.updateCoins(coins);
        menu.Selectedmode(2);
        Assert.True(menu.BuyModePopUp!.ActiveSelf);
        Assert.Equal(" Unlock King of Arena ", menu.BuyModePopUpText!.Value);
        menu.BuyMode();
        Assert.Equal(left, P_GameConstants.getCoins());
        Assert.Equal(!bought, menu.DontHaveEnoughCash!.ActiveSelf);
        Assert.Equal(!bought, modeLock[2].ActiveSelf);
        Assert.False(menu.BuyModeButton!.Interactable);
        // Short of coins the offer gives way to the notice; bought, it says so for 2.5 s.
        Assert.Equal(bought, menu.BuyModePopUp.ActiveSelf);
        Assert.Equal(bought ? MenuManager.UnlockedText : " Unlock King of Arena ", menu.BuyModePopUpText.Value);
        // 2.4 s and then 0.2 s straddle the 2.5 s limit. In the refused case the pop-up is already
        // closed, so both checks expect it to stay closed.
        game.Host.RunSeconds(2.4f);
        Assert.Equal(bought, menu.BuyModePopUp.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.False(menu.BuyModePopUp.ActiveSelf);
    }

    /// <summary>
    /// Mode 4 is unlocked first so that selecting it starts a match instead of offering a purchase.
    /// Each round uses a new menu, so the alternation 3, 2, 3 has to survive in the static
    /// scenePlayed.
    /// </summary>
    [Fact]
    public void Beat_your_best_alternates_between_scene_numbers_3_and_2()
    {
        GameConstants.UnlockedMode(4);
        for (int start = 0; start < 3; start++)
        {
            Menu().Selectedmode(4);
            game.Host.RunFrames(1);
            Assert.Equal(4, GameConstants.mode);
        }
        Assert.Equal(3, MenuManager.scenePlayed);
        var scenes = game.World.Scenes;
        Assert.Equal([scenes.NameOf(3), scenes.NameOf(2), scenes.NameOf(3)], loaded);
    }

    /// <summary>
    /// Level 9 is odd and so loads scene number 3. Mode 0 must be chosen first, which opens the
    /// level panel.
    /// </summary>
    [Fact]
    public void A_level_starts_the_scene_of_its_parity_with_the_older_statics_set()
    {
        var menu = Menu();
        menu.Selectedmode(0);
        Assert.True(menu.LevelSelection!.ActiveSelf);
        menu.SelectedLevel(9);
        game.Host.RunFrames(1);
        Assert.Equal(9, GameConstants.MapLevelNumber);
        Assert.Equal(0, GameConstants.mode);
        Assert.Equal(game.World.Scenes.NameOf(3), loaded[^1]);
    }

    /// <summary>
    /// With gun 4 selected, owning nothing falls back to gun 0, owning 1 and 3 gives 3, and owning
    /// 4 keeps it.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 4, 0)]
    [InlineData(new[] { 1, 3 }, 4, 3)]
    [InlineData(new[] { 1, 3, 4 }, 4, 4)]
    public void The_gun_shops_next_keeps_an_owned_gun_or_takes_the_highest_owned(int[] owned, int selected, int expected)
    {
        var menu = Menu();
        foreach (int gun in owned) GameConstants.PurchaseGun(gun);
        GameConstants.SetSelectedGun(selected);
        menu.Btn_Control("GunShopNext");
        Assert.Equal(expected, GameConstants.GetSelectedGun());
        Assert.True(menu.ModeSelection!.ActiveSelf);
        Assert.False(menu.MainMenu!.ActiveSelf);
    }

    /// <summary>
    /// SAVEME is planted first, so finding NONE proves that the call itself reset the purpose. This
    /// menu has no panels wired, so the call must work without them.
    /// </summary>
    [Fact]
    public void A_rewarded_video_asked_here_carries_no_earlier_purpose()
    {
        game.Host.LoadScene(SetupScene.Name);
        var inventory = P_InventoryScript.mInstance!;
        inventory.CurrentRewardedState = P_InventoryScript.RewardedAdsState.SAVEME;
        new GameObject("Menu").AddComponent<MenuManager>().ShowRewarderVideo();
        Assert.Equal(P_InventoryScript.RewardedAdsState.NONE, inventory.CurrentRewardedState);
        Assert.Equal(AdConstants.States.OnRewarded, AdConstants.currentState);
    }

    /// <summary>
    /// The recording opener replaces the platform's, so an accepted name is only noted in a list.
    /// Text with spaces and shell characters, or no text, must not produce an address.
    /// </summary>
    [Theory]
    [InlineData("com.chromabrawl.game", true)]
    [InlineData("x; rm -rf /", false)]
    [InlineData("", false)]
    public void Rate_opens_only_a_store_address_built_from_a_package_name(string package, bool opens)
    {
        var menu = Menu();
        var urls = new RecordingUrlOpener();
        Platform.Of(game.World).Urls = urls;
        AdConstants.packageName = package;
        menu.Btn_Control("Rate");
        Assert.Equal(opens, urls.Opened.Count == 1);
        if (opens) Assert.StartsWith("https://", urls.Opened[0], StringComparison.Ordinal);
    }
}
