using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// An on-screen stick of the touch-controls layer: pressing inside its rectangle and dragging moves
/// <see cref="Handle"/> up to <see cref="Radius"/> canvas units from the centre and pushes the named axes
/// (<see cref="HorizontalAxis"/>, <see cref="VerticalAxis"/>) by the offset over the radius; pushes within
/// <see cref="DeadZone"/> read as rest. Releasing recentres it. Works with the mouse as with a finger.
/// </summary>
public sealed class VirtualJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";
    public float Radius { get; set; } = 90f;
    public float DeadZone { get; set; } = 0.1f;
    public RectTransform? Handle { get; set; }

    /// <summary>The current push, each axis from -1 to 1 (length at most 1).</summary>
    public Vector2 Value { get; private set; }

    RectTransform Area => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData.Position);
    public void OnDrag(PointerEventData eventData) => Follow(eventData.Position);
    public void OnPointerUp(PointerEventData eventData) => Push(Vector2.Zero);

    protected internal override void OnDisable() => Push(Vector2.Zero);

    void Follow(Vector2 screenPoint)
    {
        var area = Area;
        var centre = area.Rect.Center;
        var offset = (area.ScreenToLocal(screenPoint) - centre) / MathF.Max(Radius, 1f);
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        Push(offset);
    }

    void Push(Vector2 offset)
    {
        if (Handle.IsAlive()) Handle.AnchoredPosition = offset * Radius;
        Value = offset.Length() <= DeadZone ? Vector2.Zero : offset;
        var input = NamedInput.Of(GameObject.World);
        input.SetTouchAxis(HorizontalAxis, Value.X);
        input.SetTouchAxis(VerticalAxis, Value.Y);
    }
}
