using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Match;

/// <summary>
/// The king-of-the-arena clock of an older match, at the top right of centre: it stays only in that mode (its
/// <see cref="hiderTimer"/>), counts its one or two minutes down and, when they run out, freezes the match under
/// a result card ("TIME UP", the kills) whose MENU button leads back to the older menu.
/// </summary>
public static class KingOfArenaClock
{
    public const string Name = "King Of Arena Clock";
    public const int SortOrder = 18;

    public static KingOfAreena Create()
    {
        var canvas = UiBuilder.Canvas(Name, SortOrder);
        var root = canvas.GameObject;
        root.AddComponent<hiderTimer>();
        var king = root.AddComponent<KingOfAreena>();
        king.MenuScene = Scenes.OlderMenuScene.Name;
        king.LevelManager = World.Current.FindFirst<LevelManager>(includeInactive: true)?.GameObject;

        var plate = UiBuilder.Panel("Clock Plate", canvas.Transform, new Vector2(220f, 64f), ScreenLook.Glass, 16f);
        // Beside the top centre, which a survival level's own clock takes.
        ScreenLook.Place(plate.RectTransform, new Vector2(0.5f, 1f), new Vector2(250f, -60f));
        king.TimeContainer = ScreenLook.Line("Clock", plate.Transform, Vector2.Zero, new Vector2(220f, 64f), "", 40f, ScreenLook.Gold);

        king.ResultPanel = Result(canvas.Transform, king, out king.ResultText);
        return king;
    }

    static GameObject Result(Transform canvas, KingOfAreena king, out Text kills)
    {
        var panel = UiBuilder.Stretched("Result", canvas).GameObject;
        ScreenLook.Backdrop(panel.Transform);
        var card = UiBuilder.Panel("Card", panel.Transform, new Vector2(520f, 320f), ScreenLook.Card, 24f);
        ScreenLook.Line("Title", card.Transform, new Vector2(0f, 90f), new Vector2(480f, 70f), "TIME UP", 56f, ScreenLook.Ink);
        kills = ScreenLook.Line("Kills", card.Transform, new Vector2(0f, 10f), new Vector2(480f, 50f), "", 34f, ScreenLook.Muted);
        ScreenLook.Button("Menu Button", card.Transform, new Vector2(0f, -95f), new Vector2(240f, 76f), "MENU", ScreenLook.Go, king, nameof(KingOfAreena.BackToMenu));
        ScreenLook.FreePointer(panel);
        panel.SetActive(false);
        return panel;
    }
}
