namespace Chromabrawl.Game.Economy;

/// <summary>
/// The economy's count-down texts: hours, minutes and seconds of a span as plain integers without leading
/// zeros, the whole days dropped (five hours, three minutes and nine seconds read "5:3:9").
/// </summary>
public static class CountDown
{
    public static string Text(string prefix, TimeSpan span, string separator) =>
        prefix + span.Hours + separator + span.Minutes + separator + span.Seconds;
}
