namespace Chromabrawl.Engine;

/// <summary>A component that reacts when the pointer leaves the element and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
