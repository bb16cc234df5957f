using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// The touch-controls layer: the root of on-screen virtual buttons, joystick and track pad, shown or hidden by
/// the game as a whole (hiding releases everything it holds). <see cref="Create"/> builds the standard layout:
/// a move stick at the lower left, a look pad over the right half, and buttons at the lower right.
/// </summary>
public sealed class TouchControls : Component
{
    public bool Visible => GameObject.ActiveSelf;

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);

    public VirtualJoystick? Joystick { get; private set; }
    public TrackPad? TrackPad { get; private set; }

    /// <summary>Builds the layer under a canvas (or any element): stick, look pad and the named buttons given.</summary>
    public static TouchControls Create(Transform parent, params string[] buttons)
    {
        var root = UiBuilder.Stretched("TouchControls", parent);
        var controls = root.GameObject.AddComponent<TouchControls>();

        var pad = UiBuilder.Panel("TrackPad", root.Transform, Vector2.Zero, Color.Clear);
        pad.RectTransform.SetAnchors(new Vector2(0.5f, 0f), Vector2.One);
        pad.RectTransform.SizeDelta = Vector2.Zero;
        controls.TrackPad = pad.GameObject.AddComponent<TrackPad>();

        var stick = UiBuilder.Panel("Joystick", root.Transform, new Vector2(220f, 220f), new Color(1f, 1f, 1f, 0.18f));
        stick.Sprite = UiSprites.Circle(128);
        stick.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        stick.RectTransform.AnchoredPosition = new Vector2(170f, 170f);
        var knob = UiBuilder.Panel("Handle", stick.Transform, new Vector2(100f, 100f), new Color(1f, 1f, 1f, 0.55f));
        knob.Sprite = UiSprites.Circle(96);
        knob.RaycastTarget = false;
        var joystick = stick.GameObject.AddComponent<VirtualJoystick>();
        joystick.Handle = knob.RectTransform;
        controls.Joystick = joystick;

        for (int i = 0; i < buttons.Length; i++)
        {
            var button = UiBuilder.Panel(buttons[i], root.Transform, new Vector2(120f, 120f), new Color(1f, 1f, 1f, 0.3f));
            button.Sprite = UiSprites.Circle(128);
            button.RectTransform.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
            button.RectTransform.AnchoredPosition = new Vector2(-110f - 140f * (i % 3), 110f + 140f * (i / 3));
            var label = UiBuilder.Label("Label", button.Transform, Vector2.Zero, buttons[i], 22f);
            label.RectTransform.Stretch(6f);
            label.BestFit = true;
            label.MaxSize = 22f;
            button.GameObject.AddComponent<VirtualButton>().ButtonName = buttons[i];
        }
        return controls;
    }
}
