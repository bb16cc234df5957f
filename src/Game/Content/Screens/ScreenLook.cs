using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>The match screens' shared look: colours, a dimmed backdrop, a card and placement by anchor.</summary>
public static class ScreenLook
{
    public static readonly Color Ink = Color.FromHex("#1B1F3B");
    public static readonly Color Card = Color.FromHex("#F4F1EA");
    public static readonly Color Glass = new(0.08f, 0.09f, 0.18f, 0.78f);
    public static readonly Color Dim = new(0.03f, 0.04f, 0.1f, 0.62f);
    public static readonly Color Go = Color.FromHex("#2EB85C");
    public static readonly Color Hot = Color.FromHex("#FF7A3D");
    public static readonly Color Gold = Color.FromHex("#F6C431");
    public static readonly Color Sky = Color.FromHex("#1E9BE8");
    public static readonly Color Red = Color.FromHex("#E8344E");
    public static readonly Color Muted = Color.FromHex("#6B7095");

    /// <summary>A full-screen dimmed backdrop that also takes the clicks meant for what lies below.</summary>
    public static Image Backdrop(Transform canvas, Color? color = null)
    {
        var dim = UiBuilder.Panel("Backdrop", canvas, Vector2.Zero, color ?? Dim);
        dim.RectTransform.Stretch();
        return dim;
    }

    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        rect.SetAnchors(anchor, anchor);
        if (pivot is { } p) rect.Pivot = p;
        rect.AnchoredPosition = position;
    }

    /// <summary>A label placed at <paramref name="position"/> of its parent's centre.</summary>
    public static Text Line(string name, Transform parent, Vector2 position, Vector2 size, string value, float fontSize, Color color)
    {
        var label = UiBuilder.Label(name, parent, size, value, fontSize, color);
        label.RectTransform.AnchoredPosition = position;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button at <paramref name="position"/> calling <paramref name="method"/> of <paramref name="target"/> by name.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string caption, Color color, Component target, string method)
    {
        var button = UiBuilder.Button(name, parent, size, caption, color);
        button.RectTransform.AnchoredPosition = position;
        button.OnClick.AddListener(target, method);
        return button;
    }

    /// <summary>Frees the pointer while the screen is open (a captured pointer could not press its buttons).</summary>
    public static void FreePointer(GameObject root) => root.AddComponent<CursorLock>().Locked = false;

    /// <summary>A filled bar over a dark track; the returned image is the fill.</summary>
    public static Image Bar(string name, Transform parent, Vector2 position, Vector2 size, Color fill)
    {
        var track = UiBuilder.Panel(name, parent, size, Ink, size.Y / 2f);
        track.RectTransform.AnchoredPosition = position;
        var bar = UiBuilder.Panel("Fill", track.Transform, Vector2.Zero, fill, size.Y / 2f);
        bar.RectTransform.Stretch(3f);
        bar.Sprite = UiSprites.White;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        return bar;
    }
}
