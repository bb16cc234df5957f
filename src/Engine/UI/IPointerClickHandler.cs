namespace Chromabrawl.Engine;

/// <summary>A component that reacts when the primary button goes down and up over the same element without a drag taking over.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
