/*
 * Checks the text form in which SavedDates keeps dates in Prefs. Write and Format produce a fixed
 * month-first text, and Read and Parse turn it back; an absent key falls back to a default text,
 * an unreadable one to FarPast with a warning. The device's culture must affect neither direction.
 */
using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class SavedDatesTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_date_round_trips_through_its_saved_text()
    {
        // Day and month are both below 13, so swapping them would still parse but give another
        // date.
        var moment = new DateTime(2031, 11, 4, 17, 5, 9);
        SavedDates.Write("SpinDate", moment);
        Assert.Equal("11/04/2031 17:05:09", Prefs.GetString("SpinDate"));
        Assert.Equal(moment, SavedDates.Read("SpinDate"));
    }

    [Fact]
    public void An_absent_key_reads_as_its_default_text()
    {
        Assert.Equal(SavedDates.FarPast, SavedDates.Read("PlayDate"));
        // A second argument replaces the default text, so the same kind of absent key reads as
        // that moment and not as FarPast.
        Assert.Equal(new DateTime(2017, 7, 2, 15, 42, 32), SavedDates.Read("PlayDate15", SavedDates.DailyRewardDefaultText));
    }

    /// <summary>
    /// The rows include a month and day out of range, ISO order and dotted separators: a plausible
    /// date in another layout is refused, not guessed at.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("13/45/2020 00:00:00")]
    [InlineData("2020-01-01T10:00:00")]
    [InlineData("04.11.2031 17:05:09")]
    public void An_unreadable_text_reads_as_the_far_past_without_throwing(string stored)
    {
        Prefs.SetString("PlayDate", stored);
        Assert.Equal(SavedDates.FarPast, SavedDates.Read("PlayDate"));
        Assert.True(game.LoggedWarning("Unreadable saved date"));
    }

    [Fact]
    public void The_device_culture_never_changes_the_stored_form()
    {
        // InvariantCulture is read-only, so a clone is altered. In .NET format strings "/" and ":"
        // stand for the culture's separators, so formatting with this culture would give "." and
        // "-".
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dotted.DateTimeFormat.DateSeparator = ".";
        dotted.DateTimeFormat.TimeSeparator = "-";
        dotted.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = dotted;
        try
        {
            var moment = new DateTime(2024, 2, 29, 8, 30, 0);
            Assert.Equal("02/29/2024 08:30:00", SavedDates.Format(moment));
            Assert.Equal(moment, SavedDates.Parse("02/29/2024 08:30:00"));
        }
        finally
        {
            // Restored even when an assertion fails, so the altered culture does not reach other
            // code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
