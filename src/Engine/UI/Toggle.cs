/*
 * Holds one flag and keeps the checkmark's Enabled equal to it; a click while interactable goes
 * through the IsOn setter, which stores, redraws and then notifies.
 */
namespace Chromabrawl.Engine;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>, shows or hides <see cref="Checkmark"/> and raises <see cref="OnValueChanged"/>.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn = true;

    public Graphic? Checkmark { get; set; }
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            // An unchanged flag raises no event, but the checkmark is still matched to it, because
            // assigning Checkmark does not do so.
            if (isOn == value) { ShowCheckmark(); return; }
            isOn = value;
            ShowCheckmark();
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    protected internal override void OnEnable() => ShowCheckmark();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) IsOn = !isOn;
    }

    void ShowCheckmark()
    {
        if (Checkmark.IsAlive()) Checkmark.Enabled = isOn;
    }
}
