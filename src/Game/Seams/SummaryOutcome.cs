namespace Chromabrawl.Game.Seams;

/// <summary>The summary's won flag (the summary listener's static <c>Win</c> reads this one); cleared when the hero falls.</summary>
public static class SummaryOutcome
{
    public static bool Win;
}
