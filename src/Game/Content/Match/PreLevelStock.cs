using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Game.Content.Screens;

namespace Chromabrawl.Game.Content.Match;

/// <summary>
/// The older match's pre-level panel (<see cref="LevelSummeryMenu"/>) across the top of the versus screen's card:
/// the stored health, pellets, helmets and jackets, and the opponents the map level brings.
/// </summary>
public static class PreLevelStock
{
    public const float Top = 282f;

    public static LevelSummeryMenu Create(Transform versus)
    {
        var row = UiBuilder.Element("Level Summary", versus, new Vector2(1100f, 40f));
        row.AnchoredPosition = new Vector2(0f, Top);
        row.GameObject.SetActive(false);
        var menu = row.GameObject.AddComponent<LevelSummeryMenu>();
        menu.Currenthealth = Entry(row, 0, UiSprites.Heart(), "HEALTH");
        menu.CurrentBullets = Entry(row, 1, UiSprites.Pellet(), "PELLETS");
        menu.CurrentHelmets = Entry(row, 2, EconomySprites.Helmet(64), "HELMETS");
        menu.CurrentShields = Entry(row, 3, EconomySprites.Jacket(64), "JACKETS");
        menu.NoOfEnemies = Entry(row, 4, UiSprites.Circle(), "OPPONENTS", tinted: true);
        row.GameObject.SetActive(true);
        return menu;
    }

    static Text Entry(RectTransform row, int index, Texture2D icon, string caption, bool tinted = false)
    {
        var entry = UiBuilder.Element(caption, row.Transform, new Vector2(210f, 40f));
        entry.AnchoredPosition = new Vector2(-440f + index * 220f, 0f);
        var picture = UiBuilder.Icon("Icon", entry.Transform, new Vector2(28f, 28f), icon);
        if (tinted) picture.Color = MenuLook.Pink;
        picture.RectTransform.AnchoredPosition = new Vector2(-88f, 0f);
        // The number first, right after its picture, then what it counts.
        var value = MenuLook.Label("Value", entry.Transform, new Vector2(64f, 34f), "", 24f, Color.White, TextAnchor.MiddleLeft);
        value.RectTransform.AnchoredPosition = new Vector2(-38f, 0f);
        value.RaycastTarget = false;
        var name = MenuLook.Label("Caption", entry.Transform, new Vector2(110f, 30f), caption, 18f, MenuLook.Muted, TextAnchor.MiddleLeft);
        name.RectTransform.AnchoredPosition = new Vector2(30f, 0f);
        name.RaycastTarget = false;
        return value;
    }
}
