namespace Chromabrawl.Engine;

/// <summary>Where a scheduled notification stands: waiting for its time, or delivered (shown) and not yet dismissed.</summary>
public enum NotificationState
{
    Pending,
    Delivered,
}
