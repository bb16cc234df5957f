namespace Chromabrawl.Engine;

/// <summary>A component that reacts when the primary button, pressed over the element, is released (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
