using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The settings screen template (<c>settingsMenu</c>), over the main menu or in place of the pause menu: a veil
/// and a card with the heading, the music, sound and vibration switches, the music volume slider and the close
/// button. The card is the "close" animator's container. The back key presses close.
/// </summary>
public static class SettingsScreen
{
    public const string TemplateName = "settingsMenu";

    public static GameObject CreateTemplate(GameObject? pauseMenu)
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName, MenuLook.OverlayOrder);
        var root = canvas.Transform;
        var m = root.GameObject.AddComponent<P_SettingMenuManager>();
        m.PauseMenu = pauseMenu;
        m.MusicOn = m.SoundOn = m.VibrationOn = MenuLook.Switch(true);
        m.MusicOf = m.SoundOf = m.VibrationOf = MenuLook.Switch(false);
        MenuLook.Veil(root);
        var (card, animator) = MenuLook.DialogCard(root, new Vector2(560f, 560f), "SETTINGS");
        m.container = animator;
        m.SettingsPanel = card.GameObject;
        var t = card.Transform;

        m.musicBtn = SwitchRow(t, m, "MUSIC", -130f, nameof(P_SettingMenuManager.MusicController), withArgument: true).gameObject;
        m.SoundBtn = SwitchRow(t, m, "SOUND", -220f, nameof(P_SettingMenuManager.SoundController), withArgument: true).gameObject;
        m.VibrationIndicator = SwitchRow(t, m, "VIBRATION", -310f, nameof(P_SettingMenuManager.VibrationButtonListener), withArgument: false).image;

        var caption = MenuLook.Label("Volume Caption", t, new Vector2(440f, 30f), "MUSIC VOLUME", 24f, MenuLook.Muted, TextAnchor.MiddleLeft);
        MenuLook.Place(caption.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -380f));
        var slider = UiBuilder.Slider("Volume", t, new Vector2(440f, 26f), 0f, 1f, 0.7f);
        MenuLook.Place(slider.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -420f));
        slider.OnValueChanged.AddListener(m, nameof(P_SettingMenuManager.SliderVlaue));
        m.Slider_ = slider.GameObject;

        var close = MenuLook.Button("Close", t, new Vector2(260f, 74f), "CLOSE", MenuLook.Orange, m, nameof(P_SettingMenuManager.closeBtnClicked));
        MenuLook.Place(close.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 56f));
        root.GameObject.AddComponent<BackKey>().button = close;
        return root.GameObject;
    }

    static (GameObject gameObject, Image image) SwitchRow(Transform card, P_SettingMenuManager m, string caption, float y, string method, bool withArgument)
    {
        var row = UiBuilder.Element(caption, card, new Vector2(440f, 70f));
        MenuLook.Place(row, new Vector2(0.5f, 1f), new Vector2(0f, y));
        var label = MenuLook.Label("Caption", row.Transform, new Vector2(260f, 40f), caption, 30f, Color.White, TextAnchor.MiddleLeft);
        MenuLook.Place(label.RectTransform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 0.5f));
        var image = UiBuilder.Panel(caption + " Switch", row.Transform, new Vector2(120f, 60f), Color.White);
        image.Sprite = m.MusicOf;
        MenuLook.Place(image.RectTransform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(1f, 0.5f));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (withArgument) MenuLook.Bind(button, m, method, image.GameObject);
        else MenuLook.Bind(button, m, method);
        return (image.GameObject, image);
    }
}
