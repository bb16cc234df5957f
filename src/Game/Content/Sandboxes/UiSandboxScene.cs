/*
 * Builds a UI test screen in code when the scene manager loads the registered name. Build lays out
 * three canvases whose sort orders decide what covers what: touch controls at -1, the main screen
 * at the default, the dialog at 10. Widgets are made first and wired afterwards through listeners,
 * and those closures hold the screen's state, such as the click count, so the class keeps only
 * constants and colours. BuildDialog returns its canvas switched off, and the main panel's button
 * switches it on. Place pins the top-level pieces to screen edges, while children of a panel are
 * set by AnchoredPosition alone.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>
/// "ui-sandbox": every UI service on one screen. A panel pops in with an elastic tween; two buttons count clicks;
/// a slider drives a bar and a radial timer; a toggle shows or hides the touch controls (stick, look pad, buttons,
/// under the screen so its own buttons win); a horizontal scroll view of icon cards clips at its edges; a button
/// opens a modal dialog whose backdrop blocks everything under it until it is closed.
/// </summary>
public static class UiSandboxScene
{
    public const string Name = "ui-sandbox";

    static readonly Color Ink = Color.FromHex("#1B1F3B");
    static readonly Color PanelColor = Color.FromHex("#2B3160");
    static readonly Color Accent = Color.FromHex("#FF7A3D");
    static readonly Color Calm = Color.FromHex("#3FA9F5");

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ => Build());

    static void Build()
    {
        var touchCanvas = UiBuilder.Canvas("Touch Canvas", sortOrder: -1);
        var touch = TouchControls.Create(touchCanvas.Transform, "Fire", "Jump", "Sprint");

        var canvas = UiBuilder.Canvas("Sandbox Canvas");
        canvas.GameObject.AddComponent<CursorLock>().Locked = false;

        var title = UiBuilder.Label("Title", canvas.Transform, new Vector2(900f, 60f), "UI sandbox", 44f);
        Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -50f));

        var panel = UiBuilder.Panel("Panel", canvas.Transform, new Vector2(560f, 300f), PanelColor, 28f);
        Place(panel.RectTransform, new Vector2(0f, 1f), new Vector2(320f, -240f));
        // Scales up from 0.2 to the panel's own size, in unscaled time, so a paused or slowed game
        // clock does not hold it back.
        Tween.ScaleFrom(panel.GameObject, Tween.Args("x", 0.2f, "y", 0.2f, "time", 1.2f, "easetype", EaseType.EaseOutElastic, "ignoretimescale", true));

        var count = UiBuilder.Label("Count", panel.Transform, new Vector2(500f, 50f), "Clicks: 0", 32f);
        count.RectTransform.AnchoredPosition = new Vector2(0f, 105f);
        // Both button handlers capture this one variable, so they share a total: +1 and then +10
        // shows 1, then 11. Each Build starts a new count at 0.
        int clicks = 0;
        var one = UiBuilder.Button("Add One", panel.Transform, new Vector2(220f, 70f), "+1", Accent, () => count.Value = $"Clicks: {++clicks}");
        one.RectTransform.AnchoredPosition = new Vector2(-125f, 30f);
        var ten = UiBuilder.Button("Add Ten", panel.Transform, new Vector2(220f, 70f), "+10", Accent, () => count.Value = $"Clicks: {clicks += 10}");
        ten.RectTransform.AnchoredPosition = new Vector2(125f, 30f);

        var toggle = UiBuilder.Toggle("Touch Toggle", panel.Transform, new Vector2(440f, 44f), "Show touch controls", isOn: true);
        toggle.RectTransform.AnchoredPosition = new Vector2(0f, -45f);
        // Runs on a change only. The starting state is not applied here, so isOn: true has to
        // agree with how the touch controls look when created.
        toggle.OnValueChanged.AddListener(on => { if (on) touch.Show(); else touch.Hide(); });

        // Made without a click handler, which is added at the end of Build once the dialog it
        // opens exists.
        var dialogButton = UiBuilder.Button("Open Dialog", panel.Transform, new Vector2(300f, 64f), "Open dialog", Calm);
        dialogButton.RectTransform.AnchoredPosition = new Vector2(0f, -110f);

        var meters = UiBuilder.Panel("Meters", canvas.Transform, new Vector2(560f, 300f), PanelColor, 28f);
        Place(meters.RectTransform, new Vector2(1f, 1f), new Vector2(-320f, -240f));
        var value = UiBuilder.Label("Value", meters.Transform, new Vector2(500f, 44f), "Power 40", 30f);
        value.RectTransform.AnchoredPosition = new Vector2(0f, 110f);
        var slider = UiBuilder.Slider("Power", meters.Transform, new Vector2(460f, 28f), 0f, 100f, 40f);
        slider.WholeNumbers = true;
        slider.RectTransform.AnchoredPosition = new Vector2(0f, 55f);
        var barBack = UiBuilder.Panel("Bar", meters.Transform, new Vector2(460f, 36f), Ink);
        barBack.RectTransform.AnchoredPosition = new Vector2(0f, 0f);
        // Zero size is enough here because Stretch then ties the fill to its parent bar.
        var bar = UiBuilder.Panel("Fill", barBack.Transform, Vector2.Zero, Color.FromHex("#2EB85C"));
        bar.RectTransform.Stretch(4f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Sprite = UiSprites.White;
        var timer = UiBuilder.Icon("Timer", meters.Transform, new Vector2(110f, 110f), UiSprites.Circle(128));
        timer.Color = Accent;
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.RectTransform.AnchoredPosition = new Vector2(0f, -80f);
        // The label uses the value passed in, but both fills read the slider's normalized value,
        // so a new slider range needs no change here. With 0 to 100, a value of 40 fills 0.4 of
        // each.
        void Show(float v)
        {
            value.Value = $"Power {v:0}";
            bar.FillAmount = slider.NormalizedValue;
            timer.FillAmount = slider.NormalizedValue;
        }
        slider.OnValueChanged.AddListener(Show);
        // The listener waits for a change, so this first call brings the bar and timer in line
        // with the starting value.
        Show(slider.Value);

        var strip = UiBuilder.ScrollView("Cards", canvas.Transform, new Vector2(1000f, 200f), horizontal: true, PanelColor);
        Place(strip.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 215f));
        Texture2D[] icons =
        [
            UiSprites.Coin(), UiSprites.Pellet(), UiSprites.Star(), UiSprites.Heart(), UiSprites.Lock(), UiSprites.Gear(),
            UiSprites.Arrow(ArrowDirection.Left), UiSprites.Arrow(ArrowDirection.Right), UiSprites.Arrow(ArrowDirection.Up),
            UiSprites.Arrow(ArrowDirection.Down),
        ];
        // Ten icons give 10 * 170 + 10 = 1710 units of content in a view 1000 wide, which leaves
        // room to scroll. Adding an icon widens it by itself.
        strip.Content!.SizeDelta = new Vector2(icons.Length * 170f + 10f, 0f);
        for (int i = 0; i < icons.Length; i++)
        {
            var card = UiBuilder.Button("Card " + i, strip.Content.Transform, new Vector2(150f, 170f), "", Color.FromHex("#454C8C"));
            card.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            // Cards are 150 wide on a 170 pitch, so gaps are 20. With centred pivots the first
            // spans 15 to 165 and the last ends at 1695, leaving 15 at both ends. Change the pitch
            // here and in the content width together.
            card.RectTransform.AnchoredPosition = new Vector2(90f + 170f * i, 0f);
            var icon = UiBuilder.Icon("Icon", card.Transform, new Vector2(96f, 96f), icons[i]);
            icon.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
            // Relies on the button builder naming its text child "Label"; if that name changed,
            // this would throw while the scene builds.
            var caption = card.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
            // Anchors span the card's full width and its lowest 30 percent. With SizeDelta zero
            // the caption fills exactly that, 150 by 51 units.
            caption.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1f, 0.3f));
            caption.RectTransform.SizeDelta = Vector2.Zero;
            caption.Value = "Card " + (i + 1);
        }

        var readout = UiBuilder.Label("Readout", canvas.Transform, new Vector2(1200f, 40f), "", 24f, Color.FromHex("#C9D1FF"));
        Place(readout.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 40f));
        canvas.GameObject.AddComponent<UiSandboxReadout>().Label = readout;

        var dialog = BuildDialog();
        dialogButton.OnClick.AddListener(() =>
        {
            dialog.SetActive(true);
            // The path must match the object names given in BuildDialog. Renaming either one
            // breaks the button only when it is clicked, not at build time.
            var box = dialog.Transform.Find("Backdrop/Box")!.GameObject;
            Tween.ScaleFrom(box, Tween.Args("x", 0.5f, "y", 0.5f, "time", 0.6f, "easetype", "easeOutBack", "ignoretimescale", true));
        });
    }

    /// <summary>A modal on its own canvas above the screen: a dark backdrop that swallows clicks, and a box with a close button.</summary>
    static GameObject BuildDialog()
    {
        var canvas = UiBuilder.Canvas("Dialog Canvas", sortOrder: 10);
        var backdrop = UiBuilder.Panel("Backdrop", canvas.Transform, Vector2.Zero, new Color(0f, 0f, 0f, 0.6f));
        backdrop.RectTransform.Stretch();
        var box = UiBuilder.Panel("Box", backdrop.Transform, new Vector2(520f, 300f), Color.FromHex("#F4F1EA"), 30f);
        var star = UiBuilder.Icon("Star", box.Transform, new Vector2(90f, 90f), UiSprites.Star());
        star.RectTransform.AnchoredPosition = new Vector2(0f, 85f);
        var message = UiBuilder.Label("Message", box.Transform, new Vector2(460f, 80f), "The buttons behind this dialog do not take clicks.", 28f, Ink);
        message.RectTransform.AnchoredPosition = new Vector2(0f, 0f);
        var close = UiBuilder.Button("Close", box.Transform, new Vector2(200f, 64f), "Close", Accent);
        close.RectTransform.AnchoredPosition = new Vector2(0f, -95f);
        // Closing only deactivates the canvas, so the same dialog can be opened again.
        close.OnClick.AddListener(() => canvas.GameObject.SetActive(false));
        canvas.GameObject.AddComponent<CursorLock>().Locked = false;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Both anchors meet at one point, so the position is an offset from that point of the parent
    /// and the size stays as built. Anchor (0.5, 1) with (0, -50) sits 50 units below the middle of
    /// the top edge.
    /// </summary>
    static void Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
    }
}
