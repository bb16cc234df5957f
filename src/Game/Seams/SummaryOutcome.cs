namespace Chromabrawl.Game.Seams;

/// <summary>The summary's won flag (the summary listener's static <c>Win</c> reads this one); cleared when the hero falls.</summary>
public static class SummaryOutcome
{
    sealed class Shared
    {
        public bool Win;
    }

    public static bool Win
    {
        get => GameState.Current.Record<Shared>().Win;
        set => GameState.Current.Record<Shared>().Win = value;
    }
}
