/*
 * Builds the dialog's object tree in code and wires it to an OutOfBulletsManager component, which
 * handles the presses. CreateTemplate makes the canvas, the box and the component first, because
 * MessageRegion and OffersRegion both need them: the former hands the component its balance text,
 * the latter points each buy button at BuyBullets with an offer number. No purchase is worked out
 * here; amounts and prices are just printed on the cards.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The out-of-pellets dialog as a template (the registry's <c>OutOfPallets</c>), over the paused match, top to
/// bottom as the player sees it: the message and the coin balance; the three offers (30 pellets into the gun,
/// 150 or 250 into the stock); "refilled" once the first offer is bought; the close button.
/// </summary>
public static class OutOfPelletsDialog
{
    public const string TemplateName = "OutOfPallets";

    /// <summary>
    /// No is the value a buy button passes to BuyBullets. Caption and Price end up as text on the
    /// card, so editing them changes what the player reads, not what BuyBullets does.
    /// </summary>
    static readonly (int No, string Caption, int Price)[] Offers = [(1, "+30 NOW", 25), (2, "+150", 300), (3, "+250", 500)];

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.DialogTemplate(TemplateName, MenuLook.DialogOrder);
        var box = UiBuilder.Panel("Box", canvas.Transform, new Vector2(860f, 480f), MenuLook.CardColor, 30f);
        var dialog = canvas.GameObject.AddComponent<OutOfBulletsManager>();

        MessageRegion(box.Transform, dialog);
        OffersRegion(box.Transform, dialog);
        var refilled = MenuLook.Caption(box.Transform, "Buying Successfull", new Vector2(600f, 44f), new Vector2(0f, -150f), "Your gun is refilled!", 30f, MenuLook.Green);
        refilled.GameObject.SetActive(false);
        dialog.buyingSuccessfull = refilled.GameObject;

        var close = UiBuilder.Button("Close", box.Transform, new Vector2(60f, 60f), "X", MenuLook.Red);
        MenuLook.Place(close.RectTransform, new Vector2(1f, 1f), new Vector2(-40f, -40f));
        close.OnClick.AddListener(dialog, nameof(OutOfBulletsManager.cancle));
        MenuLook.PressedByBackKey(close.GameObject, close);
        return canvas.GameObject;
    }

    static void MessageRegion(Transform box, OutOfBulletsManager dialog)
    {
        MenuLook.Caption(box, "Title", new Vector2(700f, 56f), new Vector2(0f, 180f), "OUT OF PELLETS!", 44f, MenuLook.Gold);
        var coins = UiBuilder.Panel("Coins", box, new Vector2(200f, 56f), MenuLook.Night, 28f);
        coins.RectTransform.AnchoredPosition = new Vector2(0f, 110f);
        UiBuilder.Icon("Coin", coins.Transform, new Vector2(40f, 40f), UiSprites.Coin()).RectTransform.AnchoredPosition = new Vector2(-65f, 0f);
        // Starts empty because no balance is read while the template is built; the component holds
        // the text so that it can be filled later.
        dialog.coins = MenuLook.Caption(coins.Transform, "Coins", new Vector2(130f, 44f), new Vector2(20f, 0f), "", 28f, Color.White);
    }

    static void OffersRegion(Transform box, OutOfBulletsManager dialog)
    {
        for (int i = 0; i < Offers.Length; i++)
        {
            var (no, caption, price) = Offers[i];
            var card = UiBuilder.Panel("Offer " + no, box, new Vector2(230f, 190f), MenuLook.CardLight, 22f);
            // Centres three cards on the box: x is -260, 0 and 260, which leaves 30 between cards
            // 230 wide. A fourth offer would land at 520, past the box's half-width of 430, so a
            // new offer needs a new spacing.
            card.RectTransform.AnchoredPosition = new Vector2((i - 1) * 260f, -20f);
            UiBuilder.Icon("Pellet", card.Transform, new Vector2(64f, 64f), UiSprites.Pellet(128)).RectTransform.AnchoredPosition = new Vector2(0f, 50f);
            MenuLook.Caption(card.Transform, "Amount", new Vector2(210f, 36f), new Vector2(0f, -5f), caption, 28f, Color.White);
            var buy = UiBuilder.Button("Buy", card.Transform, new Vector2(180f, 56f), price.ToString(), MenuLook.Orange);
            buy.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
            buy.OnClick.AddListener(dialog, nameof(OutOfBulletsManager.BuyBullets), no);
        }
    }
}
