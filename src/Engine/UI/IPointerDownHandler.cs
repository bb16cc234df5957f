namespace Chromabrawl.Engine;

/// <summary>A component that reacts when the primary button goes down over the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
