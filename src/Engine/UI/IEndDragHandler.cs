namespace Chromabrawl.Engine;

/// <summary>A component that reacts when the button is released after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
