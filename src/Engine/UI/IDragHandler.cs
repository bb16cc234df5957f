namespace Chromabrawl.Engine;

/// <summary>A component that reacts when the pointer moves during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
