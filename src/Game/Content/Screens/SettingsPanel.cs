using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The simple settings panel (<see cref="P_SettingsMenuListener"/>) of the older menu: a veil and a card with the
/// heading, the music, sound and vibration switches, the music volume and touch sensitivity sliders and the close
/// button, which the back key presses.
/// </summary>
public static class SettingsPanel
{
    public const string Name = "Settings Panel";

    /// <summary>The panel as an object of the scene being built, switched off: the original that its opener copies.</summary>
    public static GameObject Create()
    {
        var canvas = UiBuilder.Canvas(Name, MenuLook.OverlayOrder);
        MenuLook.Fit(canvas);
        var root = canvas.Transform;
        root.GameObject.SetActive(false);
        var m = root.GameObject.AddComponent<P_SettingsMenuListener>();
        m.MusicOn = m.SoundOn = m.VibrationOn = MenuLook.Switch(true);
        m.MusicOf = m.SoundOf = m.VibrationOf = MenuLook.Switch(false);
        MenuLook.Veil(root);
        var card = MenuLook.Card("Content", root, new Vector2(560f, 650f), MenuLook.Deep, 30f);
        MenuLook.Place(card.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var heading = MenuLook.Label("Heading", card.Transform, new Vector2(500f, 54f), "SETTINGS", 40f, Color.White);
        MenuLook.Place(heading.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -46f));
        var t = card.Transform;

        m.musicBtn = MenuLook.SwitchRow(t, "MUSIC", -120f, m.MusicOf, m, nameof(P_SettingsMenuListener.MusicController), withArgument: true).GameObject;
        m.SoundBtn = MenuLook.SwitchRow(t, "SOUND", -200f, m.MusicOf, m, nameof(P_SettingsMenuListener.SoundController), withArgument: true).GameObject;
        m.VibrationIndicator = MenuLook.SwitchRow(t, "VIBRATION", -280f, m.MusicOf, m, nameof(P_SettingsMenuListener.VibrationButtonListener), withArgument: false);
        m.Slider_ = MenuLook.SliderRow(t, "Volume", "MUSIC VOLUME", -350f, 0f, 1f, 0.7f, m, nameof(P_SettingsMenuListener.SliderVlaue)).GameObject;
        m.SenstivitySlider = MenuLook.SliderRow(t, "Sensitivity", "SENSITIVITY", -440f, 0.01f, 1f, 0.75f, m, nameof(P_SettingsMenuListener.SetSenstivity));

        var close = MenuLook.Button("Close", t, new Vector2(260f, 74f), "CLOSE", MenuLook.Orange, m, nameof(P_SettingsMenuListener.closeBtnClicked));
        MenuLook.Place(close.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 56f));
        root.GameObject.AddComponent<BackKey>().button = close;
        return root.GameObject;
    }
}
