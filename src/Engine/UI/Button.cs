namespace Chromabrawl.Engine;

/// <summary>
/// A clickable control: <see cref="OnClick"/> runs when the pointer goes down and up over it while it is
/// interactable. Listeners can be delegates or methods named on a component (see <see cref="UiEvent"/>).
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
