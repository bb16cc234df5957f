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

        m.musicBtn = MenuLook.SwitchRow(t, "MUSIC", -130f, m.MusicOf, m, nameof(P_SettingMenuManager.MusicController), withArgument: true).GameObject;
        m.SoundBtn = MenuLook.SwitchRow(t, "SOUND", -220f, m.MusicOf, m, nameof(P_SettingMenuManager.SoundController), withArgument: true).GameObject;
        m.VibrationIndicator = MenuLook.SwitchRow(t, "VIBRATION", -310f, m.MusicOf, m, nameof(P_SettingMenuManager.VibrationButtonListener), withArgument: false);
        m.Slider_ = MenuLook.SliderRow(t, "Volume", "MUSIC VOLUME", -380f, 0f, 1f, 0.7f, m, nameof(P_SettingMenuManager.SliderVlaue)).GameObject;

        var close = MenuLook.Button("Close", t, new Vector2(260f, 74f), "CLOSE", MenuLook.Orange, m, nameof(P_SettingMenuManager.closeBtnClicked));
        MenuLook.Place(close.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 56f));
        root.GameObject.AddComponent<BackKey>().button = close;
        return root.GameObject;
    }
}
