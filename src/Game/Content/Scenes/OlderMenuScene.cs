/*
 * Builds the older menu entirely in code, as one canvas whose panels are switched on and off
 * rather than loaded. Build makes the canvas and its MenuManager, then calls one method per panel,
 * which creates the controls, binds their buttons and fills in the references of the component
 * that runs the panel. The canvas stays off meanwhile and is switched on at the end, with the main
 * menu as the panel in view. Guns, variants, colours, heroes and modes are known by index: the
 * position in a component's arrays is also the number its buttons pass. Creation order matters
 * too, because later siblings cover earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// "OlderMenu", the older menu of one scene: the main-menu panel, the gun shop with its variants and the paint
/// colours, the hero grid, the mode carousel with its locks and 200-coin offer, the level selection with the bonus level, the settings
/// widget and the loading panel, every button routed through <see cref="MenuManager"/>. Matches start in the
/// older match scenes by number.
/// </summary>
public static class OlderMenuScene
{
    public const string Name = "OlderMenu";
    /// <summary>
    /// Level numbers run from 1 to this value, and the number on a level button is also the one it
    /// passes to the menu.
    /// </summary>
    public const int Levels = 12;

    /// <summary>
    /// The position in this list is the mode number passed to MenuManager.Selectedmode, so
    /// reordering the captions changes what they start: FREE MODE at index 1 matches
    /// OlderMatchStart.FreeModeNumber. The length also sizes the carousel and lock arrays.
    /// </summary>
    static readonly string[] ModeNames = ["LEVELS", "FREE MODE", "KING OF ARENA", "FLAG MODE", "BEAT YOUR BEST", "ARENA 5"];

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>
    /// The order of calls here carries both the wiring and the layering: a panel that needs
    /// another's component is built after it, and pop-ups and the loading panel are built after the
    /// panels they must cover.
    /// </summary>
    static void Build(Scene scene)
    {
        // Comes before the rest so that the menu can also be loaded straight, without the start-up
        // scene having placed the services.
        SetupScene.PlaceMissingServices(World.Current);
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>().ClearColor = MenuLook.Night;
        // This source is marked with ButtonClickSound's tag and given the click clip, but nothing
        // here plays it; play on awake is off because the sound belongs to button presses, not to
        // entering the menu.
        var click = new GameObject("Button Sound") { Tag = ButtonClickSound.Tag }.AddComponent<AudioSource>();
        click.PlayOnAwake = false;
        click.Clip = GameClips.Get(GameClips.Click);

        var canvas = UiBuilder.Canvas("Older Menu", MenuLook.ScreenOrder);
        MenuLook.Fit(canvas);
        MenuLook.Backdrop(canvas.Transform);
        var root = canvas.Transform;
        var menu = canvas.GameObject.AddComponent<MenuManager>();
        // Off while the panels are built, so that components beneath it are not running while
        // their arrays and references are still being filled in. It goes on again as the last
        // step.
        canvas.GameObject.SetActive(false);

        Header(root);
        // The shop is built before the main menu because the main menu's player manager takes the
        // GunShop component as a reference.
        menu.GunShop = GunShopPanel(root, menu).GameObject;
        menu.MainMenu = MainMenuPanel(root, menu, menu.GunShop.GetComponent<GunShop>()!);
        menu.CharacterSelection = HeroGrid(root, menu);
        menu.ModeSelection = ModePanel(root, menu);
        menu.LevelSelection = LevelPanel(root, menu);
        // From here on come the parts that lie over the panels: the mode offer, the coin notice
        // and, last, the loading panel, which must cover the others.
        BuyModePopUp(root, menu);
        menu.DontHaveEnoughCash = Notice(root, "Not Enough Cash", "You need 200 coins to unlock this mode.");
        menu.Loading = Loading(root);
        // Its own simple settings panel: the story settings screen would hold a pause and reopen a match's pause menu here.
        var settings = new GameObject("Settings Widget");
        // Switched off before the opener is added, so the opener has its panel by the time the
        // menu manager first switches the widget on.
        settings.SetActive(false);
        settings.AddComponent<PanelOpener>().panel = SettingsPanel.Create();
        menu.SettingsWidget = settings;
        menu.GunShop.SetActive(false);
        // The main menu is the one panel its builder left switched on, so it is what appears now;
        // the shop, heroes, modes, levels and pop-ups wait switched off for the menu manager.
        canvas.GameObject.SetActive(true);
    }

    /// <summary>
    /// The coin bar hangs directly on the canvas root rather than on a panel, so it does not go off
    /// when the panels change.
    /// </summary>
    static void Header(Transform root)
    {
        var bar = MenuLook.Card("Header", root, new Vector2(300f, 64f), MenuLook.Deep, 32f);
        // Anchored to the top right corner, so the negative offsets move the bar inwards, 180 to
        // the left and 50 down.
        MenuLook.Place(bar.RectTransform, new Vector2(1f, 1f), new Vector2(-180f, -50f));
        var coin = UiBuilder.Icon("Coin", bar.Transform, new Vector2(44f, 44f), UiSprites.Circle(64));
        coin.Color = MenuLook.Gold;
        coin.RectTransform.AnchoredPosition = new Vector2(-100f, 0f);
        // Starts empty: the amount is left to CoinCounter, which gets this label below.
        var count = MenuLook.Label("Coins", bar.Transform, new Vector2(180f, 50f), "", 34f, Color.White, TextAnchor.MiddleLeft);
        count.RectTransform.AnchoredPosition = new Vector2(30f, 0f);
        bar.GameObject.AddComponent<CoinCounter>().label = count;
    }

    /// <summary>
    /// Needs the finished shop component. The panel is switched off while it is put together and on
    /// again at the end, which makes it the first screen.
    /// </summary>
    static GameObject MainMenuPanel(Transform root, MenuManager menu, GunShop shop)
    {
        var panel = UiBuilder.Stretched("Main Menu", root);
        panel.GameObject.SetActive(false);
        MenuLook.Title(panel.Transform, "CHROMABRAWL", -110f).FontSize = 64f;
        var manager = panel.GameObject.AddComponent<MainMenuPlayerManager>();
        manager.GS_Manager = shop;
        var heroes = CharacterInventoryLoader.LoadDefault().allcharacters;
        // One picture per hero, in the order of the character inventory, so a hero's index there
        // finds its picture here. They start hidden, and MainMenuPlayerManager holds the array to
        // show one.
        manager.players = new GameObject?[heroes.Length];
        for (int i = 0; i < heroes.Length; i++)
        {
            var picture = UiBuilder.Icon("Player " + i, panel.Transform, new Vector2(200f, 400f), HeroPortraits.FullBody(heroes[i], i));
            picture.RectTransform.AnchoredPosition = new Vector2(-330f, -40f);
            picture.GameObject.SetActive(false);
            manager.players[i] = picture.GameObject;
        }
        // The equipped gun's name under the hero, shown while the panel is.
        var checker = UiBuilder.Element("Selected Gun", panel.Transform, new Vector2(300f, 44f));
        checker.AnchoredPosition = new Vector2(-330f, -280f);
        var gunNames = GunCatalogue.Default.Guns;
        // Sized by the shop's offers, while the names come from the gun catalogue. The remainder
        // below wraps round when there are more offers than names: with 5 names, offer 6 would
        // show name 1. The catalogue must hold at least one gun if there are offers.
        var guns = new GameObject?[GunShopCatalogue.Default.Count];
        for (int g = 0; g < guns.Length; g++)
        {
            var name = MenuLook.Label("Gun " + g, checker.Transform, new Vector2(300f, 44f), gunNames[g % gunNames.Count].Name.ToUpperInvariant(), 30f, MenuLook.Gold);
            name.GameObject.SetActive(false);
            guns[g] = name.GameObject;
        }
        // The checker is added while its object is off and switched on once it has its array, so
        // it does not start without the list of names.
        checker.GameObject.SetActive(false);
        checker.GameObject.AddComponent<selectedGunChecker>().guns = guns;
        checker.GameObject.SetActive(true);
        (string Caption, string Command, Color Colour)[] buttons =
            [("PLAY", "Play", MenuLook.Green), ("HEROES", "CharacterSelection", MenuLook.Blue), ("SETTINGS", "Settings", MenuLook.Purple)];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The caption doubles as the object's name, but what MenuManager.Btn_Control receives
            // is the command, which may differ: HEROES sends "CharacterSelection". A changed
            // command has to be changed in the menu manager as well.
            var b = MenuLook.Button(buttons[i].Caption, panel.Transform, new Vector2(360f, 90f), buttons[i].Caption, buttons[i].Colour, menu, nameof(MenuManager.Btn_Control), buttons[i].Command);
            // Steps down by 115 per button of height 90, leaving gaps of 25: the three stand at
            // 110, -5 and -120.
            b.RectTransform.AnchoredPosition = new Vector2(160f, 110f - i * 115f);
        }
        var rate = MenuLook.Button("Rate", panel.Transform, new Vector2(170f, 64f), "RATE", MenuLook.Orange, menu, nameof(MenuManager.Btn_Control), "Rate");
        // Two buttons of width 170 with a gap of 20 fill the same 360 as the column above: this
        // one is centred at 65 and the next at 255, which spans -20 to 340.
        rate.RectTransform.AnchoredPosition = new Vector2(65f, -250f);
        manager.RateUsButton = rate.GameObject;
        var more = MenuLook.Button("More Games", panel.Transform, new Vector2(170f, 64f), "MORE", MenuLook.Pink, menu, nameof(MenuManager.Btn_Control), "More1");
        more.RectTransform.AnchoredPosition = new Vector2(255f, -250f);
        // The promoted games are online pages: offline the button stays away.
        more.GameObject.AddComponent<CheckIfInternet>();
        manager.MoreGameButton = more.GameObject;
        var level = MenuLook.Card("Level", panel.Transform, new Vector2(200f, 64f), MenuLook.Deep, 32f);
        MenuLook.Place(level.RectTransform, new Vector2(0f, 1f), new Vector2(130f, -50f));
        MenuLook.Label("Caption", level.Transform, new Vector2(100f, 50f), "LEVEL", 26f, MenuLook.Muted).RectTransform.AnchoredPosition = new Vector2(-35f, 0f);
        // Left empty here; levelGetter sits on the label's own object and supplies the number.
        var number = MenuLook.Label("Number", level.Transform, new Vector2(70f, 50f), "", 34f, MenuLook.Gold);
        number.RectTransform.AnchoredPosition = new Vector2(55f, 0f);
        number.GameObject.AddComponent<levelGetter>();
        // Parented to the main menu and built last, so it covers this panel's controls and
        // disappears along with the panel.
        manager.NewArrivalPanel = Notice(panel.Transform, "New Arrival", "New guns and colours wait in the gun shop!");
        panel.GameObject.SetActive(true);
        return panel.GameObject;
    }

    /// <summary>
    /// Fills the GunShop component's arrays, one slot per gun or per variant, while the panel is
    /// off. The panel is still off on return, and the component is handed back so that the main
    /// menu can refer to it.
    /// </summary>
    static GunShop GunShopPanel(Transform root, MenuManager menu)
    {
        var offers = GunShopCatalogue.Default;
        var panel = UiBuilder.Stretched("Gun Shop", root);
        panel.GameObject.SetActive(false);
        var shop = panel.GameObject.AddComponent<GunShop>();
        // The shop works from the same offers that size the arrays below, so an offer's index fits
        // them.
        shop.UseOffers(offers);
        MenuLook.Title(panel.Transform, "GUN SHOP", -60f);
        int guns = offers.Count;
        var tunings = GunCatalogue.Default.Guns;
        shop.Locks = new GameObject?[guns];
        shop.GunToDisplay = new GameObject?[guns];
        shop.Coins = new GameObject?[guns];
        shop.Prices = new Text?[guns];
        shop.Equiped_Purchased = new Text?[guns];
        shop.SelectedGunIndicator = new GameObject?[guns];
        shop.GunVariants = new GameObject?[guns];
        // Variants of the different guns share flat arrays: slot v belongs to gun v /
        // VariantsPerGun, and its place within that gun is the remainder.
        int variants = guns * GunShop.VariantsPerGun;
        shop.Buttons = new Button?[variants];
        shop.VariantsLocks = new GameObject?[variants];
        shop.Notifications = new GameObject?[variants];
        shop.GunVarientShow = new GameObject?[variants];
        shop.CatuioinPopUps = new GameObject?[variants];
        shop.cautionPopUptext = new Text?[variants];

        var display = MenuLook.Card("Display", panel.Transform, new Vector2(520f, 300f), MenuLook.CardColor);
        display.RectTransform.AnchoredPosition = new Vector2(-300f, 110f);
        for (int g = 0; g < guns; g++)
        {
            var tuning = tunings[g % tunings.Count];
            var shown = MenuLook.Label("Gun " + g, display.Transform, new Vector2(480f, 60f), tuning.Name.ToUpperInvariant(), 44f, Color.White);
            shown.RectTransform.AnchoredPosition = new Vector2(0f, 105f);
            shown.GameObject.SetActive(false);
            shop.GunToDisplay[g] = shown.GameObject;

            var row = UiBuilder.Element("Variants " + g, display.Transform, new Vector2(500f, 70f));
            row.AnchoredPosition = new Vector2(0f, -110f);
            // A gun's row of variant buttons is hidden as a whole, so showing another gun's
            // variants means switching two objects, not the single buttons.
            row.GameObject.SetActive(false);
            shop.GunVariants[g] = row.GameObject;
            for (int k = 0; k < GunShop.VariantsPerGun; k++)
            {
                // The flat variant number: place 2 of gun 3 is 3 * VariantsPerGun + 2. The button
                // passes it to GunVarientUnlock, and the arrays below use the same slot.
                int v = g * GunShop.VariantsPerGun + k;
                // Place 0 keeps the gun's own colour, and later places mix in more of a paint
                // colour: 0.2 at place 1, 0.8 at place 4. The 5f matters, because whole-number
                // division would give 0 for those places.
                var colour = Color.Lerp(tuning.Look.Color, PelletTemplates.PaintColours[k % PelletTemplates.PaintColours.Length], k / 5f);
                var b = MenuLook.Button("Variant " + v, row.Transform, new Vector2(80f, 60f), "", colour, shop, nameof(GunShop.GunVarientUnlock), v);
                // Buttons of width 80 stand 100 apart from -200, so five of them end at 200 and
                // fit the row's width of 500.
                b.RectTransform.AnchoredPosition = new Vector2(-200f + k * 100f, 0f);
                shop.Buttons[v] = b;
                // The lock mark is left visible while the badge below starts hidden, so a variant
                // looks locked until the shop takes the mark away.
                var lockIcon = MenuLook.Label("Lock", b.Transform, new Vector2(70f, 30f), "LOCK", 18f, MenuLook.Ink);
                shop.VariantsLocks[v] = lockIcon.GameObject;
                var badge = UiBuilder.Icon("New", b.Transform, new Vector2(18f, 18f), UiSprites.Circle(32));
                badge.Color = MenuLook.Pink;
                badge.RectTransform.AnchoredPosition = new Vector2(34f, 24f);
                badge.GameObject.SetActive(false);
                shop.Notifications[v] = badge.GameObject;
                // The preview hangs on the display and not on the variant row, so it does not go
                // off with the row. It ignores raycasts because it is a picture, not a control.
                var look = UiBuilder.Panel("Look " + v, display.Transform, new Vector2(300f, 90f), colour, 20f);
                look.RaycastTarget = false;
                look.RectTransform.AnchoredPosition = new Vector2(0f, 5f);
                look.GameObject.SetActive(false);
                shop.GunVarientShow[v] = look.GameObject;
            }
        }

        var list = UiBuilder.Element("Gun List", panel.Transform, new Vector2(560f, 420f));
        list.AnchoredPosition = new Vector2(320f, 40f);
        for (int g = 0; g < guns; g++)
        {
            var card = MenuLook.Button("Gun Button " + g, list.Transform, new Vector2(260f, 120f), "", MenuLook.CardLight, shop, nameof(GunShop.CheckGun), g);
            // Two columns, with whole-number division giving the row: gun 0 stands at (-140, 140),
            // gun 1 at (140, 140) and gun 3 at (140, 0).
            card.RectTransform.AnchoredPosition = new Vector2(g % 2 == 0 ? -140f : 140f, 140f - g / 2 * 140f);
            MenuLook.Label("Name", card.Transform, new Vector2(240f, 40f), tunings[g % tunings.Count].Name, 26f, Color.White).RectTransform.AnchoredPosition = new Vector2(0f, 28f);
            var coins = UiBuilder.Element("Coins", card.Transform, new Vector2(200f, 40f));
            coins.AnchoredPosition = new Vector2(0f, -22f);
            var coin = UiBuilder.Icon("Coin", coins.Transform, new Vector2(30f, 30f), UiSprites.Circle(32));
            coin.Color = MenuLook.Gold;
            coin.RectTransform.AnchoredPosition = new Vector2(-60f, 0f);
            // The price is written once, from the offer. The invariant culture keeps the digits
            // the same whatever the player's locale.
            shop.Prices[g] = MenuLook.Label("Price", coins.Transform, new Vector2(120f, 36f), offers[g].Price.ToString(CultureInfo.InvariantCulture), 26f, MenuLook.Gold);
            shop.Coins[g] = coins.GameObject;
            var state = MenuLook.Label("State", card.Transform, new Vector2(200f, 36f), "", 24f, MenuLook.Green);
            // The state text has the same place as the price with its coin, so the two must not
            // show together; the text starts hidden and the price visible.
            state.RectTransform.AnchoredPosition = new Vector2(0f, -22f);
            state.GameObject.SetActive(false);
            shop.Equiped_Purchased[g] = state;
            var lockMark = MenuLook.Label("Lock", card.Transform, new Vector2(70f, 26f), "LOCK", 18f, MenuLook.Muted);
            lockMark.RectTransform.AnchoredPosition = new Vector2(95f, 42f);
            shop.Locks[g] = lockMark.GameObject;
            var indicator = UiBuilder.Panel("Selected", card.Transform, new Vector2(260f, 8f), MenuLook.Gold);
            indicator.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
            indicator.GameObject.SetActive(false);
            shop.SelectedGunIndicator[g] = indicator.GameObject;
        }

        var stats = UiBuilder.Element("Stats", panel.Transform, new Vector2(520f, 80f));
        stats.AnchoredPosition = new Vector2(-300f, -80f);
        MenuLook.Label("Damage Caption", stats.Transform, new Vector2(140f, 30f), "DAMAGE", 22f, MenuLook.Muted, TextAnchor.MiddleLeft).RectTransform.AnchoredPosition = new Vector2(-180f, 18f);
        var bar = UiBuilder.Panel("Damage Bar", stats.Transform, new Vector2(240f, 20f), MenuLook.Ink, 10f);
        bar.RectTransform.AnchoredPosition = new Vector2(20f, 18f);
        shop.DamageFiller = UiBuilder.Panel("Damage Fill", bar.Transform, new Vector2(240f, 20f), MenuLook.Orange, 10f);
        // The fill has the full size of its bar, and the Filled type lets the shop show a share of
        // it through the fill amount instead of resizing it.
        shop.DamageFiller.Type = ImageType.Filled;
        shop.DamagePercentageText = MenuLook.Label("Damage", stats.Transform, new Vector2(90f, 30f), "", 22f, Color.White);
        shop.DamagePercentageText.RectTransform.AnchoredPosition = new Vector2(200f, 18f);
        MenuLook.Label("Pellets Caption", stats.Transform, new Vector2(200f, 30f), "PELLETS WITH GUN", 22f, MenuLook.Muted, TextAnchor.MiddleLeft).RectTransform.AnchoredPosition = new Vector2(-150f, -20f);
        shop.Pallets = MenuLook.Label("Pellets", stats.Transform, new Vector2(90f, 30f), "", 22f, Color.White);
        shop.Pallets.RectTransform.AnchoredPosition = new Vector2(20f, -20f);
        shop.TotalPalets = MenuLook.Label("Total Pellets", stats.Transform, new Vector2(160f, 30f), "", 22f, MenuLook.Gold);
        shop.TotalPalets.RectTransform.AnchoredPosition = new Vector2(180f, -20f);

        ColourPicker(panel.Transform);

        var buy = MenuLook.Button("Buy", panel.Transform, new Vector2(200f, 74f), "BUY", MenuLook.Green, shop, nameof(GunShop.BuyNow));
        buy.RectTransform.AnchoredPosition = new Vector2(-300f, -270f);
        buy.GameObject.SetActive(false);
        shop.BuyButton = buy.GameObject;
        // Goes to the menu manager rather than the shop, as it leaves this panel. The hero grid's
        // NEXT sends the same "GunShopNext" command.
        var next = MenuLook.Button("Next", panel.Transform, new Vector2(220f, 74f), "NEXT", MenuLook.Orange, menu, nameof(MenuManager.Btn_Control), "GunShopNext");
        MenuLook.Place(next.RectTransform, new Vector2(1f, 0f), new Vector2(-150f, 60f));
        var back = MenuLook.BackButton(panel.Transform, menu, nameof(MenuManager.Btn_Control));
        // BackButton has already been given the menu's method, so its listeners are cleared before
        // the method is bound again with this panel's own command. Without this step a press could
        // call it twice.
        back.OnClick.RemoveAllListeners();
        MenuLook.Bind(back, menu, nameof(MenuManager.Btn_Control), "GunShopBack");
        // Called after the four objects it passes have been made, since the guide keeps direct
        // references to them.
        Guide(panel.Transform, next.GameObject, back.GameObject, buy.GameObject, stats.GameObject);
        // The pop-ups come last, so they cover everything else in the shop.
        PelletButton(stats.Transform, panel.Transform, shop);
        shop.InsufficientCoins = Notice(panel.Transform, "Insufficient Coins", "Not enough coins for this.");
        (shop.unlockParentAlert, shop.UnlockParentAlertText) = NoticeWithText(panel.Transform, "Unlock Gun First", "");
        // Each variant gets its own hidden pop-up, stored with its text under the variant number.
        // The texts are empty here and handed to the shop to fill in.
        for (int v = 0; v < variants; v++)
            (shop.CatuioinPopUps[v], shop.cautionPopUptext[v]) = NoticeWithText(panel.Transform, "Locked", "");
        return shop;
    }

    /// <summary>
    /// The pellet pack beside the pellet count (30 pellets for 25 coins) and the badge that would greet a purchase;
    /// with pellets unlimited the shop hides the button and the badge hides itself.
    /// </summary>
    static void PelletButton(Transform stats, Transform panel, GunShop shop)
    {
        // Made without an action, because the seller that handles the press lives on this same
        // button and has to be added first; the binding follows below.
        var pack = UiBuilder.Button("Pellet Shop", stats, new Vector2(120f, 40f), "+30", MenuLook.Green);
        pack.RectTransform.AnchoredPosition = new Vector2(320f, -20f);
        var seller = pack.GameObject.AddComponent<BulletShopMenuListener>();
        seller.GS_manager = shop;
        // Parented to the whole shop panel rather than to the stats strip, because the notice
        // stretches over its parent and should cover the shop.
        seller.NotEnoughCash = Notice(panel, "Not Enough Cash", "You need 25 coins for 30 pellets.");
        MenuLook.Bind(pack, seller, nameof(BulletShopMenuListener.Buybullets));
        shop.PalletShopButton = pack.GameObject;
        var badge = MenuLook.Label("Pellets Bought", stats, new Vector2(120f, 30f), "+30", 22f, MenuLook.Green);
        badge.RectTransform.AnchoredPosition = new Vector2(320f, 18f);
        badge.GameObject.AddComponent<BulletsPurchasedHandler>();
    }

    /// <summary>The first visit's guide: only BUY shows until GOT IT brings back the way on and out.</summary>
    static void Guide(Transform panel, GameObject next, GameObject back, GameObject buy, GameObject bar)
    {
        var card = MenuLook.Card("Gun Shop Guide", panel, new Vector2(620f, 150f), MenuLook.Deep);
        MenuLook.Place(card.RectTransform, new Vector2(0.5f, 0f), new Vector2(180f, 95f));
        MenuLook.Label("Text", card.Transform, new Vector2(400f, 110f), "Your first gun is free!\nTap a gun to look at it, BUY to own it.", 24f, Color.White, TextAnchor.MiddleLeft)
            .RectTransform.AnchoredPosition = new Vector2(-90f, 0f);
        // The guide receives the objects it hides or brings back; the card itself is not among
        // them, which is why GOT IT closes it separately.
        var guide = card.GameObject.AddComponent<GunToutorialManager>();
        guide.nextButton = next;
        guide.BackButton = back;
        guide.BuyButton = buy;
        guide.BarItems = bar;
        var done = MenuLook.Button("Got It", card.Transform, new Vector2(170f, 64f), "GOT IT", MenuLook.Orange, guide, nameof(GunToutorialManager.FinishToutorial));
        done.RectTransform.AnchoredPosition = new Vector2(200f, 0f);
        // A second listener beside FinishToutorial: the first ends the guide, this one takes its
        // card off the screen.
        done.OnClick.AddListener(() => card.GameObject.SetActive(false));
    }

    /// <summary>
    /// Builds one round swatch per paint colour. The index c ties a swatch to its decal picture and
    /// to the number passed to BuyColor.
    /// </summary>
    static void ColourPicker(Transform parent)
    {
        var row = UiBuilder.Element("Colours", parent, new Vector2(520f, 70f));
        row.AnchoredPosition = new Vector2(-300f, -170f);
        var picker = row.GameObject.AddComponent<ColorSelection>();
        var pictures = PelletTemplates.DecalPictures();
        int count = PelletTemplates.PaintColours.Length;
        // Cut to the number of paint colours, so surplus pictures are dropped; with fewer pictures
        // than colours the array would be shorter than the row of swatches.
        picker.colors = [.. pictures.Take(count)];
        picker.colorButtons = new GameObject?[count];
        picker.Lock = new GameObject?[count];
        // Made before the swatches so that it lies beneath them: at 66 across against their 54, it
        // shows as a ring 6 wide. It ignores raycasts, so it does not take their presses.
        var indicator = UiBuilder.Panel("Indicator", row.Transform, new Vector2(66f, 66f), Color.White, 33f);
        indicator.RaycastTarget = false;
        picker.Indicator = indicator.GameObject;
        for (int c = 0; c < count; c++)
        {
            var swatch = UiBuilder.Button("Colour " + c, row.Transform, new Vector2(54f, 54f), "", PelletTemplates.PaintColours[c]);
            swatch.GetComponent<Image>()!.CornerRadius = 27f;
            // Centres the row for whatever number of colours: with 5 they run from -140 to 140,
            // with 4 from -105 to 105. The 2f keeps the half step that an even number needs.
            swatch.RectTransform.AnchoredPosition = new Vector2((c - (count - 1) / 2f) * 70f, 0f);
            MenuLook.Bind(swatch, picker, nameof(ColorSelection.BuyColor), c);
            picker.colorButtons[c] = swatch.GameObject;
        }
    }

    /// <summary>
    /// The hero counterpart of the gun shop: parallel arrays by hero index, filled for
    /// characterSelectionManager while the panel is off. The panel is returned still switched off.
    /// </summary>
    static GameObject HeroGrid(Transform root, MenuManager menu)
    {
        var panel = UiBuilder.Stretched("Character Selection", root);
        panel.GameObject.SetActive(false);
        var grid = panel.GameObject.AddComponent<characterSelectionManager>();
        MenuLook.Title(panel.Transform, "HEROES", -60f);
        var heroes = CharacterInventoryLoader.LoadDefault().allcharacters;
        int n = heroes.Length;
        grid.Locks = new GameObject?[n];
        grid.PlayerToDisplay = new GameObject?[n];
        grid.Coins = new GameObject?[n];
        grid.SelectedPlayerIndicator = new GameObject?[n];
        grid.Prices = new Text?[n];
        grid.Equiped_Purchased = new Text?[n];
        // Prices follow the position in the inventory: 150, 250, 350 and so on. Moving a hero in
        // the inventory therefore changes its price. The price labels below start empty and are
        // left to the grid's component.
        grid.Price = [.. Enumerable.Range(0, n).Select(i => 150 + 100 * i)];
        for (int i = 0; i < n; i++)
        {
            var big = UiBuilder.Icon("Model " + i, panel.Transform, new Vector2(200f, 400f), HeroPortraits.FullBody(heroes[i], i));
            big.RectTransform.AnchoredPosition = new Vector2(-380f, -20f);
            big.GameObject.SetActive(false);
            grid.PlayerToDisplay[i] = big.GameObject;
            var card = MenuLook.Button("Hero " + i, panel.Transform, new Vector2(150f, 170f), "", MenuLook.CardLight, grid, nameof(characterSelectionManager.CheckPlayer), i);
            // Four cards to a row, with % and / worked out before the spacing is applied: hero 5
            // is in column 1 of row 1, at (125, -70).
            card.RectTransform.AnchoredPosition = new Vector2(-40f + i % 4 * 165f, 120f - i / 4 * 190f);
            UiBuilder.Icon("Face", card.Transform, new Vector2(96f, 96f), HeroPortraits.Halfbody(heroes[i], i)).RectTransform.AnchoredPosition = new Vector2(0f, 22f);
            var coins = UiBuilder.Element("Coins", card.Transform, new Vector2(140f, 34f));
            coins.AnchoredPosition = new Vector2(0f, -60f);
            grid.Prices[i] = MenuLook.Label("Price", coins.Transform, new Vector2(130f, 32f), "", 24f, MenuLook.Gold);
            grid.Coins[i] = coins.GameObject;
            var state = MenuLook.Label("State", card.Transform, new Vector2(140f, 32f), "", 22f, MenuLook.Green);
            state.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
            // Hidden at first because it shares the place of the price; one of the two is meant to
            // show.
            state.GameObject.SetActive(false);
            grid.Equiped_Purchased[i] = state;
            var lockMark = MenuLook.Label("Lock", card.Transform, new Vector2(60f, 24f), "LOCK", 16f, MenuLook.Muted);
            lockMark.RectTransform.AnchoredPosition = new Vector2(40f, 70f);
            grid.Locks[i] = lockMark.GameObject;
            var indicator = UiBuilder.Panel("Selected", card.Transform, new Vector2(150f, 8f), MenuLook.Gold);
            indicator.RectTransform.AnchoredPosition = new Vector2(0f, -86f);
            indicator.GameObject.SetActive(false);
            grid.SelectedPlayerIndicator[i] = indicator.GameObject;
        }
        var buy = MenuLook.Button("Buy", panel.Transform, new Vector2(200f, 74f), "BUY", MenuLook.Green, grid, nameof(characterSelectionManager.BuyNow));
        buy.RectTransform.AnchoredPosition = new Vector2(-380f, -280f);
        buy.GameObject.SetActive(false);
        grid.BuyButton = buy.GameObject;
        var next = MenuLook.Button("Next", panel.Transform, new Vector2(220f, 74f), "NEXT", MenuLook.Orange, menu, nameof(MenuManager.Btn_Control), "GunShopNext");
        MenuLook.Place(next.RectTransform, new Vector2(1f, 0f), new Vector2(-150f, 60f));
        // The grid and the menu manager both hold this same button, so a change either makes to it
        // is seen by the other.
        grid.CharSelectionNextButton = next.GameObject;
        menu.CharacterselectionNextButton = next.GameObject;
        var back = MenuLook.BackButton(panel.Transform, menu, nameof(MenuManager.Btn_Control));
        back.OnClick.RemoveAllListeners();
        MenuLook.Bind(back, menu, nameof(MenuManager.Btn_Control), "CharacterSelectionBack");
        grid.InsufficientCoins = Notice(panel.Transform, "Insufficient Coins", "Not enough coins for this hero.");
        return panel.GameObject;
    }

    /// <summary>
    /// Two components share the row: the carousel moves the mode buttons, and the lock handler
    /// keeps their lock marks. Both arrays are indexed by mode number.
    /// </summary>
    static GameObject ModePanel(Transform root, MenuManager menu)
    {
        var panel = UiBuilder.Stretched("Mode Selection", root);
        panel.GameObject.SetActive(false);
        MenuLook.Title(panel.Transform, "CHOOSE A MODE", -60f);
        var row = UiBuilder.Element("Modes", panel.Transform, new Vector2(1280f, 300f));
        var centre = UiBuilder.Element("Centre", row.Transform, new Vector2(10f, 10f));
        var carousel = row.GameObject.AddComponent<ModeSlectionManger>();
        carousel.RefferenceObj = centre.Transform;
        // The distance between neighbouring buttons: 300 of width and a gap of 40. It must be set
        // before the loop, which reads it to place them.
        carousel.difference = 340f;
        var locks = row.GameObject.AddComponent<modelockHandler>();
        locks.Lock = new GameObject?[ModeNames.Length];
        carousel.modeButtons = new GameObject?[ModeNames.Length];
        for (int n = 0; n < ModeNames.Length; n++)
        {
            var b = MenuLook.Button("Mode " + n, row.Transform, new Vector2(300f, 220f), ModeNames[n], PelletTemplates.PaintColours[n % PelletTemplates.PaintColours.Length], menu, nameof(MenuManager.Selectedmode), n);
            // Mode 0 starts on the centre and the others off to the right at (n + 1) * 340: mode 1
            // at 680, mode 2 at 1020, mode 5 at 2040.
            b.RectTransform.AnchoredPosition = new Vector2(n == 0 ? 0f : (n + 1) * carousel.difference, 0f);
            // Modes 1 to 4 carry a lock mark. Modes 0 and 5 have none, so their slots in the lock
            // array stay null.
            if (n is > 0 and < 5)
            {
                var lockMark = MenuLook.Label("Lock", b.Transform, new Vector2(200f, 36f), "LOCKED  200", 24f, MenuLook.Ink);
                lockMark.RectTransform.AnchoredPosition = new Vector2(0f, -80f);
                locks.Lock[n] = lockMark.GameObject;
            }
            carousel.modeButtons[n] = b.GameObject;
        }
        menu.M_lockHandler = locks;
        var previous = MenuLook.Button("Previous", panel.Transform, new Vector2(90f, 90f), "<", MenuLook.CardLight, carousel, nameof(ModeSlectionManger.PreviousButton));
        previous.RectTransform.AnchoredPosition = new Vector2(-560f, 0f);
        var next = MenuLook.Button("Next", panel.Transform, new Vector2(90f, 90f), ">", MenuLook.CardLight, carousel, nameof(ModeSlectionManger.NextButton));
        next.RectTransform.AnchoredPosition = new Vector2(560f, 0f);
        MenuLook.Label("Best Caption", panel.Transform, new Vector2(500f, 32f), "BEST ELIMINATIONS", 22f, MenuLook.Muted).RectTransform.AnchoredPosition = new Vector2(0f, -190f);
        var kills = MenuLook.Label("Best", panel.Transform, new Vector2(500f, 44f), "", 34f, MenuLook.Gold);
        kills.RectTransform.AnchoredPosition = new Vector2(0f, -228f);
        menu.NumberOfeleminations = kills;
        var back = MenuLook.BackButton(panel.Transform, menu, nameof(MenuManager.Btn_Control));
        // Cleared for the same reason as in the gun shop: the press should send "Modeback" and
        // nothing else.
        back.OnClick.RemoveAllListeners();
        MenuLook.Bind(back, menu, nameof(MenuManager.Btn_Control), "Modeback");
        return panel.GameObject;
    }

    static GameObject LevelPanel(Transform root, MenuManager menu)
    {
        var panel = UiBuilder.Stretched("Level Selection", root);
        panel.GameObject.SetActive(false);
        MenuLook.Title(panel.Transform, "LEVELS", -60f);
        for (int l = 1; l <= Levels; l++)
        {
            var b = MenuLook.Button("Level " + l, panel.Transform, new Vector2(150f, 110f), l.ToString(CultureInfo.InvariantCulture), MenuLook.CardLight, menu, nameof(MenuManager.SelectedLevel), l);
            // Six to a row, counted from l - 1 because levels start at 1: level 1 is at (-425,
            // 90), level 6 at (425, 90) and level 7 starts the second row at (-425, -50).
            b.RectTransform.AnchoredPosition = new Vector2(-425f + (l - 1) % 6 * 170f, 90f - (l - 1) / 6 * 140f);
        }
        // The shop and bonus buttons call their own MenuManager methods directly, whereas BACK
        // goes through Btn_Control with a command.
        var shop = MenuLook.Button("Shop", panel.Transform, new Vector2(220f, 74f), "GUN SHOP", MenuLook.Orange, menu, nameof(MenuManager.GoTOShopMenu));
        MenuLook.Place(shop.RectTransform, new Vector2(1f, 0f), new Vector2(-150f, 60f));
        var bonus = MenuLook.Button("Bonus Level", panel.Transform, new Vector2(220f, 74f), "BONUS LEVEL", MenuLook.Purple, menu, nameof(MenuManager.OpenBonusLevel));
        MenuLook.Place(bonus.RectTransform, new Vector2(0f, 0f), new Vector2(150f, 60f));
        var back = MenuLook.BackButton(panel.Transform, menu, nameof(MenuManager.Btn_Control));
        back.OnClick.RemoveAllListeners();
        MenuLook.Bind(back, menu, nameof(MenuManager.Btn_Control), "levelSelctionBack");
        return panel.GameObject;
    }

    /// <summary>
    /// Returns nothing, unlike the panel builders, because the menu needs three parts of it: the
    /// offer text, the BUY button and the pop-up itself, each stored on the manager here.
    /// </summary>
    static void BuyModePopUp(Transform root, MenuManager menu)
    {
        var popUp = UiBuilder.Stretched("Buy Mode", root);
        // The veil goes in before the card, so it covers what is behind the pop-up but not the
        // card.
        MenuLook.Veil(popUp.Transform);
        var card = MenuLook.Card("Card", popUp.Transform, new Vector2(560f, 300f));
        // Empty until the menu manager writes the offer, since one pop-up serves the different
        // locked modes.
        menu.BuyModePopUpText = MenuLook.Label("Offer", card.Transform, new Vector2(500f, 60f), "", 36f, Color.White);
        menu.BuyModePopUpText.RectTransform.AnchoredPosition = new Vector2(0f, 70f);
        var buy = MenuLook.Button("Buy", card.Transform, new Vector2(220f, 74f), "BUY  200", MenuLook.Green, menu, nameof(MenuManager.BuyMode));
        buy.RectTransform.AnchoredPosition = new Vector2(-120f, -70f);
        menu.BuyModeButton = buy;
        var close = MenuLook.Button("Close", card.Transform, new Vector2(200f, 74f), "CLOSE", MenuLook.Orange, menu, nameof(MenuManager.turnOfBuyPopUp));
        close.RectTransform.AnchoredPosition = new Vector2(120f, -70f);
        popUp.GameObject.SetActive(false);
        menu.BuyModePopUp = popUp.GameObject;
    }

    static GameObject Loading(Transform root)
    {
        // The zero size is a placeholder for the call; Stretch on the next step makes the panel
        // fill the canvas.
        var loading = UiBuilder.Panel("Loading", root, Vector2.Zero, MenuLook.Ink);
        loading.RectTransform.Stretch();
        UiBuilder.Label("Caption", loading.Transform, new Vector2(600f, 80f), "LOADING...", 56f, Color.White);
        loading.GameObject.SetActive(false);
        return loading.GameObject;
    }

    /// <summary>
    /// For notices whose wording is fixed when they are built; callers that change the line later
    /// use NoticeWithText and keep its Text.
    /// </summary>
    static GameObject Notice(Transform parent, string title, string text) => NoticeWithText(parent, title, text).Panel;

    /// <summary>A small pop-up with a title, a line of text and an OK button that closes it.</summary>
    static (GameObject Panel, Text Text) NoticeWithText(Transform parent, string title, string text)
    {
        // The title also names the object, and the pop-up stretches over its parent, so the parent
        // passed in decides how much it covers.
        var popUp = UiBuilder.Stretched(title, parent);
        MenuLook.Veil(popUp.Transform, 0.6f);
        var card = MenuLook.Card("Card", popUp.Transform, new Vector2(560f, 260f));
        MenuLook.Label("Title", card.Transform, new Vector2(500f, 50f), title.ToUpperInvariant(), 36f, MenuLook.Gold).RectTransform.AnchoredPosition = new Vector2(0f, 80f);
        var line = MenuLook.Label("Text", card.Transform, new Vector2(500f, 50f), text, 28f, Color.White);
        line.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        // The action captures this pop-up, so OK hides this one alone. It is switched off, not
        // destroyed, and can be shown again through the returned object.
        var ok = UiBuilder.Button("OK", card.Transform, new Vector2(160f, 64f), "OK", MenuLook.Orange, () => popUp.GameObject.SetActive(false));
        ok.RectTransform.AnchoredPosition = new Vector2(0f, -80f);
        popUp.GameObject.SetActive(false);
        return (popUp.GameObject, line);
    }
}
