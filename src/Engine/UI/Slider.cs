/*
 * Keeps a number inside a range and shows it through the anchors of a fill and a handle. Presses
 * and drags go to FollowPointer, which turns a screen point into a fraction along the rectangle
 * and assigns NormalizedValue. That property, Value and the range setters all end in Set, which
 * clamps, rounds, stores, redraws and then notifies.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers only when asked), set by
/// clicking or dragging along the slider's rectangle. <see cref="FillRect"/> stretches from the start to the value
/// and <see cref="HandleRect"/> sits at it; <see cref="OnValueChanged"/> runs on every change.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float minValue, maxValue = 1f, value;
    bool wholeNumbers;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// Re-clamps the stored value at once, so setting a bound can change it and raise the event:
    /// from the defaults, MinValue = 5 gives the range 1 to 5 and moves the value from 0 to 1.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => MathX.InverseLerp(minValue, maxValue, value);
        set => Value = MathX.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    protected internal override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable) FollowPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable) FollowPointer(eventData.Position);
    }

    void FollowPointer(Vector2 screenPoint)
    {
        var rect = RectTransform.Rect;
        var local = RectTransform.ScreenToLocal(screenPoint);
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal
            ? MathX.InverseLerp(rect.X, rect.XMax, local.X)
            : MathX.InverseLerp(rect.Y, rect.YMax, local.Y);
        // Reversed directions count from the far edge, so a press a quarter of the way from the
        // rectangle's minimum becomes 0.75.
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    void Set(float input, bool notify)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        float next = Math.Clamp(input, low, high);
        if (wholeNumbers) next = MathF.Round(next);
        // An equal value still needs a redraw, since a moved bound changes its fraction: 5 lies at
        // 0.5 of 0 to 10 but at 0.25 of 0 to 20.
        if (next == value) { UpdateVisuals(); return; }
        // Stored before the event runs, so a listener that reads Value sees the new one.
        value = next;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(next);
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        if (FillRect.IsAlive())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At t = 0.3 on the horizontal axis the fill spans 0 to 0.3, or 0.7 to 1 when
            // reversed.
            if (reversed) Set(ref min, axis, 1f - t); else Set(ref max, axis, t);
            FillRect.SetAnchors(min, max);
        }
        if (HandleRect.IsAlive())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = reversed ? 1f - t : t;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            HandleRect.SetAnchors(min, max);
        }
    }

    static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
