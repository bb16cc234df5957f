/*
 * Builds the shop's object tree and wires it to OfferMenuScripts components, which do the work
 * when a button is pressed. The component on the canvas is the root: it receives the clicks of the
 * tabs, the close button and the purchase buttons, and it holds the two pages. Each page has a
 * second component of the same type, which knows its own tab and the other one. CreateTemplate
 * therefore runs in a fixed order: root and sprites, then tabs, then the pages that refer to both.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The shop panel as a template (the registry's <c>shopMenu</c>), a dialog over the menu, top to bottom as the
/// player sees it: the two tabs (coins, pellets) with the close button; the coins page (a video for 100 coins);
/// the pellets page (three packs bought with coins, shown but not pressable while pellets are unlimited, which
/// the page says, and a video for 25 pellets). Each page carries its own copy of the shop component that lights
/// its tab when shown.
/// </summary>
public static class ShopPanel
{
    public const string TemplateName = "ShopPanel";
    /// <summary>
    /// PelletsPage gives the button this object name, so code that looks the button up should use
    /// the constant rather than its own copy of the text.
    /// </summary>
    public const string VideoButtonName = "Pellets Video";

    /// <summary>
    /// Order and count both matter. PelletsPage takes the first entry as PalletsButton, so the
    /// largest pack has to stay in front, and a fourth entry would be placed exactly where the
    /// video card stands. Deal is what buyPallets receives; Price and Pellets are just shown on the
    /// card.
    /// </summary>
    static readonly (int Deal, int Price, int Pellets)[] Packs = [(1, 1499, 500), (2, 699, 250), (3, 30, 25)];

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.DialogTemplate(TemplateName, MenuLook.DialogOrder);
        var panel = MenuLook.AnimatedPanel("Content", canvas.Transform, new Vector2(1040f, 600f), MenuLook.CardColor, out var animator);
        var shop = canvas.GameObject.AddComponent<OfferMenuScripts>();
        shop.content = animator;
        // Both sprites must be set before the tabs and pages are built: Tab reads InactiveSprite
        // from this component, and Page copies the two references into its own. Set later, they
        // would leave the tabs and page components without them.
        shop.ActiveSprite = EconomySprites.Pill(MenuLook.Orange);
        shop.InactiveSprite = EconomySprites.Pill(MenuLook.CardLight);

        var (coinsTab, pelletsTab) = TabRegion(panel.Transform, shop);
        // The two tab images are passed in opposite order to the two pages, as own tab first and
        // other tab second, so each page lights its own and dims the other.
        shop.coins = CoinsPage(panel.Transform, shop, coinsTab, pelletsTab);
        shop.bullets = PelletsPage(panel.Transform, shop, pelletsTab, coinsTab);
        return canvas.GameObject;
    }

    static (Image Coins, Image Pellets) TabRegion(Transform panel, OfferMenuScripts shop)
    {
        var coins = Tab(panel, shop, "Coins Tab", "COINS", -170f, 1);
        var pellets = Tab(panel, shop, "Pellets Tab", "PELLETS", 170f, 2);
        var close = UiBuilder.Button("Close", panel, new Vector2(64f, 64f), "X", MenuLook.Red);
        MenuLook.Place(close.RectTransform, new Vector2(1f, 1f), new Vector2(-20f, -20f));
        close.OnClick.AddListener(shop, nameof(OfferMenuScripts.backButtonClicked));
        MenuLook.PressedByBackKey(close.GameObject, close);
        return (coins, pellets);
    }

    /// <summary>
    /// Makes one tab button, x units from the panel's top centre. It begins in the inactive look;
    /// page is the number handed to setPanel on a press, 1 for coins and 2 for pellets.
    /// </summary>
    static Image Tab(Transform panel, OfferMenuScripts shop, string name, string caption, float x, int page)
    {
        var tab = UiBuilder.Button(name, panel, new Vector2(300f, 70f), caption, Color.White);
        MenuLook.Place(tab.RectTransform, new Vector2(0.5f, 1f), new Vector2(x, -60f));
        var image = tab.GetComponent<Image>()!;
        image.Sprite = shop.InactiveSprite;
        tab.OnClick.AddListener(shop, nameof(OfferMenuScripts.setPanel), page);
        return image;
    }

    /// <summary>A page under the tabs with its own shop copy lighting <paramref name="own"/>.</summary>
    static Image Page(Transform panel, OfferMenuScripts root, string name, OfferMenuScripts.deal offer, Image own, Image other)
    {
        var page = UiBuilder.Panel(name, panel, new Vector2(980f, 470f), MenuLook.Night.WithAlpha(0.55f), 24f);
        MenuLook.Place(page.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 265f));
        // This is a separate component from root, although of the same type. It gets the tab pair
        // and the offer kind, while button presses go on to root.
        var tabs = page.GameObject.AddComponent<OfferMenuScripts>();
        tabs.Offer = offer;
        tabs.ActiveTab = own;
        tabs.InactiveTab1 = other;
        tabs.ActiveSprite = root.ActiveSprite;
        tabs.InactiveSprite = root.InactiveSprite;
        // Both pages leave here inactive, so the template itself shows neither; a page has to be
        // activated before the player sees it.
        page.GameObject.SetActive(false);
        return page;
    }

    static GameObject CoinsPage(Transform panel, OfferMenuScripts shop, Image own, Image other)
    {
        var page = Page(panel, shop, "Coins Page", OfferMenuScripts.deal.coins, own, other);
        var pile = UiBuilder.Element("Coin Pile", page.Transform, new Vector2(260f, 200f));
        pile.AnchoredPosition = new Vector2(0f, 90f);
        for (int i = 0; i < 5; i++)
        {
            var coin = UiBuilder.Icon("Coin", pile.Transform, new Vector2(110f, 110f), UiSprites.Coin(128));
            // Fans five overlapping coins out from the centre: x runs -84, -42, 0, 42, 84, while y
            // alternates between -20 for even i and 25 for odd i. The middle coin, i = 2, is at
            // (0, -20).
            coin.RectTransform.AnchoredPosition = new Vector2((i - 2) * 42f, (i % 2 == 0 ? -20f : 25f));
        }
        MenuLook.Caption(page.Transform, "Free Coins", new Vector2(700f, 50f), new Vector2(0f, -40f), "FREE COINS: +100", 40f, MenuLook.Gold);
        var watch = UiBuilder.Button("Coins Button", page.Transform, new Vector2(380f, 84f), "WATCH VIDEO", MenuLook.Green);
        watch.RectTransform.AnchoredPosition = new Vector2(0f, -140f);
        // setorigin is registered ahead of the reward call and is given the pressed button's
        // object. Keep that order here and on the other purchase buttons, so that the origin is in
        // place before the reward or purchase begins.
        watch.OnClick.AddListener(shop, nameof(OfferMenuScripts.setorigin), watch.GameObject);
        watch.OnClick.AddListener(shop, nameof(OfferMenuScripts.CoinsAd100));
        shop.coinsButton = watch.GameObject;
        return page.GameObject;
    }

    static GameObject PelletsPage(Transform panel, OfferMenuScripts shop, Image own, Image other)
    {
        var page = Page(panel, shop, "Pellets Page", OfferMenuScripts.deal.pallets, own, other);
        var tabs = page.GetComponent<OfferMenuScripts>()!;
        var packs = new List<Button>();
        // Three cards at -360, -120 and 120, each 220 wide with 20 between them; the video card
        // below continues the row at 360.
        for (int i = 0; i < Packs.Length; i++)
            packs.Add(PackCard(page.Transform, shop, -360f + i * 240f, Packs[i]));

        var video = UiBuilder.Panel("Video Pack", page.Transform, new Vector2(220f, 300f), MenuLook.CardLight, 22f);
        video.RectTransform.AnchoredPosition = new Vector2(360f, 40f);
        var pellet = UiBuilder.Icon("Pellet", video.Transform, new Vector2(90f, 90f), UiSprites.Pellet(128));
        pellet.RectTransform.AnchoredPosition = new Vector2(0f, 70f);
        MenuLook.Caption(video.Transform, "Amount", new Vector2(200f, 40f), new Vector2(0f, -10f), "+25", 34f, Color.White);
        var watch = UiBuilder.Button(VideoButtonName, video.Transform, new Vector2(190f, 64f), "WATCH VIDEO", MenuLook.Green);
        watch.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        watch.OnClick.AddListener(shop, nameof(OfferMenuScripts.setorigin), watch.GameObject);
        // The video shares buyPallets with the packs and is told apart by the number 4, so no
        // entry in Packs may use 4 as its Deal.
        watch.OnClick.AddListener(shop, nameof(OfferMenuScripts.buyPallets), 4);
        // The largest pack is the pellets pulse's target; the video stays pressable, since it pays a reward.
        shop.PalletsButton = tabs.PalletsButton = packs[0];
        // The root and the page's component share one array as well as the same first button, so a
        // change made to an element through one is seen through the other. The video button is
        // left out of it on purpose: whatever is applied to the packs must not reach it.
        shop.packButtons = tabs.packButtons = [.. packs];

        MenuLook.Caption(page.Transform, "Unlimited", new Vector2(900f, 40f), new Vector2(0f, -175f), "Your pellets are unlimited: no need to buy any.", 26f, MenuLook.Muted);
        return page.GameObject;
    }

    static Button PackCard(Transform page, OfferMenuScripts shop, float x, (int Deal, int Price, int Pellets) pack)
    {
        var card = UiBuilder.Panel("Pack " + pack.Deal, page, new Vector2(220f, 300f), MenuLook.CardLight, 22f);
        card.RectTransform.AnchoredPosition = new Vector2(x, 40f);
        var pellet = UiBuilder.Icon("Pellet", card.Transform, new Vector2(90f, 90f), UiSprites.Pellet(128));
        pellet.RectTransform.AnchoredPosition = new Vector2(0f, 70f);
        MenuLook.Caption(card.Transform, "Amount", new Vector2(200f, 40f), new Vector2(0f, -10f), pack.Pellets + " PELLETS", 30f, Color.White);
        var buy = UiBuilder.Button("Buy", card.Transform, new Vector2(190f, 64f), "", MenuLook.Orange);
        buy.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        var coin = UiBuilder.Icon("Coin", buy.Transform, new Vector2(36f, 36f), UiSprites.Coin());
        coin.RectTransform.AnchoredPosition = new Vector2(-55f, 0f);
        // The button was made with an empty caption, so the price goes into its existing "Label"
        // child. That text moves 20 to the right to make room for the coin at -55. The lookup
        // relies on UiBuilder.Button naming the child "Label"; without it this line would fail on
        // null.
        var price = buy.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        price.Value = pack.Price.ToString();
        price.RectTransform.AnchoredPosition = new Vector2(20f, 0f);
        buy.OnClick.AddListener(shop, nameof(OfferMenuScripts.setorigin), buy.GameObject);
        buy.OnClick.AddListener(shop, nameof(OfferMenuScripts.buyPallets), pack.Deal);
        return buy;
    }
}
