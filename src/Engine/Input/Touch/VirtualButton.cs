namespace Chromabrawl.Engine;

/// <summary>
/// An on-screen button of the touch-controls layer: held while the pointer presses it, it holds the named input
/// button <see cref="ButtonName"/> (as a key bound to it would). Needs a raycast-target graphic on its object.
/// </summary>
public sealed class VirtualButton : Component, IPointerDownHandler, IPointerUpHandler
{
    bool held;

    public string ButtonName { get; set; } = "Fire";
    public bool IsHeld => held;

    public void OnPointerDown(PointerEventData eventData) => Hold(true);
    public void OnPointerUp(PointerEventData eventData) => Hold(false);

    protected internal override void OnDisable() => Hold(false);

    void Hold(bool value)
    {
        if (held == value) return;
        held = value;
        NamedInput.Of(GameObject.World).SetTouchButton(ButtonName, value);
    }
}
