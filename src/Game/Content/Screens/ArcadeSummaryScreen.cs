/*
 * Lays out the arcade result screen and fills the fields of the ArcadeSummaryListiner on its root,
 * through which the texts, picture, panels and buttons are reached later. CreateTemplate works
 * from the title down to the bottom row. Panel, Coins and Nav make the parts that repeat: a
 * panel's frame, its coin row and a bottom button. The listener is added first because the buttons
 * are bound to it while they are being made.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The arcade's result screen template (<c>ArcadeSummaryMenu</c>): the title and result over the hero's picture and
/// the count of opponents painted, then one of three panels (double the coins by a video or no thanks; claim;
/// the coins earned), and home, restart and next along the bottom.
/// </summary>
public static class ArcadeSummaryScreen
{
    public const string TemplateName = "ArcadeSummaryMenu";

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName, MenuLook.DialogOrder);
        var root = canvas.Transform;
        var s = root.GameObject.AddComponent<ArcadeSummaryListiner>();
        MenuLook.Veil(root, 0.8f);
        var card = MenuLook.Card("Card", root, new Vector2(820f, 600f), MenuLook.Deep, 30f);
        MenuLook.Place(card.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var t = card.Transform;

        // Title and description start empty and are kept in fields, so their wording is set from
        // outside this method.
        s.summarytitle = MenuLook.Label("Title", t, new Vector2(700f, 60f), "", 48f, MenuLook.Gold);
        MenuLook.Place(s.summarytitle.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -50f));
        s.summaryDescription = MenuLook.Label("Description", t, new Vector2(700f, 40f), "", 30f, Color.White);
        MenuLook.Place(s.summaryDescription.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -104f));

        // The panel gets no sprite here; PreserveAspect keeps whatever picture is set later from
        // being stretched to the 220 by 300 box.
        var hero = UiBuilder.Panel("Hero", t, new Vector2(220f, 300f), Color.White, 0f);
        hero.PreserveAspect = true;
        MenuLook.Place(hero.RectTransform, new Vector2(0f, 0.5f), new Vector2(160f, 30f));
        s.Avtar = hero;
        var killedCaption = MenuLook.Label("Killed Caption", t, new Vector2(220f, 30f), "PAINTED", 22f, MenuLook.Muted);
        MenuLook.Place(killedCaption.RectTransform, new Vector2(0f, 0f), new Vector2(160f, 150f));
        s.noOfEmiesKilled = MenuLook.Label("Killed", t, new Vector2(220f, 44f), "0", 38f, Color.White);
        MenuLook.Place(s.noOfEmiesKilled.RectTransform, new Vector2(0f, 0f), new Vector2(160f, 116f));

        // The offer, claim and summary panels share one place on the card and none is hidden here.
        // With more than one active the later covers the earlier, so the panel fields have to be
        // used to leave a single one showing.
        var offer = Panel("Double Coins", t);
        s.DoubleCoinPanel = offer.GameObject;
        s.doubleCoinAmount = Coins(offer.Transform);
        var video = MenuLook.Button("Watch Video", offer.Transform, new Vector2(340f, 76f), "DOUBLE IT  x2", MenuLook.Green, s, nameof(ArcadeSummaryListiner.onvideoAd));
        MenuLook.Place(video.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 118f));
        var no = MenuLook.Button("No Thanks", offer.Transform, new Vector2(240f, 56f), "NO THANKS", MenuLook.CardLight, s, nameof(ArcadeSummaryListiner.onNoThanks));
        MenuLook.Place(no.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 44f));

        var claim = Panel("Claim", t);
        s.ClaimPanel = claim.GameObject;
        s.claimCoinAmount = Coins(claim.Transform);
        var claimButton = MenuLook.Button("Claim", claim.Transform, new Vector2(300f, 80f), "CLAIM", MenuLook.Gold, s, nameof(ArcadeSummaryListiner.doclaimcoin));
        MenuLook.Place(claimButton.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 90f));
        // This field keeps the button itself, while the home, restart and next fields keep game
        // objects.
        s.claimbutton = claimButton;

        var summary = Panel("Summary", t);
        s.SummaryPanel = summary.GameObject;
        s.summaryCoinAmount = Coins(summary.Transform);

        // The offsets run from the card's centre line: buttons 200 wide at -220, 0 and 220 leave
        // gaps of 20 and reach 320 to each side, inside the card's half width of 410.
        s.homebutton = Nav("Home", t, "HOME", MenuLook.Blue, -220f, s, nameof(ArcadeSummaryListiner.onHomerbtn));
        s.restartbutton = Nav("Restart", t, "RESTART", MenuLook.Orange, 0f, s, nameof(ArcadeSummaryListiner.onRestartbtn));
        s.nextbutton = Nav("Next", t, "NEXT", MenuLook.Green, 220f, s, nameof(ArcadeSummaryListiner.onRestartbtn));
        return root.GameObject;
    }

    /// <summary>
    /// Fixes the place shared by the three coin panels. The centre lies 260 in from the card's
    /// right edge, so on the 820 wide card a panel covers 340 to 780 and stays clear of the hero,
    /// who ends at 270.
    /// </summary>
    static Image Panel(string name, Transform card)
    {
        var panel = MenuLook.Card(name, card, new Vector2(440f, 330f), MenuLook.CardColor);
        MenuLook.Place(panel.RectTransform, new Vector2(1f, 0.5f), new Vector2(-260f, -5f));
        return panel;
    }

    /// <summary>
    /// Puts the caption, coin and number at the top of a panel and leaves the lower part for its
    /// buttons. Only the number is returned, as it is the one piece the listener stores.
    /// </summary>
    static Text Coins(Transform panel)
    {
        var caption = MenuLook.Label("Caption", panel, new Vector2(380f, 34f), "COINS", 26f, MenuLook.Muted);
        MenuLook.Place(caption.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -40f));
        var coin = UiBuilder.Icon("Coin", panel, new Vector2(64f, 64f), UiSprites.Coin());
        coin.Color = MenuLook.Gold;
        MenuLook.Place(coin.RectTransform, new Vector2(0.5f, 1f), new Vector2(-70f, -110f));
        var amount = MenuLook.Label("Amount", panel, new Vector2(160f, 70f), "30", 60f, Color.White);
        MenuLook.Place(amount.RectTransform, new Vector2(0.5f, 1f), new Vector2(40f, -110f));
        return amount;
    }

    /// <summary>
    /// Makes one button of the bottom row. The method is looked up by name on the given screen
    /// component, so callers pass nameof to have the compiler check it.
    /// </summary>
    static GameObject Nav(string name, Transform card, string caption, Color color, float x, Component screen, string method)
    {
        var button = MenuLook.Button(name, card, new Vector2(200f, 70f), caption, color, screen, method);
        MenuLook.Place(button.RectTransform, new Vector2(0.5f, 0f), new Vector2(x, 50f));
        return button.GameObject;
    }
}
