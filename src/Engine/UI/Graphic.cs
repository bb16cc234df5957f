namespace Chromabrawl.Engine;

/// <summary>
/// Something a canvas draws in its element's rectangle: text, images. <see cref="Color"/> is the element's own
/// colour; a button or toggle on the same element multiplies in its state tint. A graphic with
/// <see cref="RaycastTarget"/> catches the pointer: it receives clicks (through the nearest handler above it)
/// and blocks everything drawn under it.
/// </summary>
public abstract class Graphic : Component
{
    RectTransform? rect;

    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of the selectable driving this graphic (white when none).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => rect.IsAlive() ? rect : rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;
}
