using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>
/// "economy-sandbox": the start-up services and a plain developer menu with a button per economy screen; a
/// screen's back button returns to the registry's main menu. The scenes "economy-NAME" open the screen NAME at
/// once (for screenshots), the dialogs over the main menu: daily, bonus, wheel, shop, pellets, gear, chest,
/// outofpellets (the match's out-of-pellets dialog, which unlimited pellets never open in play).
/// </summary>
public static class EconomySandboxScene
{
    public const string Name = "economy-sandbox";

    static readonly (string Key, string Caption, Func<P_InventoryScript, GameObject?> Template)[] Screens =
    [
        ("daily", "Daily rewards", r => r.dailyRewardMenu),
        ("bonus", "Daily bonus box", _ => BonusScreen()),
        ("wheel", "Fortune wheel", r => r.fortuneWheelMenu),
        ("shop", "Shop: coins", r => ShopOn(1, r)),
        ("pellets", "Shop: pellets", r => ShopOn(2, r)),
        ("gear", "Gear panel", _ => GearPanel.CreateTemplate()),
        ("chest", "Reward chest", _ => ChestScreen()),
        ("outofpellets", "Out of pellets", r => r.OutOfPallets),
    ];

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Name, _ => Build(null));
        foreach (var screen in Screens)
        {
            string key = screen.Key;
            scenes.Register("economy-" + key, _ => Build(key));
        }
    }

    static void Build(string? openAtOnce)
    {
        SetupScene.PlaceMissingServices(World.Current);
        // The registry wakes after the scene is built; the starter fills it and opens the first screen then.
        new GameObject("Economy Sandbox").AddComponent<EconomySandboxMenu>().openAtStart = openAtOnce ?? "";
    }

    /// <summary>Opens the developer menu, or the screen named <paramref name="openAtOnce"/>.</summary>
    public static void Start(string openAtOnce)
    {
        var registry = P_InventoryScript.instance;
        if (registry is null) return;
        EconomyTemplates.Fill(registry);
        var first = openAtOnce.Length == 0 ? MenuTemplate() : TemplateOf(openAtOnce);
        if (IsOverlay(openAtOnce) && registry.mainMenu.IsAlive()) EngineObject.Instantiate(registry.mainMenu);
        if (first.IsAlive()) EngineObject.Instantiate(first);
    }

    /// <summary>The developer menu: a button per screen and the balances.</summary>
    static GameObject MenuTemplate()
    {
        var canvas = UiBuilder.CanvasTemplate("Economy Sandbox Menu");
        canvas.GameObject.AddComponent<CursorLock>().Locked = false;
        var menu = canvas.GameObject.AddComponent<EconomySandboxMenu>();
        var back = UiBuilder.Panel("Backdrop", canvas.Transform, Vector2.Zero, MenuLook.Night);
        back.RectTransform.Stretch();
        var title = UiBuilder.Label("Title", canvas.Transform, new Vector2(900f, 60f), "Economy sandbox", 44f, MenuLook.Gold);
        MenuLook.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -60f));
        menu.balances = UiBuilder.Label("Balances", canvas.Transform, new Vector2(900f, 40f), "", 28f, Color.White);
        MenuLook.Place(menu.balances.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f));
        for (int i = 0; i < Screens.Length; i++)
        {
            var screen = Screens[i];
            var button = UiBuilder.Button(screen.Caption, canvas.Transform, new Vector2(360f, 70f), screen.Caption, MenuLook.Orange);
            button.RectTransform.AnchoredPosition = new Vector2(i % 2 == 0 ? -200f : 200f, 120f - i / 2 * 100f);
            button.OnClick.AddListener(menu, nameof(EconomySandboxMenu.Open), screen.Key);
        }
        return canvas.GameObject;
    }

    /// <summary>Dialogs that open over the menu rather than replacing it.</summary>
    public static bool IsOverlay(string key) => key is "shop" or "pellets" or "gear" or "outofpellets";

    /// <summary>The shop opens over the screen below it, on the tab that <see cref="OfferMenuScripts.panelNo"/> names.</summary>
    static GameObject? ShopOn(int tab, P_InventoryScript registry)
    {
        OfferMenuScripts.panelNo = tab;
        return registry.shopMenu;
    }

    /// <summary>The bonus box sits in a menu placed by scene data; the sandbox gives it a screen of its own.</summary>
    static GameObject BonusScreen()
    {
        var canvas = MenuLook.ScreenTemplate("Daily Bonus", MenuLook.ScreenOrder, MenuLook.Night);
        var menu = canvas.GameObject.AddComponent<EconomySandboxMenu>();
        MenuLook.TitleBar(canvas.Transform, "DAILY BONUS").OnClick.AddListener(menu, nameof(EconomySandboxMenu.BackToMenu));
        BonusBox.Build(canvas.Transform, new Vector2(0f, -20f));
        return canvas.GameObject;
    }

    /// <summary>The path-reward chest sits in the menu scene; the sandbox gives it a screen of its own (its first row).</summary>
    static GameObject ChestScreen()
    {
        var canvas = MenuLook.ScreenTemplate("Reward Chest", MenuLook.ScreenOrder, MenuLook.Night);
        var menu = canvas.GameObject.AddComponent<EconomySandboxMenu>();
        MenuLook.TitleBar(canvas.Transform, "REWARD CHEST").OnClick.AddListener(menu, nameof(EconomySandboxMenu.BackToMenu));
        RewardChest.Build(canvas.Transform, [100, 150, 200], [50, 75, 100], 0, pathReward: true).GameObject.SetActive(true);
        return canvas.GameObject;
    }

    /// <summary>The template of the screen named <paramref name="key"/>, or null.</summary>
    public static GameObject? TemplateOf(string key)
    {
        var registry = P_InventoryScript.instance;
        if (registry is null) return null;
        foreach (var screen in Screens)
            if (screen.Key == key) return screen.Template(registry);
        return null;
    }
}
