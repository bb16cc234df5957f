using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The alert template (<c>alertMenu</c>): a veil and a small card with the star (hidden by the alert), the one-line
/// message, the coins-video button (shown only for "Insufficient Coins") and OK. The back key presses OK.
/// </summary>
public static class AlertDialog
{
    public const string TemplateName = "alertMenu";

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName, MenuLook.DialogOrder);
        var root = canvas.Transform;
        var a = root.GameObject.AddComponent<P_AlertMenuListener>();
        MenuLook.Veil(root, 0.55f);
        var (card, animator) = MenuLook.DialogCard(root, new Vector2(600f, 380f), "");
        a.content = animator;
        var t = card.Transform;
        var star = UiBuilder.Icon("Star", t, new Vector2(70f, 70f), UiSprites.Star());
        MenuLook.Place(star.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -50f));
        a.star = star.GameObject;
        var message = MenuLook.Label("Description", t, new Vector2(540f, 120f), "", 34f, Color.White);
        MenuLook.Place(message.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f));
        a.description = message;
        var video = MenuLook.Button("Watch Video", t, new Vector2(250f, 70f), "WATCH VIDEO", MenuLook.Pink, a, nameof(P_AlertMenuListener.WatchadForCoins));
        MenuLook.Place(video.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 140f));
        a.RewardedAdOnInsuficientCoins = video.GameObject;
        var ok = MenuLook.Button("OK", t, new Vector2(200f, 70f), "OK", MenuLook.Green, a, nameof(P_AlertMenuListener.closeButtonClicked));
        MenuLook.Place(ok.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 56f));
        root.GameObject.AddComponent<BackKey>().button = ok;
        return root.GameObject;
    }
}
