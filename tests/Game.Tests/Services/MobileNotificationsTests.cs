/*
 * Checks the reminders set at launch and at quit, and the toast for one that comes due during
 * play. Launch loads the setup scene, and disposing the host plays the part of quitting. Due times
 * follow the fake wall clock, which the tests move with Advance, while the toast needs frames to
 * run; a test of the toast must therefore move both.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Services;

public class MobileNotificationsTests : IDisposable
{
    readonly StartupGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Delivery times are kept in UTC but NextSpinDate is written in local time, so the tests need
    /// both forms of now.
    /// </summary>
    DateTime UtcNow => game.Clock.GetUtcNow().UtcDateTime;
    DateTime LocalNow => game.Clock.GetLocalNow().DateTime;
    ScheduledNotification[] Pending => game.Notifications.Pending.ToArray();

    void Launch()
    {
        game.Begin(SetupScene.Name);
        game.Host.RunFrames(1);
    }

    [Fact]
    public void A_launch_clears_the_old_schedule_and_sets_the_return_reminder_48_h_ahead()
    {
        game.Notifications.Initialize(MobileNotifications.Channel);
        game.Notifications.Schedule("Daily Reward", "Your daily reward is ready, Claim Now!!!", UtcNow.AddSeconds(86401));
        // Already due, so TakeDue turns it into a delivered entry. The launch then has one pending
        // and one delivered entry to clear.
        game.Notifications.Schedule("Old", "delivered", UtcNow.AddSeconds(-5));
        game.Notifications.TakeDue(UtcNow);

        Launch();

        // Entries is read instead of Pending, so a delivered leftover would fail the test too.
        var reminder = Assert.Single(game.Notifications.Entries);
        Assert.Equal((MobileNotifications.ReturnTitle, MobileNotifications.ReturnBody, "Cube1"), (reminder.Title, reminder.Body, reminder.Channel));
        Assert.Equal(UtcNow.AddSeconds(MobileNotifications.ReturnSeconds), reminder.DeliverAtUtc, TimeSpan.FromSeconds(1));
        Assert.True(reminder.Reschedule);
    }

    /// <summary>
    /// Whole days are dropped from the wait: 3 h 20 min stays 12000 s, while 26 h is 93600 s, less
    /// 86400 s, which leaves 7200 s.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600 + 20 * 60, 12000)]
    [InlineData(26 * 3600, 7200)]
    public void At_quit_the_free_spin_reminder_comes_when_the_next_spin_is_due_without_whole_days(int dueInSeconds, int expectedDelay)
    {
        Launch();
        // Time passes between launch and quit, so a delay measured from the launch would be ten
        // minutes out.
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        SavedDates.Write("NextSpinDate", LocalNow.AddSeconds(dueInSeconds));
        game.Host.Dispose();

        var spin = Assert.Single(Pending, n => n.Title == MobileNotifications.SpinTitle);
        Assert.Equal(MobileNotifications.SpinBody, spin.Body);
        Assert.Equal(UtcNow.AddSeconds(expectedDelay), spin.DeliverAtUtc, TimeSpan.FromSeconds(1));
        Assert.Single(Pending, n => n.Title == MobileNotifications.ReturnTitle);
    }

    /// <summary>
    /// "past" is replaced below by a real date 30 minutes ago. The other two are stored as they
    /// stand: one has the shape of a date with impossible numbers, the other is a word.
    /// </summary>
    [Theory]
    [InlineData("past")]
    [InlineData("13/45/2026 99:00:00")]
    [InlineData("tomorrow")]
    public void A_spin_already_due_or_a_date_that_cannot_be_read_schedules_no_free_spin_reminder(string next)
    {
        Launch();
        Prefs.SetString("NextSpinDate", next == "past" ? SavedDates.Format(LocalNow.AddMinutes(-30)) : next);
        game.Host.Dispose();
        Assert.DoesNotContain(Pending, n => n.Title == MobileNotifications.SpinTitle);
    }

    [Fact]
    public void A_fresh_install_has_no_spin_due_in_the_future_so_no_free_spin_reminder()
    {
        Launch();
        game.Host.Dispose();
        Assert.DoesNotContain(Pending, n => n.Title == MobileNotifications.SpinTitle);
    }

    [Fact]
    public void A_reminder_that_comes_due_while_the_game_runs_shows_as_a_toast()
    {
        Launch();
        MobileNotifications.instance!.showNotification("Daily Reward", "Your daily reward is ready, Claim Now!!!", 60);
        var toast = game.World.FindFirst<NotificationToast>()!;
        // Frames alone do not bring the reminder, since the wall clock has not reached its 60 s.
        game.Host.RunSeconds(1.1f);
        Assert.Null(toast.Showing);

        game.Clock.Advance(TimeSpan.FromSeconds(61));
        game.Host.RunSeconds(1.1f);

        Assert.Equal("Daily Reward", toast.Showing!.Title);
        Assert.Equal(NotificationState.Delivered, toast.Showing.State);
        // The toast leaves by game time, so frames are enough here.
        game.Host.RunSeconds(NotificationToast.ShowSeconds + 0.1f);
        Assert.Null(toast.Showing);
    }
}
