using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Builds common user-interface pieces in code, for screens and dialogs (live objects or templates alike):
/// a canvas, plain elements, panels, labels, buttons, toggles, sliders and scroll views, wired as they should be.
/// Each piece is centred on its parent with the given size; change its <see cref="RectTransform"/> to place it.
/// </summary>
public static class UiBuilder
{
    public static Canvas Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A template canvas: built outside every scene, copied with Instantiate.</summary>
    public static Canvas CanvasTemplate(string name, int sortOrder = 0)
    {
        var go = GameObject.CreateTemplate(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Element(string name, Transform parent, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Stretched(string name, Transform parent, float inset = 0f)
    {
        var rect = Element(name, parent, Vector2.Zero);
        rect.Stretch(inset);
        return rect;
    }

    public static Image Panel(string name, Transform parent, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = Element(name, parent, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Image Icon(string name, Transform parent, Vector2 size, Texture2D sprite)
    {
        var image = Element(name, parent, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 size, string value, float fontSize = 28f, Color? color = null)
    {
        var text = Element(name, parent, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        return text;
    }

    /// <summary>A rounded button with a centred caption; its label is the child named "Label".</summary>
    public static Button Button(string name, Transform parent, Vector2 size, string caption, Color color, Action? onClick = null)
    {
        var image = Panel(name, parent, size, color, cornerRadius: MathF.Min(size.X, size.Y) * 0.25f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label("Label", image.Transform, Vector2.Zero, caption, MathF.Min(32f, size.Y * 0.45f));
        label.RectTransform.Stretch(8f);
        label.BestFit = true;
        label.MaxSize = label.FontSize;
        label.MinSize = 10f;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A box with a check mark and a caption to its right.</summary>
    public static Toggle Toggle(string name, Transform parent, Vector2 size, string caption, bool isOn = true)
    {
        var root = Element(name, parent, size);
        // A clear image over the whole row, so the caption is clickable too.
        root.GameObject.AddComponent<Image>().Color = Color.Clear;
        var box = Panel("Background", root.Transform, new Vector2(size.Y, size.Y), Color.White, size.Y * 0.2f);
        box.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        box.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var check = Panel("Checkmark", box.Transform, new Vector2(size.Y * 0.6f, size.Y * 0.6f), Color.FromHex("#2EB85C"), size.Y * 0.12f);
        check.RaycastTarget = false;
        var label = Label("Label", root.Transform, new Vector2(size.X - size.Y - 10f, size.Y), caption, size.Y * 0.6f);
        label.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        label.RectTransform.Pivot = new Vector2(1f, 0.5f);
        label.Alignment = TextAnchor.MiddleLeft;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: background, a fill from the left and a round handle.</summary>
    public static Slider Slider(string name, Transform parent, Vector2 size, float min = 0f, float max = 1f, float value = 0f)
    {
        var background = Panel(name, parent, size, new Color(0.15f, 0.15f, 0.2f, 0.9f), size.Y / 2f);
        var fillArea = Stretched("Fill Area", background.Transform);
        var fill = Panel("Fill", fillArea.Transform, Vector2.Zero, Color.FromHex("#3FA9F5"), size.Y / 2f);
        fill.RaycastTarget = false;
        var handleArea = Stretched("Handle Slide Area", background.Transform);
        var handle = Element("Handle", handleArea.Transform, new Vector2(size.Y * 1.4f, size.Y * 1.4f));
        var knob = handle.GameObject.AddComponent<Image>();
        knob.Sprite = UiSprites.Circle();
        knob.RaycastTarget = false;
        var slider = background.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle;
        fill.RectTransform.Stretch();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A scroll view: a background that catches drags, a masked viewport filling it, and a content element
    /// (anchored to the start of the scrolling axis) to put items in; size the content to fit them.
    /// </summary>
    public static ScrollRect ScrollView(string name, Transform parent, Vector2 size, bool horizontal, Color background)
    {
        var frame = Panel(name, parent, size, background, 16f);
        var viewport = Stretched("Viewport", frame.Transform, 8f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Element("Content", viewport.Transform, Vector2.Zero);
        if (horizontal)
        {
            content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
            content.Pivot = new Vector2(0f, 0.5f);
        }
        else
        {
            content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            content.Pivot = new Vector2(0.5f, 1f);
        }
        content.AnchoredPosition = Vector2.Zero;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        return scroll;
    }
}
