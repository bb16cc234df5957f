using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The rate-us dialog template (<c>rateUsMenu</c>): a veil that holds the match's pause while it is shown, and a card
/// with the question, five stars (press to choose, release to answer), the answer line and "LATER". The back key
/// presses later.
/// </summary>
public static class RateUsDialog
{
    public const string TemplateName = "rateUsMenu";

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName, MenuLook.DialogOrder);
        var root = canvas.Transform;
        var r = root.GameObject.AddComponent<rateUsMenumanager>();
        var veil = MenuLook.Veil(root);
        veil.GameObject.AddComponent<timeManagerIOsRateus>();
        var (card, _) = MenuLook.DialogCard(root, new Vector2(640f, 420f), "ENJOYING THE GAME?");
        var t = card.Transform;
        var ask = MenuLook.Label("Description", t, new Vector2(560f, 40f), "Tap a star to rate us", 28f, MenuLook.Muted);
        MenuLook.Place(ask.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -104f));
        r.description = ask;
        for (int i = 0; i < r.stars.Length; i++)
        {
            // A light disc behind each star keeps an unchosen (black) star readable on the dark card.
            var disc = UiBuilder.Panel("Disc", t, new Vector2(92f, 92f), MenuLook.CardLight);
            disc.Sprite = UiSprites.Circle(128);
            disc.RaycastTarget = false;
            MenuLook.Place(disc.RectTransform, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 100f, 0f));
            var star = UiBuilder.Panel("Star " + (i + 1), t, new Vector2(76f, 76f), Color.Black);
            star.Sprite = UiSprites.Star(128);
            MenuLook.Place(star.RectTransform, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 100f, 0f));
            var press = star.GameObject.AddComponent<StarPress>();
            press.dialog = r;
            press.number = i + 1;
            r.stars[i] = star.GameObject;
        }
        var later = MenuLook.Button("Later", t, new Vector2(220f, 70f), "LATER", MenuLook.CardLight, r, nameof(rateUsMenumanager.Later));
        MenuLook.Place(later.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 56f));
        root.GameObject.AddComponent<BackKey>().button = later;
        return root.GameObject;
    }
}
