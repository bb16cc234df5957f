namespace Chromabrawl.Game.Seams;

/// <summary>
/// What the economy needs of the local-notification service (<c>MobileNotifications</c>): a notification
/// shown a number of seconds from now. The live one is <c>Live&lt;ILocalNotifications&gt;.Current</c>; with
/// none, no reminder is scheduled and the caller goes on.
/// </summary>
public interface ILocalNotifications
{
    void showNotification(string title, string body, int sec);
}
