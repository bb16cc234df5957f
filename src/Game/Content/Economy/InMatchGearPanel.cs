using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The story match's gear panel, built into the match HUD: the gear button beside the pause button, and the
/// panel it opens over the paused match, top to bottom as the player sees it: the title, the coin balance and
/// the close button; the four goods rows with the match's prices (pellets 25, 300 and 500 coins); the result
/// and not-enough-coins pop-ups. The HUD's canvas carries the panel's component, which also holds the match's
/// pause rule, so every match has it.
/// </summary>
public static class InMatchGearPanel
{
    public static PlayerProfileHandler Build(Transform canvas)
    {
        var handler = canvas.GameObject.AddComponent<PlayerProfileHandler>();
        var panel = PanelRegion(canvas, handler);
        handler.BulletsPanel = panel;
        GearButton(canvas, handler, panel);
        handler.Successfull = GearRows.ResultPopUp(panel.Transform, handler, nameof(PlayerProfileHandler.SetFalse));
        handler.NotEnoughCash = GearRows.NotEnoughCashPopUp(panel.Transform, handler, nameof(PlayerProfileHandler.SetFalse));
        return handler;
    }

    static void GearButton(Transform canvas, PlayerProfileHandler handler, GameObject panel)
    {
        var button = UiBuilder.Button("Gear Button", canvas, new Vector2(72f, 72f), "", new Color(0.08f, 0.09f, 0.18f, 0.62f));
        MenuLook.Place(button.RectTransform, new Vector2(1f, 1f), new Vector2(-222f, -56f));
        var gear = UiBuilder.Icon("Gear", button.Transform, new Vector2(44f, 44f), UiSprites.Gear());
        gear.Color = Color.White;
        button.OnClick.AddListener(handler, nameof(PlayerProfileHandler.SetTrue), panel);
    }

    static GameObject PanelRegion(Transform canvas, PlayerProfileHandler handler)
    {
        var shade = UiBuilder.Panel("Gear Panel", canvas, Vector2.Zero, MenuLook.Shade);
        shade.RectTransform.Stretch();
        shade.GameObject.AddComponent<GearPanelPause>();
        // While the panel is open the pointer is free for its buttons, whatever the match's view asks.
        shade.GameObject.AddComponent<CursorLock>().Locked = false;
        var box = UiBuilder.Panel("Box", shade.Transform, new Vector2(1080f, 600f), MenuLook.CardColor, 30f);

        var title = MenuLook.Caption(box.Transform, "Title", new Vector2(500f, 56f), Vector2.Zero, "GEAR", 44f, MenuLook.Gold);
        MenuLook.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -44f));
        var coins = UiBuilder.Panel("Coins", box.Transform, new Vector2(200f, 56f), MenuLook.Night, 28f);
        MenuLook.Place(coins.RectTransform, new Vector2(0f, 1f), new Vector2(130f, -44f));
        UiBuilder.Icon("Coin", coins.Transform, new Vector2(40f, 40f), UiSprites.Coin()).RectTransform.AnchoredPosition = new Vector2(-65f, 0f);
        var balance = MenuLook.Caption(coins.Transform, "Balance", new Vector2(130f, 44f), new Vector2(20f, 0f), "", 28f, Color.White);
        coins.GameObject.AddComponent<CoinCounter>().label = balance;
        var close = UiBuilder.Button("Close", box.Transform, new Vector2(60f, 60f), "X", MenuLook.Red);
        MenuLook.Place(close.RectTransform, new Vector2(1f, 1f), new Vector2(-44f, -44f));
        close.OnClick.AddListener(handler, nameof(PlayerProfileHandler.TUrnOf));
        MenuLook.PressedByBackKey(close.GameObject, close);

        // The first pellet pack refills the gun on hand: 30 over its load.
        var goods = GearRows.For([25, 300, 500], ["+30", "+150", "+250"]);
        for (int i = 0; i < goods.Length; i++) GearRows.Row(box.Transform, handler, goods[i], 150f - i * 112f);
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }
}
