namespace Chromabrawl.Engine;

/// <summary>A component that reacts when the pointer, held, moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
