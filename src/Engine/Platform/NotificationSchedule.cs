using System.Text.Json;
using System.Text.Json.Serialization;

namespace Chromabrawl.Engine;

/// <summary>
/// The local-notification scheduler: one channel, a list of pending and delivered notifications, cancel and
/// dismiss. With a file (notifications.json in the data directory) every change is written to it at once, atomically,
/// and the next launch reads it back; without one it only keeps the list in memory (the stand-in tests read).
/// While the game runs, <see cref="TakeDue"/> hands over what has come due, so the game can show it. A file that
/// cannot be read is logged and the schedule starts empty. Not thread-safe: use it from the main thread.
/// </summary>
public sealed class NotificationSchedule
{
    public const string FileName = "notifications.json";

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true, Converters = { new JsonStringEnumConverter() } };

    readonly string? path;
    readonly List<ScheduledNotification> entries = [];

    public NotificationSchedule(string? path = null)
    {
        this.path = path;
        if (path is not null && File.Exists(path)) Read(path);
    }

    public NotificationChannel? Channel { get; private set; }
    public IReadOnlyList<ScheduledNotification> Entries => entries;
    public IEnumerable<ScheduledNotification> Pending => entries.Where(e => e.State == NotificationState.Pending);

    public void Initialize(NotificationChannel channel) => Channel = channel;

    /// <summary>Schedules a notification on the channel; none before <see cref="Initialize"/>.</summary>
    public ScheduledNotification? Schedule(string title, string body, DateTime deliverAtUtc)
    {
        if (Channel is null) return null;
        var entry = new ScheduledNotification
        {
            Channel = Channel.Id,
            Title = title,
            Body = body,
            DeliverAtUtc = DateTime.SpecifyKind(deliverAtUtc, DateTimeKind.Utc),
            State = NotificationState.Pending,
        };
        entries.Add(entry);
        Write();
        return entry;
    }

    /// <summary>Marks an entry for rescheduling and saves that.</summary>
    public void MarkReschedule(ScheduledNotification entry)
    {
        entry.Reschedule = true;
        Write();
    }

    public void CancelAllNotifications()
    {
        if (entries.RemoveAll(e => e.State == NotificationState.Pending) > 0) Write();
    }

    public void DismissAllNotifications()
    {
        if (entries.RemoveAll(e => e.State == NotificationState.Delivered) > 0) Write();
    }

    /// <summary>The pending notifications due by <paramref name="nowUtc"/>, now marked delivered, oldest first.</summary>
    public List<ScheduledNotification> TakeDue(DateTime nowUtc)
    {
        var due = entries.Where(e => e.State == NotificationState.Pending && e.DeliverAtUtc <= nowUtc).OrderBy(e => e.DeliverAtUtc).ToList();
        if (due.Count == 0) return due;
        foreach (var entry in due) entry.State = NotificationState.Delivered;
        Write();
        return due;
    }

    void Read(string file)
    {
        try
        {
            var read = JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllText(file), Json);
            if (read is not null) entries.AddRange(read.Where(e => e is not null));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Notification schedule {file} cannot be read ({error.Message}); starting with an empty one.");
        }
    }

    void Write()
    {
        if (path is null) return;
        try
        {
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(entries, Json));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Notification schedule {path} cannot be written: {error.Message}");
        }
    }
}
