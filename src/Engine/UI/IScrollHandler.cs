namespace Chromabrawl.Engine;

/// <summary>A component that reacts when the scroll wheel turns over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
