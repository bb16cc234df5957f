/*
 * Assembles the save-me dialog and returns its root for ArcadeTemplates.Fill to register. An
 * ArcadeSaveMeListiner on the root handles both buttons, so it has to exist before they are bound.
 * The text hangs from the card's top edge while the buttons stand on its bottom edge, so a change
 * of card height alters the gap between them.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>The arcade's save-me dialog template (<c>ArcadeSaveMeMenu</c>): a veil, the question, watch video and close.</summary>
public static class ArcadeSaveMeScreen
{
    public const string TemplateName = "ArcadeSaveMeMenu";

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName, MenuLook.DialogOrder);
        var root = canvas.Transform;
        var s = root.GameObject.AddComponent<ArcadeSaveMeListiner>();
        MenuLook.Veil(root);
        var (card, _) = MenuLook.DialogCard(root, new Vector2(560f, 400f), "SAVE ME");
        var t = card.Transform;
        var text = MenuLook.Label("Text", t, new Vector2(480f, 90f), "Watch a video to get back into the fight!", 30f, MenuLook.Muted);
        MenuLook.Place(text.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -140f));
        var watch = MenuLook.Button("Watch Video", t, new Vector2(360f, 84f), "WATCH VIDEO", MenuLook.Green, s, nameof(ArcadeSaveMeListiner.OnWatchVideoButton));
        MenuLook.Place(watch.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 140f));
        var close = MenuLook.Button("Close", t, new Vector2(240f, 64f), "NO THANKS", MenuLook.CardLight, s, nameof(ArcadeSaveMeListiner.onClosebutton));
        MenuLook.Place(close.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 56f));
        // BackKey gets the close button rather than the video button, which ties it to the
        // refusal.
        root.GameObject.AddComponent<BackKey>().button = close;
        return root.GameObject;
    }
}
