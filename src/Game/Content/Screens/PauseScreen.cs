/*
 * Builds the pause menu's object tree in code and returns its root. The listener component goes on
 * the root first, because the buttons and the slider are wired to that one instance, with handler
 * names taken through nameof. Widgets sit on the card by an anchor and an offset: the buttons hang
 * from its top edge, the sensitivity controls stand on its bottom edge.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The story match's pause menu template (<c>PauseMenu</c>), over the head-up display: a veil over the match and a
/// card with the heading and its close cross, continue, settings and give-up buttons and the sensitivity slider.
/// The back key presses continue.
/// </summary>
public static class PauseScreen
{
    public const string TemplateName = "PauseMenu";
    public const int SortOrder = 15;

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName, SortOrder);
        var root = canvas.Transform;
        var p = root.GameObject.AddComponent<P_PauseMenuListener>();
        MenuLook.Veil(root);
        var (card, _) = MenuLook.DialogCard(root, new Vector2(520f, 560f), "PAUSED");
        var t = card.Transform;

        var close = MenuLook.Button("Close", t, new Vector2(64f, 64f), "X", MenuLook.Pink, p, nameof(P_PauseMenuListener.closeBtnClicked));
        // Half of the 64-unit side, which turns the square into a circle; change both together.
        // The null-forgiving mark relies on the button's object carrying an Image.
        close.GetComponent<Image>()!.CornerRadius = 32f;
        MenuLook.Place(close.RectTransform, new Vector2(1f, 1f), new Vector2(-46f, -46f));

        var resume = MenuLook.Button("Continue", t, new Vector2(360f, 84f), "CONTINUE", MenuLook.Green, p, nameof(P_PauseMenuListener.continueBtnClicked));
        MenuLook.Place(resume.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -150f));
        var settings = MenuLook.Button("Settings", t, new Vector2(360f, 76f), "SETTINGS", MenuLook.Blue, p, nameof(P_PauseMenuListener.openSettings));
        MenuLook.Place(settings.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -248f));
        var giveUp = MenuLook.Button("Give Up", t, new Vector2(360f, 76f), "GIVE UP", MenuLook.Orange, p, nameof(P_PauseMenuListener.giveUpBtnClicked));
        // Settings and give-up are both 76 high with offsets 90 apart, leaving a gap of 14.
        MenuLook.Place(giveUp.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -338f));

        var caption = MenuLook.Label("Sensitivity Caption", t, new Vector2(400f, 30f), "SENSITIVITY", 24f, MenuLook.Muted);
        MenuLook.Place(caption.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 96f));
        var slider = UiBuilder.Slider("Sensitivity", t, new Vector2(380f, 26f), 0f, 1f, 0.75f);
        MenuLook.Place(slider.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 56f));
        // Attached after the slider is built, so setting up the initial 0.75 does not reach the
        // handler through this listener.
        slider.OnValueChanged.AddListener(p, nameof(P_PauseMenuListener.setSensativity));
        p.sensativtySlider = slider;

        // Holds the button, not a handler, so the back key follows whatever that button is wired
        // to.
        root.GameObject.AddComponent<BackKey>().button = resume;
        return root.GameObject;
    }
}
