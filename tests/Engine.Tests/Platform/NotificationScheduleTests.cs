/*
 * Checks that a notification schedule keeps its state in a file. A restart is played by making a
 * new NotificationSchedule on the same path, and the time is passed in from a fixed moment, so no
 * real clock is involved. Each test has its own temporary directory, deleted afterwards.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Platform;

public class NotificationScheduleTests : IDisposable
{
    readonly string directory = Path.Combine(Path.GetTempPath(), "chromabrawl-notifications-" + Guid.NewGuid().ToString("N"));
    readonly DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public NotificationScheduleTests() => Directory.CreateDirectory(directory);

    public void Dispose() => Directory.Delete(directory, recursive: true);

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the test below spells out the full
    /// name.
    /// </summary>
    string File => Path.Combine(directory, NotificationSchedule.FileName);

    [Fact]
    public void The_schedule_survives_a_restart_in_its_file_and_due_entries_are_handed_over_once()
    {
        var first = new NotificationSchedule(File);
        // Before Initialize sets a channel, Schedule returns null and stores nothing.
        Assert.Null(first.Schedule("Early", "before the channel", now));
        first.Initialize(new NotificationChannel("Cube1", "Game", "d"));
        first.Schedule("Later", "b", now.AddHours(2));
        first.Schedule("Soon", "a", now.AddMinutes(1));

        var second = new NotificationSchedule(File);
        // Entries keep the order they were scheduled in, not the order they fall due.
        Assert.Equal(["Later", "Soon"], second.Entries.Select(e => e.Title));
        Assert.Equal(["Soon"], second.TakeDue(now.AddMinutes(5)).Select(e => e.Title));
        Assert.Empty(second.TakeDue(now.AddMinutes(6)));

        var third = new NotificationSchedule(File);
        Assert.Equal(NotificationState.Delivered, third.Entries.Single(e => e.Title == "Soon").State);
        // Dismissing removes delivered entries; cancelling then clears the pending one.
        third.DismissAllNotifications();
        Assert.Equal(["Later"], third.Entries.Select(e => e.Title));
        third.CancelAllNotifications();
        Assert.Empty(new NotificationSchedule(File).Entries);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"a\": 1}")]
    public void A_file_that_cannot_be_read_starts_an_empty_schedule(string content)
    {
        System.IO.File.WriteAllText(File, content);
        Assert.Empty(new NotificationSchedule(File).Entries);
    }
}
