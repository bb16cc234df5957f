/*
 * Separates game-analytics calls from whatever receives them; AnalyticsRecordSink implements it
 * beside ICustomEventSink, so one object can serve both.
 */
namespace Chromabrawl.Game.Services;

/// <summary>The game-analytics service: progression, resource and design events.</summary>
public interface IGameAnalyticsSink
{
    void Initialize();
    void ProgressionEvent(ProgressionStatus status, string progression1, string progression2, string progression3);
    void ResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId);
    void DesignEvent(string eventName);
}
