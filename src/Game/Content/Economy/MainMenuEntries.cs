using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The main menu's two economy tiles under shop and settings, in the look of the menu's own tiles: the daily
/// bonus box (the tile is the box's button; its count-down or "Reward Available" under the caption) and the
/// path-reward chest (its progress to the next reward under the caption). Their panels open over the whole
/// menu: the box's reveal and the chest with its cards, which pays the rows of content/pathrewards.json.
/// </summary>
public static class MainMenuEntries
{
    static readonly Vector2 TileSize = new(250f, 84f);
    static readonly Color BonusColor = MenuLook.Green;
    static readonly Color ChestColor = MenuLook.Blue;

    /// <summary>Places the tiles in <paramref name="column"/> at the given centres and their panels over <paramref name="screen"/>.</summary>
    public static void Build(Transform column, Transform screen, Vector2 bonusAt, Vector2 chestAt)
    {
        BonusTile(column, screen, bonusAt);
        ChestTile(column, screen, chestAt);
    }

    static void BonusTile(Transform column, Transform screen, Vector2 at)
    {
        var holder = UiBuilder.Element("Daily Bonus Box", column, TileSize);
        holder.AnchoredPosition = at;
        var box = holder.GameObject.AddComponent<DailyChallengeScript>();
        // The tile's face is its own sprite, so the box's white / grey tint shows on the colour itself.
        var face = MenuLook.Recolored(UiSprites.RoundedPanel((int)TileSize.X, (int)TileSize.Y, 21), BonusColor, "bonus-tile");
        var (button, sub) = Tile(holder.Transform, "BONUS", EconomySprites.ClosedBox(128), BonusColor);
        var image = button.GetComponent<Image>()!;
        image.Color = Color.White;
        image.CornerRadius = 0f;
        image.Sprite = face;
        box.ClosedSprite = face;
        button.OnClick.AddListener(box, nameof(DailyChallengeScript.playDailyChallengeButton));
        MenuLook.Pulsing(button.GameObject, 0.04f).Enabled = true;
        box.dailyChallengeButton = button.GameObject;
        box.remainingTime = sub;
        box.RewardPanel = BonusBox.RevealRegion(screen);
    }

    static void ChestTile(Transform column, Transform screen, Vector2 at)
    {
        var tables = PathRewardTables.Default;
        var chest = RewardChest.Build(screen, [.. tables.CoinsReward], [.. tables.PalletsReward], 0, collectAll: true);
        // Over the menu: a shade, then the chest's own frame with its title, behind the chest and its cards.
        var shade = UiBuilder.Panel("Shade", chest.Transform, Vector2.Zero, MenuLook.Shade);
        shade.RectTransform.Stretch();
        // Below the header, which stays on top with the balances; the title heads the chest's column.
        var frame = MenuLook.Card("Frame", chest.Transform, new Vector2(1040f, 580f), MenuLook.Deep, 30f);
        frame.RectTransform.AnchoredPosition = new Vector2(0f, -20f);
        MenuLook.Caption(frame.Transform, "Title", new Vector2(420f, 48f), new Vector2(-260f, 230f), "PATH REWARD", 40f, MenuLook.Gold);
        shade.Transform.SetSiblingIndex(0);
        frame.Transform.SetSiblingIndex(1);

        var (button, sub) = Tile(column, "CHEST", EconomySprites.OpenBox(128), ChestColor);
        button.RectTransform.AnchoredPosition = at;
        var entry = button.GameObject.AddComponent<PathRewardEntry>();
        entry.chest = chest;
        entry.button = button;
        entry.progress = sub;
        button.OnClick.AddListener(entry, nameof(PathRewardEntry.Open));
    }

    /// <summary>A menu tile: the icon on the left, the caption and a small line under it.</summary>
    static (Button Button, Text Sub) Tile(Transform parent, string caption, Texture2D icon, Color color)
    {
        var button = UiBuilder.Button(caption, parent, TileSize, "", color);
        button.Transform.Find("Label")!.GameObject.SetActive(false);
        var image = UiBuilder.Icon("Icon", button.Transform, new Vector2(52f, 52f), icon);
        image.RaycastTarget = false;
        MenuLook.Place(image.RectTransform, new Vector2(0f, 0.5f), new Vector2(44f, 2f));
        var label = MenuLook.Label("Caption", button.Transform, new Vector2(TileSize.X - 92f, 34f), caption, 26f, Color.White, TextAnchor.MiddleLeft);
        label.RaycastTarget = false;
        MenuLook.Place(label.RectTransform, new Vector2(0f, 0.5f), new Vector2(80f, 12f), new Vector2(0f, 0.5f));
        var sub = MenuLook.Label("Sub", button.Transform, new Vector2(TileSize.X - 92f, 24f), "", 16f, Color.White, TextAnchor.MiddleLeft);
        sub.RaycastTarget = false;
        MenuLook.Place(sub.RectTransform, new Vector2(0f, 0.5f), new Vector2(80f, -18f), new Vector2(0f, 0.5f));
        return (button, sub);
    }
}
