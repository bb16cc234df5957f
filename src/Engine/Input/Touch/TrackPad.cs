using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// An on-screen look pad of the touch-controls layer: dragging across it pushes the named axes
/// (<see cref="HorizontalAxis"/>, <see cref="VerticalAxis"/>, "Mouse X" / "Mouse Y" unless set) by the motion
/// times <see cref="Scale"/>, as a mouse would. <see cref="Smoothing"/> (0 to 1) is the share of each frame's
/// motion that reaches the axes at once; the rest carries into the next frames, so lower values feel heavier.
/// No motion is lost either way. The game feeds its look-sensitivity setting into <see cref="Smoothing"/>.
/// </summary>
public sealed class TrackPad : Component, IDragHandler
{
    Vector2 pending, output;
    float smoothing = 0.75f;

    public string HorizontalAxis { get; set; } = "Mouse X";
    public string VerticalAxis { get; set; } = "Mouse Y";

    /// <summary>Axis units per canvas unit of finger motion.</summary>
    public float Scale { get; set; } = 0.1f;

    public float Smoothing { get => smoothing; set => smoothing = Math.Clamp(value, 0.01f, 1f); }

    /// <summary>The axes' value this frame.</summary>
    public Vector2 Output => output;

    public void OnDrag(PointerEventData eventData)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        var now = rect.ScreenToLocal(eventData.Position);
        var before = rect.ScreenToLocal(eventData.Position - eventData.Delta);
        pending += now - before;
    }

    protected internal override void LateUpdate()
    {
        output += (pending * Scale - output) * smoothing;
        pending = Vector2.Zero;
        if (output.LengthSquared() < 1e-10f) output = Vector2.Zero;
        var input = NamedInput.Of(GameObject.World);
        input.SetTouchAxis(HorizontalAxis, output.X);
        input.SetTouchAxis(VerticalAxis, output.Y);
    }

    protected internal override void OnDisable()
    {
        pending = output = Vector2.Zero;
        var input = NamedInput.Of(GameObject.World);
        input.SetTouchAxis(HorizontalAxis, 0f);
        input.SetTouchAxis(VerticalAxis, 0f);
    }
}
