using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The game's one palette and the shared look of every menu, start-up and shop screen, so they read as one game:
/// a night-blue backdrop with paint splats, rounded cards, bold titles, buttons in the paint colours, and a back
/// arrow top left. Elements are placed by anchors, so a screen keeps its regions at the edges and centre of any
/// window. Buttons call their screen's handlers by name, so every copy of a template calls its own screen.
/// </summary>
public static class MenuLook
{
    public static readonly Color Night = Color.FromHex("#141A3A");
    public static readonly Color Deep = Color.FromHex("#1F2857");
    public static readonly Color CardColor = Color.FromHex("#2B3470");
    public static readonly Color CardLight = Color.FromHex("#3A4590");
    public static readonly Color Ink = Color.FromHex("#0E1230");
    public static readonly Color Muted = Color.FromHex("#A9B2E0");
    public static readonly Color Gold = Color.FromHex("#F6C431");
    public static readonly Color Pink = Color.FromHex("#FF4F8B");
    public static readonly Color Orange = Color.FromHex("#FF7A3D");
    public static readonly Color Green = Color.FromHex("#2EB85C");
    public static readonly Color Blue = Color.FromHex("#3FA9F5");
    public static readonly Color Purple = Color.FromHex("#9B59F6");
    public static readonly Color Locked = Color.FromHex("#4A4F6E");
    public static readonly Color Red = Color.FromHex("#E8344E");
    public static readonly Color Paper = Color.FromHex("#F4F1EA");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.62f);

    /// <summary>The paint colours in the order the start-up screens cycle them.</summary>
    public static readonly Color[] PaintColours = [Orange, Blue, Green, Pink, Gold];

    public const int ScreenOrder = 10;
    public const int OverlayOrder = 20;
    public const int DialogOrder = 30;
    public const int LoadingOrder = 40;

    /// <summary>A screen template whose root is its canvas.</summary>
    public static Canvas ScreenTemplate(string name, int sortOrder = ScreenOrder)
    {
        var canvas = UiBuilder.CanvasTemplate(name, sortOrder);
        Fit(canvas);
        return canvas;
    }

    /// <summary>A screen template whose root is its canvas, with a plain full-screen backdrop that takes every click under the screen.</summary>
    public static Canvas ScreenTemplate(string name, int sortOrder, Color backdrop)
    {
        var canvas = ScreenTemplate(name, sortOrder);
        var back = UiBuilder.Panel("Backdrop", canvas.Transform, Vector2.Zero, backdrop);
        back.RectTransform.Stretch();
        return canvas;
    }

    /// <summary>A dialog's template canvas over the screen below, with a shade that takes every click under it.</summary>
    public static Canvas DialogTemplate(string name, int sortOrder)
    {
        var canvas = ScreenTemplate(name, sortOrder);
        var shade = UiBuilder.Panel("Shade", canvas.Transform, Vector2.Zero, Shade);
        shade.RectTransform.Stretch();
        return canvas;
    }

    /// <summary>A menu canvas: it frees the pointer and keeps at least 1280 x 720 of room in any window.</summary>
    public static void Fit(Canvas canvas)
    {
        canvas.GameObject.AddComponent<CursorLock>().Locked = false;
        canvas.GameObject.AddComponent<ExpandToFit>();
    }

    /// <summary>The full-screen backdrop: night blue with soft paint splats at the edges.</summary>
    public static Image Backdrop(Transform canvas)
    {
        var back = UiBuilder.Panel("Backdrop", canvas, Vector2.Zero, Night);
        back.RectTransform.Stretch();
        Splat(back.Transform, new Vector2(0f, 0f), new Vector2(60f, 40f), 300f, Pink.WithAlpha(0.18f));
        Splat(back.Transform, new Vector2(1f, 1f), new Vector2(-80f, -60f), 340f, Blue.WithAlpha(0.16f));
        Splat(back.Transform, new Vector2(1f, 0f), new Vector2(-140f, 90f), 200f, Orange.WithAlpha(0.16f));
        Splat(back.Transform, new Vector2(0f, 1f), new Vector2(120f, -110f), 180f, Green.WithAlpha(0.14f));
        return back;
    }

    static void Splat(Transform parent, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var splat = UiBuilder.Panel("Splat", parent, new Vector2(size, size), color);
        splat.Sprite = UiSprites.Circle(128);
        splat.RaycastTarget = false;
        Place(splat.RectTransform, anchor, position);
        var drop = UiBuilder.Panel("Drop", splat.Transform, new Vector2(size * 0.28f, size * 0.28f), color);
        drop.Sprite = UiSprites.Circle(64);
        drop.RaycastTarget = false;
        drop.RectTransform.AnchoredPosition = new Vector2(size * 0.55f, size * 0.3f);
    }

    /// <summary>A dark veil over everything below a dialog; it swallows the clicks meant for the screen under it.</summary>
    public static Image Veil(Transform canvas, float alpha = 0.7f)
    {
        var veil = UiBuilder.Panel("Veil", canvas, Vector2.Zero, Ink.WithAlpha(alpha));
        veil.RectTransform.Stretch();
        return veil;
    }

    /// <summary>Where a screen's title stands: its row just below the header bar, which takes the top centre.</summary>
    public const float TitleBelowHeader = -112f;

    public static Text Title(Transform parent, string text, float y = TitleBelowHeader)
    {
        var title = UiBuilder.Label("Title", parent, new Vector2(760f, 64f), text, 46f, Color.White);
        title.BestFit = true;
        title.MaxSize = 46f;
        title.MinSize = 20f;
        Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y));
        return title;
    }

    public static Text Label(string name, Transform parent, Vector2 size, string value, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiBuilder.Label(name, parent, size, value, fontSize, color);
        label.Alignment = alignment;
        label.BestFit = true;
        label.MaxSize = fontSize;
        label.MinSize = Math.Min(12f, fontSize);
        return label;
    }

    public static Image Card(string name, Transform parent, Vector2 size, Color? color = null, float radius = 22f)
    {
        var card = UiBuilder.Panel(name, parent, size, color ?? CardColor, radius);
        return card;
    }

    /// <summary>A button calling <paramref name="method"/> of <paramref name="screen"/> by name (with an argument when given).</summary>
    public static Button Button(string name, Transform parent, Vector2 size, string caption, Color color, Component screen, string method, object? argument = null)
    {
        var button = UiBuilder.Button(name, parent, size, caption, color);
        Bind(button, screen, method, argument);
        return button;
    }

    public static void Bind(Button button, Component screen, string method, object? argument = null)
    {
        if (argument is null) button.OnClick.AddListener(screen, method);
        else button.OnClick.AddListener(screen, method, argument);
    }

    /// <summary>
    /// Makes the back key press <paramref name="button"/> while its dialog is the newest one shown, so Escape closes
    /// the dialog instead of acting on the screen under it; while the button is hidden the key does nothing.
    /// </summary>
    public static void PressedByBackKey(GameObject dialog, Button button) => dialog.AddComponent<BackKey>().button = button;

    /// <summary>The round back arrow in the top left corner; the back key presses it.</summary>
    public static Button BackButton(Transform canvas, Component screen, string method)
    {
        var back = UiBuilder.Button("Back", canvas, new Vector2(84f, 84f), "", CardLight);
        back.GetComponent<Image>()!.CornerRadius = 42f;
        Place(back.RectTransform, new Vector2(0f, 1f), new Vector2(70f, -60f));
        var arrow = UiBuilder.Icon("Arrow", back.Transform, new Vector2(44f, 44f), UiSprites.Arrow(ArrowDirection.Left));
        arrow.Color = Color.White;
        Bind(back, screen, method);
        PressedByBackKey(canvas.GameObject, back);
        return back;
    }

    /// <summary>
    /// The frame of a chooser screen (arenas, levels): the backdrop, the back arrow, the title, and a hint line
    /// along the bottom.
    /// </summary>
    public static void ChooserFrame(Transform canvas, Component screen, string backMethod, string title, string hint)
    {
        Backdrop(canvas);
        BackButton(canvas, screen, backMethod);
        Title(canvas, title);
        var line = Label("Hint", canvas, new Vector2(900f, 34f), hint, 24f, Muted);
        Place(line.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 56f));
    }

    /// <summary>A chooser's horizontal strip across the middle of the screen, edge to edge, its content <paramref name="contentWidth"/> wide.</summary>
    public static ScrollRect ChooserStrip(string name, Transform canvas, float height, float contentWidth)
    {
        var scroll = UiBuilder.ScrollView(name, canvas, new Vector2(0f, height), horizontal: true, Color.Clear);
        var rect = scroll.RectTransform;
        rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        rect.SizeDelta = new Vector2(-80f, height);
        rect.AnchoredPosition = new Vector2(0f, -36f);
        scroll.Content!.SizeDelta = new Vector2(contentWidth, 0f);
        return scroll;
    }

    /// <summary>An icon and a caption side by side (coins, stars).</summary>
    public static Text IconCount(string name, Transform parent, Texture2D icon, string value, float height, Color color)
    {
        var row = UiBuilder.Element(name, parent, new Vector2(height * 4.2f, height));
        var image = UiBuilder.Icon("Icon", row.Transform, new Vector2(height, height), icon);
        Place(image.RectTransform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 0.5f));
        var label = Label("Count", row.Transform, new Vector2(height * 3.1f, height), value, height * 0.78f, color, TextAnchor.MiddleLeft);
        Place(label.RectTransform, new Vector2(0f, 0.5f), new Vector2(height * 1.15f, 0f), new Vector2(0f, 0.5f));
        return label;
    }

    /// <summary>An on / off switch drawn as a pill with its knob to the right (on, green) or left (off, grey).</summary>
    public static Texture2D Switch(bool on)
    {
        const int Width = 120, Height = 60;
        var texture = new Texture2D(Width, Height, on ? "switch on" : "switch off") { Repeat = false };
        var track = on ? Green : Locked;
        float r = Height / 2f;
        float knobX = on ? Width - r : r;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float cx = Math.Clamp(px, r, Width - r);
                float inside = r - MathF.Sqrt((px - cx) * (px - cx) + (py - r) * (py - r));
                float knob = r - 6f - MathF.Sqrt((px - knobX) * (px - knobX) + (py - r) * (py - r));
                var c = knob > 0f ? Color.White : track;
                texture.SetPixel(x, y, c.WithAlpha(MathX.Clamp01(inside + 0.5f)));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A settings row: its caption on the left and a switch on the right showing <paramref name="state"/> until its screen shows the saved one, calling <paramref name="method"/> with the switch's object when <paramref name="withArgument"/>.</summary>
    public static Image SwitchRow(Transform card, string caption, float y, Texture2D? state, Component screen, string method, bool withArgument)
    {
        var row = UiBuilder.Element(caption, card, new Vector2(440f, 70f));
        Place(row, new Vector2(0.5f, 1f), new Vector2(0f, y));
        var label = Label("Caption", row.Transform, new Vector2(260f, 40f), caption, 30f, Color.White, TextAnchor.MiddleLeft);
        Place(label.RectTransform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 0.5f));
        var image = UiBuilder.Panel(caption + " Switch", row.Transform, new Vector2(120f, 60f), Color.White);
        image.Sprite = state;
        Place(image.RectTransform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(1f, 0.5f));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (withArgument) Bind(button, screen, method, image.GameObject);
        else Bind(button, screen, method);
        return image;
    }

    /// <summary>A settings slider under its caption, calling <paramref name="method"/> with each new value.</summary>
    public static Slider SliderRow(Transform card, string name, string caption, float y, float min, float max, float value, Component screen, string method)
    {
        var label = Label(name + " Caption", card, new Vector2(440f, 30f), caption, 24f, Muted, TextAnchor.MiddleLeft);
        Place(label.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y));
        var slider = UiBuilder.Slider(name, card, new Vector2(440f, 26f), min, max, value);
        Place(slider.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y - 40f));
        slider.OnValueChanged.AddListener(screen, method);
        return slider;
    }

    /// <summary>A dialog card in the middle of the screen that pops in and shrinks away on "close".</summary>
    public static (Image Card, Animator Animator) DialogCard(Transform canvas, Vector2 size, string title)
    {
        var card = Card("Dialog", canvas, size, Deep, 30f);
        Place(card.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var animator = MenuAnimations.AddDialogAnimator(card.GameObject);
        var heading = Label("Heading", card.Transform, new Vector2(size.X - 60f, 54f), title, 40f, Color.White);
        Place(heading.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -46f));
        return (card, animator);
    }

    /// <summary>A copy of a sprite recoloured: each pixel takes <paramref name="color"/>, keeping its coverage and its lightness.</summary>
    public static Texture2D Recolored(Texture2D source, Color color, string name)
    {
        var texture = new Texture2D(source.Width, source.Height, name) { Repeat = false };
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                var c = source.GetPixel(x, y);
                float light = MathF.Max(c.R, MathF.Max(c.G, c.B));
                texture.SetPixel(x, y, new Color(color.R * light, color.G * light, color.B * light, c.A * color.A));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.AnchoredPosition = position;
    }

    /// <summary>A horizontal bar: a dark track and an image filled from the left (its FillAmount is the value).</summary>
    public static Image Bar(string name, Transform parent, Vector2 size, Color fill)
    {
        var track = UiBuilder.Panel(name, parent, size, Ink, size.Y / 2f);
        var bar = UiBuilder.Panel("Fill", track.Transform, Vector2.Zero, fill);
        bar.RectTransform.Stretch(3f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>The title across the top (or at <paramref name="titleAt"/> from the top centre) and the back button at the top left.</summary>
    public static Button TitleBar(Transform parent, string title, Vector2? titleAt = null)
    {
        var label = UiBuilder.Label("Title", parent, new Vector2(700f, 64f), title, 46f, Gold);
        Place(label.RectTransform, new Vector2(0.5f, 1f), titleAt ?? new Vector2(0f, -52f));
        var back = UiBuilder.Button("Back Button", parent, new Vector2(84f, 72f), "", Orange);
        Place(back.RectTransform, new Vector2(0f, 1f), new Vector2(66f, -52f));
        var arrow = UiBuilder.Icon("Arrow", back.Transform, new Vector2(40f, 40f), UiSprites.Arrow(ArrowDirection.Left));
        arrow.Color = Color.White;
        return back;
    }

    /// <summary>A panel with the animator that closes it and its open / close motion.</summary>
    public static Image AnimatedPanel(string name, Transform parent, Vector2 size, Color color, out Animator animator)
    {
        var panel = UiBuilder.Panel(name, parent, size, color, 30f);
        panel.GameObject.AddComponent<CanvasGroup>();
        animator = panel.GameObject.AddComponent<Animator>();
        animator.RuntimeAnimatorController = ScreenMotion.Controller();
        panel.GameObject.AddComponent<ScreenMotion>();
        return panel;
    }

    /// <summary>A hidden pop-up: a shade over everything and a box with a message and an OK button; the message is the box's first child's first child.</summary>
    public static GameObject PopUp(string name, Transform parent, string message, out Text label, out Button ok)
    {
        var shade = UiBuilder.Panel(name, parent, Vector2.Zero, Shade);
        shade.RectTransform.Stretch();
        var box = UiBuilder.Panel("Box", shade.Transform, new Vector2(520f, 260f), Paper, 28f);
        label = UiBuilder.Label("Message", box.Transform, new Vector2(470f, 110f), message, 34f, Ink);
        label.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        ok = UiBuilder.Button("OK", box.Transform, new Vector2(200f, 64f), "OK", Green);
        ok.RectTransform.AnchoredPosition = new Vector2(0f, -75f);
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    /// <summary>An object with an animator (no states) and the pulse that shows while it is enabled.</summary>
    public static Animator Pulsing(GameObject target, float depth = 0.08f)
    {
        var animator = target.AddComponent<Animator>();
        animator.Enabled = false;
        target.AddComponent<AnimatorPulse>().depth = depth;
        return animator;
    }

    public static Text Caption(Transform parent, string name, Vector2 size, Vector2 position, string value, float fontSize, Color color)
    {
        var label = UiBuilder.Label(name, parent, size, value, fontSize, color);
        label.RectTransform.AnchoredPosition = position;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>The start-up screens' backdrop: dark with a few soft paint blobs in its corners.</summary>
    public static Image SoftBackdrop(Transform parent)
    {
        var backdrop = UiBuilder.Panel("Backdrop", parent, Vector2.Zero, Night);
        backdrop.RectTransform.Stretch();
        (Vector2 Anchor, Vector2 Offset, float Size, Color Colour)[] blobs =
        [
            (new Vector2(0f, 1f), new Vector2(90f, -70f), 300f, Orange),
            (new Vector2(1f, 0f), new Vector2(-110f, 90f), 360f, Blue),
            (new Vector2(1f, 1f), new Vector2(-60f, -40f), 160f, Green),
            (new Vector2(0f, 0f), new Vector2(60f, 50f), 180f, Pink),
        ];
        for (int i = 0; i < blobs.Length; i++)
        {
            var (anchor, offset, size, colour) = blobs[i];
            var blob = UiBuilder.Icon("Blob " + i, backdrop.Transform, new Vector2(size, size), UiSprites.Circle(128));
            blob.Color = colour with { A = 0.22f };
            blob.RectTransform.SetAnchors(anchor, anchor);
            blob.RectTransform.AnchoredPosition = offset;
        }
        return backdrop;
    }

    /// <summary>The game's name in small letters at the top of a screen.</summary>
    public static Text SmallTitle(Transform parent)
    {
        var title = UiBuilder.Label("Title", parent, new Vector2(900f, 90f), "CHROMABRAWL", 64f, Paper);
        title.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        title.RectTransform.AnchoredPosition = new Vector2(0f, -150f);
        title.RaycastTarget = false;
        return title;
    }
}
