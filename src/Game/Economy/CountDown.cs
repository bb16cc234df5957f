namespace Chromabrawl.Game.Economy;

/// <summary>
/// The economy's count-down texts: hours, minutes and seconds of a span as plain integers without leading
/// zeros, the whole days dropped (five hours, three minutes and nine seconds read "5:3:9"). An instance keeps
/// the last text it made, so a label refreshed every frame builds a new text only when a second has passed.
/// </summary>
public sealed class CountDown(string prefix, string separator)
{
    long shownSeconds = long.MinValue;
    string shown = "";

    public static string Text(string prefix, TimeSpan span, string separator) =>
        prefix + span.Hours + separator + span.Minutes + separator + span.Seconds;

    public string For(TimeSpan span)
    {
        long seconds = (long)span.TotalSeconds;
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            shown = Text(prefix, span, separator);
        }
        return shown;
    }
}
