/*
 * Assembles the daily bonus box and its reveal panel and wires both to their scripts. Build
 * creates the box element with its DailyChallengeScript, lets ButtonRegion fill in the button and
 * count-down, then stores the panel from RevealRegion in the script. Clicks are bound by method
 * name: the box button calls playDailyChallengeButton, and OK calls Close on the panel's
 * DailyrewardUiHandler. The panel and its prize pictures start hidden.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The daily bonus box as a menu places it, top to bottom: the box button (pulsing while it can be opened), its
/// count-down or "Reward Available" under it, and the reveal panel over the whole screen (hidden until the box
/// is opened): the box, which opens after 3 s, the picture of the item granted, and OK.
/// </summary>
public static class BonusBox
{
    public static DailyChallengeScript Build(Transform parent, Vector2 position)
    {
        var root = UiBuilder.Element("Daily Bonus Box", parent, new Vector2(260f, 300f));
        root.AnchoredPosition = position;
        var box = root.GameObject.AddComponent<DailyChallengeScript>();
        box.ClosedSprite = EconomySprites.ClosedBox();

        ButtonRegion(root.Transform, box);
        // The panel goes under the parent and not under the box's root, because it stretches to
        // whatever holds it and the root is only 260 x 300.
        box.RewardPanel = RevealRegion(parent);
        return box;
    }

    static void ButtonRegion(Transform parent, DailyChallengeScript box)
    {
        var button = UiBuilder.Button("Box Button", parent, new Vector2(220f, 220f), "", Color.White);
        button.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        var image = button.GetComponent<Image>()!;
        image.Sprite = EconomySprites.ClosedBox(256);
        image.PreserveAspect = true;
        // The button is all picture, so its empty label is switched off. The lookup relies on
        // UiBuilder naming that child "Label".
        button.Transform.Find("Label")!.GameObject.SetActive(false);
        button.OnClick.AddListener(box, nameof(DailyChallengeScript.playDailyChallengeButton));
        // The pulse is switched on explicitly, so the box already pulses when the menu first shows
        // it.
        MenuLook.Pulsing(button.GameObject, 0.06f).Enabled = true;
        box.dailyChallengeButton = button.GameObject;

        // Starts empty; the script keeps this reference for the text under the box.
        box.remainingTime = MenuLook.Caption(parent, "Remaining Time", new Vector2(420f, 44f), new Vector2(0f, -120f), "", 30f, Color.White);
    }

    /// <summary>The reveal panel over <paramref name="parent"/>, hidden until the box is opened.</summary>
    public static GameObject RevealRegion(Transform parent)
    {
        // The zero size is only a placeholder for the call, as Stretch then fits the panel to its
        // parent.
        var shade = UiBuilder.Panel("Reward Panel", parent, Vector2.Zero, MenuLook.Shade);
        shade.RectTransform.Stretch();
        var reveal = shade.GameObject.AddComponent<DailyrewardUiHandler>();
        var card = UiBuilder.Panel("Card", shade.Transform, new Vector2(520f, 440f), MenuLook.CardColor, 30f);
        MenuLook.Caption(card.Transform, "Title", new Vector2(480f, 50f), new Vector2(0f, 170f), "DAILY BONUS", 40f, MenuLook.Gold);

        var boxImage = UiBuilder.Icon("Box", card.Transform, new Vector2(220f, 220f), EconomySprites.ClosedBox(256));
        boxImage.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        reveal.Box = boxImage.GameObject;
        // The closed picture is on the icon and the open one is kept by the handler, so the box
        // can change without a second object.
        reveal.openbox = EconomySprites.OpenBox(256);

        // The five pictures share one spot on the card, so only one should be visible at a time.
        // The amounts in the captions are plain text, not read from the reward code, and must be
        // changed along with it.
        reveal.Bullets = Picture(card.Transform, "Bullets", UiSprites.Pellet(128), "+75 PELLETS");
        reveal.Health = Picture(card.Transform, "Health", UiSprites.Heart(128), "+75 HEALTH");
        reveal.Jackets = Picture(card.Transform, "Jackets", EconomySprites.Jacket(), "JACKET");
        reveal.Helmets = Picture(card.Transform, "Helmets", EconomySprites.Helmet(), "HELMET");
        reveal.Coins = Picture(card.Transform, "Coins", UiSprites.Coin(128), "+50 COINS");

        var ok = UiBuilder.Button("OK", card.Transform, new Vector2(200f, 64f), "OK", MenuLook.Green);
        ok.RectTransform.AnchoredPosition = new Vector2(0f, -170f);
        ok.OnClick.AddListener(reveal, nameof(DailyrewardUiHandler.Close));
        // Ties the back key to the same button, so both ways out run Close.
        MenuLook.PressedByBackKey(shade.GameObject, ok);
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    static GameObject Picture(Transform card, string name, Texture2D sprite, string caption)
    {
        var icon = UiBuilder.Icon(name, card, new Vector2(150f, 150f), sprite);
        icon.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        // The caption is a child of the icon, so switching the icon shows or hides both. At -105
        // it starts 8 units below the icon's lower edge (75 + 8 + 22).
        MenuLook.Caption(icon.Transform, "Caption", new Vector2(400f, 44f), new Vector2(0f, -105f), caption, 34f, Color.White);
        icon.GameObject.SetActive(false);
        return icon.GameObject;
    }
}
