namespace Chromabrawl.Engine;

/// <summary>
/// Base of the controls the pointer works (button, toggle, slider): an interactable switch and the tints its
/// target graphic takes when normal, hovered, pressed and disabled. A control is interactable only while it is
/// enabled, its own switch is on and no canvas group above it says otherwise.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool hovered, pressed;
    internal bool groupsAllowInteraction = true;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the image or text on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsInteractable => Interactable && IsActiveAndEnabled && groupsAllowInteraction;
    public bool IsPressed => pressed && IsInteractable;
    public bool IsHovered => hovered;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake()
    {
        _ = RectTransform;
        if (!TargetGraphic.IsAlive()) TargetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        RefreshTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => hovered = true;
    public virtual void OnPointerExit(PointerEventData eventData) => hovered = false;
    public virtual void OnPointerDown(PointerEventData eventData) => pressed = IsInteractable;
    public virtual void OnPointerUp(PointerEventData eventData) => pressed = false;

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint =>
        !IsInteractable ? DisabledColor : pressed ? PressedColor : hovered ? HighlightedColor : NormalColor;

    internal void RefreshTint()
    {
        if (TargetGraphic.IsAlive()) TargetGraphic.StateTint = CurrentTint;
    }
}
