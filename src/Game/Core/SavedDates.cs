using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The one way dates are stored as text: the fixed invariant form "MM/dd/yyyy HH:mm:ss", whatever the
/// device's culture. Reading never throws: a text that does not parse reads as <see cref="FarPastText"/>.
/// Use <see cref="Read"/> / <see cref="Write"/> for saved keys, <see cref="Format"/> / <see cref="Parse"/> for texts,
/// and <see cref="Now"/> for the moment to compare them with: the local time of the world's platform clock, which
/// tests replace with one they step.
/// </summary>
public static class SavedDates
{
    public const string Pattern = "MM/dd/yyyy HH:mm:ss";

    /// <summary>A moment far in the past: the default of most saved dates.</summary>
    public const string FarPastText = "01/01/2000 00:00:00";

    /// <summary>The default of the daily-reward clock.</summary>
    public const string DailyRewardDefaultText = "07/02/2017 15:42:32";

    public static readonly DateTime FarPast = new(2000, 1, 1, 0, 0, 0);

    /// <summary>The local date and time now, by the running world's clock (<see cref="Platform.Clock"/>).</summary>
    public static DateTime Now => Platform.Current.Clock.GetLocalNow().DateTime;

    public static string Format(DateTime moment) => moment.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>Reads a date in the stored form; false (without a warning) when the text is not one.</summary>
    public static bool TryParse(string? text, out DateTime moment) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    public static DateTime Parse(string? text)
    {
        if (text is not null && DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
            return moment;
        Log.Warning($"Unreadable saved date \"{text}\"; using {FarPastText}.");
        return FarPast;
    }

    /// <summary>The date stored under <paramref name="key"/>, or <paramref name="defaultText"/> when the key is absent.</summary>
    public static DateTime Read(string key, string defaultText = FarPastText) => Parse(Prefs.GetString(key, defaultText));

    public static void Write(string key, DateTime moment) => Prefs.SetString(key, Format(moment));
}
