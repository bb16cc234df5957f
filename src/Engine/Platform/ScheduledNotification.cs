namespace Chromabrawl.Engine;

/// <summary>One notification of the schedule: its channel, texts, delivery moment (UTC) and state.</summary>
public sealed class ScheduledNotification
{
    public string Channel { get; set; } = "";
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public DateTime DeliverAtUtc { get; set; }
    public NotificationState State { get; set; }

    /// <summary>Kept across a restart of the device (the scheduler's reschedule flag).</summary>
    public bool Reschedule { get; set; }
}
