/*
 * Builds the gear dialog and wires it to a PlayerProfile component on the canvas root, which does
 * the buying and closing. The title, rows and sensitivity regions fill the animated panel and
 * store what the component needs in its fields. The goods rows and both pop-ups come from
 * GearRows, so a change there reaches this dialog too.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The menus' gear panel as a template, a dialog over the menu, top to bottom as the player sees it: the title,
/// the coin balance and the close button; the four goods rows (each its sub-panel: helmets, jackets, health,
/// pellets) with their counts and packs; the look sensitivity slider; the result and not-enough-coins pop-ups.
/// </summary>
public static class GearPanel
{
    public const string TemplateName = "GearPanel";

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.DialogTemplate(TemplateName, MenuLook.DialogOrder);
        var panel = MenuLook.AnimatedPanel("Content", canvas.Transform, new Vector2(1080f, 680f), MenuLook.CardColor, out _);
        var gear = canvas.GameObject.AddComponent<PlayerProfile>();

        TitleRegion(panel.Transform, gear, canvas.GameObject);
        RowsRegion(panel.Transform, gear);
        SensitivityRegion(panel.Transform, gear);
        // The pop-ups hang on the canvas beside the panel, not inside it, so their shade covers
        // the whole dialog, and they are made after it.
        gear.Successfull = GearRows.ResultPopUp(canvas.Transform, gear, nameof(PlayerProfile.SetFalse));
        gear.NotEnoughCash = GearRows.NotEnoughCashPopUp(canvas.Transform, gear, nameof(PlayerProfile.SetFalse));
        return canvas.GameObject;
    }

    static void TitleRegion(Transform panel, PlayerProfile gear, GameObject root)
    {
        var title = MenuLook.Caption(panel, "Title", new Vector2(500f, 56f), Vector2.Zero, "GEAR", 44f, MenuLook.Gold);
        MenuLook.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -44f));
        var coins = UiBuilder.Panel("Coins", panel, new Vector2(200f, 56f), MenuLook.Night, 28f);
        MenuLook.Place(coins.RectTransform, new Vector2(0f, 1f), new Vector2(130f, -44f));
        UiBuilder.Icon("Coin", coins.Transform, new Vector2(40f, 40f), UiSprites.Coin()).RectTransform.AnchoredPosition = new Vector2(-65f, 0f);
        var balance = MenuLook.Caption(coins.Transform, "Balance", new Vector2(130f, 44f), new Vector2(20f, 0f), "", 28f, Color.White);
        coins.GameObject.AddComponent<CoinCounter>().label = balance;
        var close = UiBuilder.Button("Close", panel, new Vector2(60f, 60f), "X", MenuLook.Red);
        MenuLook.Place(close.RectTransform, new Vector2(1f, 1f), new Vector2(-44f, -44f));
        // The argument tells SetFalse what to close: the root here, for the whole dialog, while
        // each pop-up's OK button passes the pop-up itself.
        close.OnClick.AddListener(gear, nameof(PlayerProfile.SetFalse), root);
        MenuLook.PressedByBackKey(close.GameObject, close);
    }

    static void RowsRegion(Transform panel, PlayerProfile gear)
    {
        // Prices and pack texts pair up by position. They are only shown: a button passes just its
        // pack number, 1 to 3, so the component's buying code has to agree with them.
        var goods = GearRows.For([75, 150, 250], ["+75", "+150", "+250"]);
        var rows = new GameObject[goods.Length];
        // Rows are 100 high and 112 apart, at 180, 68, -44 and -156, which leaves gaps of 12.
        for (int i = 0; i < goods.Length; i++) rows[i] = GearRows.Row(panel, gear, goods[i], 180f - i * 112f);
        // These indexes rely on the order in which GearRows.For lists the goods.
        gear.HelmetPanel = rows[0];
        gear.ShieldPanel = rows[1];
        gear.HealthPanel = rows[2];
        gear.BulletsPanel = rows[3];
    }

    static void SensitivityRegion(Transform panel, PlayerProfile gear)
    {
        var label = MenuLook.Caption(panel, "Sensitivity Label", new Vector2(300f, 40f), new Vector2(-330f, -280f), "LOOK SENSITIVITY", 26f, MenuLook.Muted);
        label.Alignment = TextAnchor.MiddleLeft;
        var slider = UiBuilder.Slider("Senstivity Slider", panel, new Vector2(460f, 26f), 0.01f, 1f, 0.75f);
        slider.RectTransform.AnchoredPosition = new Vector2(170f, -280f);
        // Added after the slider has its starting value, so building the template does not call
        // SetSenstivity.
        slider.OnValueChanged.AddListener(gear, nameof(PlayerProfile.SetSenstivity));
        gear.SenstivitySlider = slider;
    }
}
