namespace Chromabrawl.Engine;

/// <summary>A component that reacts when the pointer comes over the element or one below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
