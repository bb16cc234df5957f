using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The persistent local-notification service. At launch it clears what is pending and delivered and schedules the
/// return reminder 48 h ahead; at quit it schedules the free-spin reminder for when the fortune wheel's next free
/// spin is due; <see cref="showNotification"/> schedules any reminder a number of seconds ahead (the daily reward's).
/// Dates are read in the stored invariant form; a reminder whose moment has passed, or whose saved date cannot be
/// read, is dropped. Due reminders show as a toast while the game runs (<see cref="NotificationToast"/>).
/// </summary>
public sealed class MobileNotifications : Component, ILocalNotifications
{
    public const string ReturnTitle = "Dravo";
    public const string ReturnBody = "Let's jump into arena & paint the enemies.";
    public const int ReturnSeconds = 172800;
    public const string SpinTitle = "Spin Wheel";
    public const string SpinBody = "Free spin is available now. Try your luck ";

    public static readonly NotificationChannel Channel = new("Cube1", "This is game notification", "sdsd");

    public static MobileNotifications? instance
    {
        get => Live<MobileNotifications>.Current;
        set => Live<MobileNotifications>.Current = value;
    }

    public string nextDateString = "";
    public string currentDateString = "";
    public DateTime oldDateTime;
    public DateTime nextDateTime;

    static NotificationSchedule Scheduler => Platform.Current.Notifications;
    static TimeProvider Clock => Platform.Current.Clock;

    protected override void Awake()
    {
        instance = this;
        Live<ILocalNotifications>.Current = this;
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        StartNotification();
        Scheduler.DismissAllNotifications();
        Scheduler.CancelAllNotifications();
        showNotification(ReturnTitle, ReturnBody, ReturnSeconds);
    }

    public void StartNotification() => Scheduler.Initialize(Channel);

    public void showNotification(string title, string body, int sec) =>
        ShowNotificationAfterDelay(title, body, Clock.GetUtcNow().UtcDateTime.AddSeconds(sec));

    public void ShowNotificationAfterDelay(string title, string body, DateTime timeUtc)
    {
        if (timeUtc <= Clock.GetUtcNow().UtcDateTime)
        {
            Log.Info($"Reminder \"{title}\" not scheduled: its moment has passed.");
            return;
        }
        var entry = Scheduler.Schedule(title, body, timeUtc);
        if (entry is not null) Scheduler.MarkReschedule(entry);
    }

    protected override void OnApplicationQuit()
    {
        Log.Info("Application Quit");
        checkSpinStatus();
    }

    /// <summary>The free-spin reminder: due when the wheel's next free spin is, counted without whole days.</summary>
    public void checkSpinStatus()
    {
        currentDateString = Prefs.GetString("SpinDate", SavedDates.FarPastText);
        if (!SavedDates.TryParse(currentDateString, out oldDateTime))
        {
            Log.Warning($"Free-spin reminder dropped: the saved \"SpinDate\" \"{currentDateString}\" is not a date.");
            return;
        }
        nextDateString = Prefs.GetString("NextSpinDate", SavedDates.Format(oldDateTime + FortuneWheelManager.FreeSpinWait));
        if (!SavedDates.TryParse(nextDateString, out nextDateTime))
        {
            Log.Warning($"Free-spin reminder dropped: the saved \"NextSpinDate\" \"{nextDateString}\" is not a date.");
            return;
        }
        var span = nextDateTime - Clock.GetLocalNow().DateTime;
        int delay = span.Hours * 3600 + span.Minutes * 60 + span.Seconds;
        showNotification(SpinTitle, SpinBody, delay);
    }
}
