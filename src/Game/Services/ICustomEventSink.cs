namespace Chromabrawl.Game.Services;

/// <summary>The custom-events analytics service: an event name with text keys mapped to texts, numbers or booleans.</summary>
public interface ICustomEventSink
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object> values);
}
