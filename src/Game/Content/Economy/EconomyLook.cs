using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The shared look of the economy's screens and dialogs on the 1280 x 720 canvas: colours, the full-screen
/// backdrop, the title bar with its back button, cards, pop-ups and small placing helpers.
/// </summary>
public static class EconomyLook
{
    public static readonly Color Night = Color.FromHex("#151A3A");
    public static readonly Color Panel = Color.FromHex("#2B3160");
    public static readonly Color Card = Color.FromHex("#3A4280");
    public static readonly Color Ink = Color.FromHex("#1B1F3B");
    public static readonly Color Paper = Color.FromHex("#F4F1EA");
    public static readonly Color Gold = Color.FromHex("#F6C431");
    public static readonly Color Green = Color.FromHex("#2EB85C");
    public static readonly Color Orange = Color.FromHex("#FF7A3D");
    public static readonly Color Blue = Color.FromHex("#3FA9F5");
    public static readonly Color Red = Color.FromHex("#E8344E");
    public static readonly Color Muted = Color.FromHex("#C9D1FF");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.62f);

    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        rect.SetAnchors(anchor, anchor);
        if (pivot is { } p) rect.Pivot = p;
        rect.AnchoredPosition = position;
    }

    /// <summary>A screen's template canvas (a menu canvas) with its full-screen backdrop, which takes every click under the screen.</summary>
    public static Canvas Screen(string name, int sortOrder, Color backdrop)
    {
        var canvas = UiBuilder.CanvasTemplate(name, sortOrder);
        MenuLook.Fit(canvas);
        var back = UiBuilder.Panel("Backdrop", canvas.Transform, Vector2.Zero, backdrop);
        back.RectTransform.Stretch();
        return canvas;
    }

    /// <summary>The title across the top and the back button at the top left.</summary>
    public static Button TitleBar(Transform parent, string title)
    {
        var label = UiBuilder.Label("Title", parent, new Vector2(700f, 64f), title, 46f, Gold);
        Place(label.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -52f));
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

    /// <summary>A dialog's template canvas over the screen below, with a shade that takes every click under it.</summary>
    public static Canvas Dialog(string name, int sortOrder)
    {
        var canvas = UiBuilder.CanvasTemplate(name, sortOrder);
        MenuLook.Fit(canvas);
        var shade = UiBuilder.Panel("Shade", canvas.Transform, Vector2.Zero, Shade);
        shade.RectTransform.Stretch();
        return canvas;
    }
}
