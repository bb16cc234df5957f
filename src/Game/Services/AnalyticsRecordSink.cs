/*
 * Turns each call on either analytics interface into one AnalyticsRecord and hands it straight to
 * Write, so a subclass implements only that method. Nothing is queued or filtered here.
 */
namespace Chromabrawl.Game.Services;

/// <summary>Both analytics services over one stream of <see cref="AnalyticsRecord"/>s; a subclass decides where they go.</summary>
public abstract class AnalyticsRecordSink : ICustomEventSink, IGameAnalyticsSink
{
    /// <summary>
    /// Shared by the records that carry no values, so a receiver must not cast it back and add to
    /// it.
    /// </summary>
    static readonly IReadOnlyDictionary<string, object> NoValues = new Dictionary<string, object>();

    protected abstract void Write(AnalyticsRecord record);

    /// <summary>
    /// Copies the values, so a caller that reuses its dictionary cannot alter a record already
    /// written.
    /// </summary>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object> values) =>
        Write(new AnalyticsRecord("custom", name, new Dictionary<string, object>(values)));

    public void Initialize() => Write(new AnalyticsRecord("initialize", "game-analytics", NoValues));

    /// <summary>
    /// The status becomes the record's name: Complete is written as "complete".
    /// </summary>
    public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2, string progression3) =>
        Write(new AnalyticsRecord("progression", status.ToString().ToLowerInvariant(), new Dictionary<string, object>
        {
            ["progression1"] = progression1, ["progression2"] = progression2, ["progression3"] = progression3,
        }));

    public void ResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId) =>
        Write(new AnalyticsRecord("resource", currency, new Dictionary<string, object>
        {
            ["flow"] = flow.ToString().ToLowerInvariant(), ["amount"] = amount, ["itemType"] = itemType, ["itemId"] = itemId,
        }));

    public void DesignEvent(string eventName) => Write(new AnalyticsRecord("design", eventName, NoValues));
}
