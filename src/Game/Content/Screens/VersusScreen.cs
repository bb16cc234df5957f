using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The versus screen of the older match scenes: the player's older hero beside a big "VS", the battle type, the
/// time allowed with its clock and the typed goal; the pieces assemble one after another and NEXT closes the
/// screen so the match can be played.
/// </summary>
public static class VersusScreen
{
    public static Canvas Create()
    {
        // Above the entrance's skip menu, which the fly-over behind it brings up while the screen is still read.
        var canvas = UiBuilder.Canvas("Versus Screen", SkipMenuTemplate.SortOrder + 1);
        MenuLook.Fit(canvas);
        var back = UiBuilder.Panel("Backdrop", canvas.Transform, Vector2.Zero, MenuLook.Night.WithAlpha(0.92f));
        back.RectTransform.Stretch();

        // The staging object: its own picture assembles first, then the versus image, the child group (the
        // texts), the bottom menu and the next button.
        var stage = UiBuilder.Panel("Stage", canvas.Transform, new Vector2(1180f, 620f), MenuLook.Deep, 24f);
        stage.GameObject.AddComponent<SpriteDisintegration>();
        var players = stage.GameObject.AddComponent<VSMenuPlayerManager>();

        var group = UiBuilder.Element("Child Group", stage.Transform, new Vector2(1180f, 620f));
        var groupPiece = UiBuilder.Panel("Card", group.Transform, new Vector2(560f, 330f), MenuLook.CardColor, 18f);
        groupPiece.RectTransform.AnchoredPosition = new Vector2(250f, 60f);
        groupPiece.GameObject.AddComponent<SpriteDisintegration>();
        var manager = group.GameObject.AddComponent<VSMenuManager>();
        manager.BattleType = Line(groupPiece.Transform, "Battle Type", 130f, 50f, MenuLook.Gold);
        manager.TimeAllowed = Line(groupPiece.Transform, "Time Allowed", 40f, 34f, Color.White);
        var clock = UiBuilder.Icon("Clock", groupPiece.Transform, new Vector2(44f, 44f), UiSprites.Circle(64));
        clock.Color = MenuLook.Orange;
        clock.RectTransform.AnchoredPosition = new Vector2(-230f, 40f);
        manager.timer = clock.GameObject;
        manager.Description = Line(groupPiece.Transform, "Description", -90f, 30f, MenuLook.Muted);
        manager.Description.GameObject.SetActive(false);
        manager.Description.GameObject.AddComponent<TextTyper>().letterPause = 0.03f;
        manager.Description.GameObject.SetActive(true);
        group.GameObject.SetActive(false);

        var heroes = CharacterInventoryLoader.LoadDefault().allcharacters;
        manager.Player = new GameObject?[heroes.Length];
        for (int i = 0; i < heroes.Length; i++)
        {
            var picture = UiBuilder.Icon("Player " + i, stage.Transform, new Vector2(220f, 440f), HeroPortraits.FullBody(heroes[i], i));
            picture.RectTransform.AnchoredPosition = new Vector2(-400f, 40f);
            picture.GameObject.SetActive(false);
            manager.Player[i] = picture.GameObject;
        }

        var vs = UiBuilder.Label("VS Image", stage.Transform, new Vector2(220f, 180f), "VS", 150f, MenuLook.Pink);
        vs.RectTransform.AnchoredPosition = new Vector2(-130f, 60f);
        vs.GameObject.AddComponent<SpriteDisintegration>();
        vs.GameObject.SetActive(false);
        players.VSImage = vs.GameObject;

        var bottom = UiBuilder.Element("Bottom Menu", stage.Transform, new Vector2(1100f, 90f));
        bottom.AnchoredPosition = new Vector2(0f, -230f);
        var strip = UiBuilder.Panel("Strip", bottom.Transform, new Vector2(1100f, 90f), MenuLook.CardLight, 16f);
        strip.GameObject.AddComponent<SpriteDisintegration>();
        UiBuilder.Label("Hint", strip.Transform, new Vector2(700f, 60f), "Paint every opponent before they paint you", 28f, Color.White).RaycastTarget = false;
        bottom.GameObject.SetActive(false);
        players.BottmMenu = bottom.GameObject;

        var next = UiBuilder.Button("Next Button", stage.Transform, new Vector2(220f, 70f), "NEXT", MenuLook.Green);
        next.RectTransform.AnchoredPosition = new Vector2(440f, -130f);
        next.OnClick.AddListener(() => canvas.GameObject.SetActive(false));
        next.GameObject.SetActive(false);
        players.NextButton = next.GameObject;

        // The child group comes first in the stage's children, as the staging expects.
        group.Transform.SetSiblingIndex(0);
        return canvas;
    }

    static Text Line(Transform parent, string name, float y, float size, Color colour)
    {
        var line = UiBuilder.Label(name, parent, new Vector2(520f, size + 24f), "", size, colour);
        line.RectTransform.AnchoredPosition = new Vector2(0f, y);
        line.RaycastTarget = false;
        return line;
    }
}
