namespace Chromabrawl.Game.Tests.FrontEnd;

/// <summary>A wall clock that stands still until a test moves it; local time is UTC.</summary>
public sealed class TestClock(DateTime start) : TimeProvider
{
    DateTimeOffset now = new(DateTime.SpecifyKind(start, DateTimeKind.Unspecified), TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public DateTime Now => now.DateTime;

    public void Advance(TimeSpan by) => now += by;
}
