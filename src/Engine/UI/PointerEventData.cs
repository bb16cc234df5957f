using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// The pointer as the event system sees it, passed to every handler. Positions are window pixels with the
/// origin at the top left, +Y down (as the mouse reports them). One instance is reused; do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public float ScrollDelta { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>The object that received the press (the down or click handler), while the button is held.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag, while the button is held.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost pointer target under the pointer.</summary>
    public GameObject? Hovered { get; internal set; }

    internal GameObject? ClickCandidate;
    internal bool EligibleForClick;
}
