namespace Chromabrawl.Game.Tests.Economy;

/// <summary>A notification service that records what it was asked to show.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    public List<(string Title, string Body, int Seconds)> Shown { get; } = [];

    public void showNotification(string title, string body, int sec) => Shown.Add((title, body, sec));
}
