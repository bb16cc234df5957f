/*
 * Assembles the arcade pause menu and returns its root, which ArcadeTemplates.Fill stores in the
 * registry. An ArcadePauseListiner on the root receives the clicks of all three buttons. It is
 * added before the buttons because each one is bound to it as it is made.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>The arcade's pause menu template (<c>ArcadePauseMenu</c>): a veil and a card with continue, settings and main menu.</summary>
public static class ArcadePauseScreen
{
    public const string TemplateName = "ArcadePauseMenu";

    public static GameObject CreateTemplate()
    {
        // Takes its sort order from PauseScreen, so a change there moves this menu in the drawing
        // order too.
        var canvas = MenuLook.ScreenTemplate(TemplateName, PauseScreen.SortOrder);
        var root = canvas.Transform;
        var p = root.GameObject.AddComponent<ArcadePauseListiner>();
        MenuLook.Veil(root);
        var (card, _) = MenuLook.DialogCard(root, new Vector2(520f, 440f), "PAUSED");
        var t = card.Transform;
        var resume = MenuLook.Button("Continue", t, new Vector2(360f, 84f), "CONTINUE", MenuLook.Green, p, nameof(ArcadePauseListiner.onCOntinue));
        // Button centres are measured down from the card's top: Continue covers 108 to 192 and
        // Settings 210 to 286, which leaves 18 between them.
        MenuLook.Place(resume.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -150f));
        var settings = MenuLook.Button("Settings", t, new Vector2(360f, 76f), "SETTINGS", MenuLook.Blue, p, nameof(ArcadePauseListiner.openSettings));
        MenuLook.Place(settings.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -248f));
        var menu = MenuLook.Button("Main Menu", t, new Vector2(360f, 76f), "MAIN MENU", MenuLook.Orange, p, nameof(ArcadePauseListiner.onMainmenu));
        MenuLook.Place(menu.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -338f));
        root.GameObject.AddComponent<BackKey>().button = resume;
        return root.GameObject;
    }
}
