using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The goods rows that both gear panels share, one per goods top to bottom (helmets, jackets, health, pellets):
/// the picture, the name with the count held (the label tagged for the goods) and the three packs, each a
/// button calling the panel's buy method by name with its pack number. Also the panels' pop-ups.
/// </summary>
public static class GearRows
{
    public readonly record struct Goods(GearKind Kind, string Title, string Buy, Texture2D Picture, string[] Packs, int[] Prices);

    public static Goods[] For(int[] pelletPrices, string[] pelletPacks) =>
    [
        new(GearKind.Helmets, "HELMETS", "BuyHelmet", EconomySprites.Helmet(), ["+1", "+2", "+4"], [100, 180, 350]),
        new(GearKind.Jackets, "JACKETS", "BuyJacket", EconomySprites.Jacket(), ["+1", "+2", "+4"], [100, 180, 350]),
        new(GearKind.Health, "HEALTH", "BuyHealth", UiSprites.Heart(128), ["+75", "+125", "+250"], [100, 180, 350]),
        new(GearKind.Bullets, "PELLETS", "BuyBullets", UiSprites.Pellet(128), pelletPacks, pelletPrices),
    ];

    /// <summary>One row at <paramref name="y"/>; returns the row object.</summary>
    public static GameObject Row(Transform parent, Component buyer, Goods goods, float y)
    {
        var row = UiBuilder.Panel(goods.Title + " Row", parent, new Vector2(1000f, 100f), MenuLook.CardLight, 20f);
        row.RectTransform.AnchoredPosition = new Vector2(0f, y);
        var picture = UiBuilder.Icon("Picture", row.Transform, new Vector2(72f, 72f), goods.Picture);
        picture.RectTransform.AnchoredPosition = new Vector2(-445f, 0f);
        var title = MenuLook.Caption(row.Transform, "Title", new Vector2(220f, 40f), new Vector2(-280f, 16f), goods.Title, 28f, Color.White);
        title.Alignment = TextAnchor.MiddleLeft;
        var held = MenuLook.Caption(row.Transform, "Held", new Vector2(220f, 34f), new Vector2(-280f, -22f), "0", 26f, MenuLook.Gold);
        held.Alignment = TextAnchor.MiddleLeft;
        held.GameObject.Tag = PlayerProfile.CountTags[(int)goods.Kind];
        for (int pack = 1; pack <= 3; pack++)
        {
            var button = UiBuilder.Button("Pack " + pack, row.Transform, new Vector2(170f, 70f), "", MenuLook.Orange);
            button.RectTransform.AnchoredPosition = new Vector2(40f + (pack - 1) * 185f, 0f);
            var amount = button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
            amount.Value = goods.Packs[pack - 1];
            amount.RectTransform.SetAnchors(new Vector2(0f, 0.45f), new Vector2(1f, 1f));
            amount.RectTransform.SizeDelta = Vector2.Zero;
            amount.RectTransform.AnchoredPosition = Vector2.Zero;
            var coin = UiBuilder.Icon("Coin", button.Transform, new Vector2(24f, 24f), UiSprites.Coin());
            coin.RectTransform.AnchoredPosition = new Vector2(-24f, -17f);
            MenuLook.Caption(button.Transform, "Price", new Vector2(70f, 28f), new Vector2(16f, -17f), goods.Prices[pack - 1].ToString(), 22f, Color.White);
            button.OnClick.AddListener(buyer, goods.Buy, pack);
        }
        return row.GameObject;
    }

    /// <summary>The result pop-up: a shade whose first child (the box) has the result label as its first child.</summary>
    public static GameObject ResultPopUp(Transform parent, Component closer, string closeMethod)
    {
        var popUp = MenuLook.PopUp("Successfull", parent, "", out _, out var ok);
        ok.OnClick.AddListener(closer, closeMethod, popUp);
        return popUp;
    }

    public static GameObject NotEnoughCashPopUp(Transform parent, Component closer, string closeMethod)
    {
        var popUp = MenuLook.PopUp("Not Enough Cash", parent, "Not enough coins", out _, out var ok);
        ok.OnClick.AddListener(closer, closeMethod, popUp);
        return popUp;
    }
}
