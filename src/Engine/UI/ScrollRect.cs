using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A scroll view: <see cref="Content"/> (a direct child of <see cref="Viewport"/>, larger than it) is dragged or
/// wheeled along the allowed axes and stays within bounds. The viewport should carry a <see cref="RectMask"/> so
/// content outside it is neither drawn nor clickable (<see cref="UiBuilder.ScrollView"/> sets that up).
/// <see cref="NormalizedPosition"/> is 0 at the left / bottom end and 1 at the right / top end of each axis.
/// A drag that starts on a button inside scrolls instead of clicking it.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Vector2 dragStartPointer, dragStartContent;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per notch of the scroll wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    RectTransform View => Viewport.IsAlive() ? Viewport : RectTransform;

    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Content.IsAlive()) return Vector2.Zero;
            var (view, content) = Bounds();
            return new Vector2(Normalized(view.X, content.X, content.Width - view.Width), Normalized(view.Y, content.Y, content.Height - view.Height));
        }
        set
        {
            if (!Content.IsAlive()) return;
            var (view, content) = Bounds();
            var offset = new Vector2(
                Horizontal ? Offset(view.X, content.X, content.Width - view.Width, value.X) : 0f,
                Vertical ? Offset(view.Y, content.Y, content.Height - view.Height, value.Y) : 0f);
            Move(offset);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    static float Normalized(float viewMin, float contentMin, float hidden) =>
        hidden <= 0f ? 0f : MathX.Clamp01((viewMin - contentMin) / hidden);

    static float Offset(float viewMin, float contentMin, float hidden, float normalized) =>
        hidden <= 0f ? viewMin - contentMin : viewMin - MathX.Clamp01(normalized) * hidden - contentMin;

    void Move(Vector2 offset)
    {
        if (offset == Vector2.Zero || !Content.IsAlive()) return;
        Content.AnchoredPosition += offset;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The viewport's and the content's rectangles, both in the viewport's units.</summary>
    (UiRect View, UiRect Content) Bounds()
    {
        var view = View;
        view.EnsureLayoutChain();
        var content = Content!;
        content.EnsureLayoutChain();
        var rect = content.Rect;
        var scale = content.Transform.LocalScale;
        var at = content.Transform.LocalPosition;
        var min = new Vector2(at.X + rect.X * scale.X, at.Y + rect.Y * scale.Y);
        var max = new Vector2(at.X + rect.XMax * scale.X, at.Y + rect.YMax * scale.Y);
        return (view.Rect, UiRect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max)));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Content.IsAlive()) return;
        dragStartPointer = View.ScreenToLocal(eventData.PressPosition);
        dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Content.IsAlive()) return;
        var moved = View.ScreenToLocal(eventData.Position) - dragStartPointer;
        var target = dragStartContent + new Vector2(Horizontal ? moved.X : 0f, Vertical ? moved.Y : 0f);
        Content.AnchoredPosition = target;
        Clamp();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData eventData) => Clamp();

    public void OnScroll(PointerEventData eventData)
    {
        if (!Content.IsAlive()) return;
        // The wheel scrolls vertically when it can, else horizontally; turning it up shows what lies above / to the left.
        float amount = eventData.ScrollDelta * ScrollSensitivity;
        var offset = Vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f);
        Content.AnchoredPosition += offset;
        Clamp();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    void Clamp()
    {
        var current = NormalizedPosition;
        var (view, content) = Bounds();
        var offset = new Vector2(
            Offset(view.X, content.X, content.Width - view.Width, current.X),
            Offset(view.Y, content.Y, content.Height - view.Height, current.Y));
        if (!Horizontal) offset.X = 0f;
        if (!Vertical) offset.Y = 0f;
        if (offset != Vector2.Zero) Content!.AnchoredPosition += offset;
    }
}
