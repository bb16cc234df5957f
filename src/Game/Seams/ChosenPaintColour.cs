namespace Chromabrawl.Game.Seams;

/// <summary>The paint colour picked in the older menu (its colour selector's static <c>ColorNumber</c> reads this one).</summary>
public static class ChosenPaintColour
{
    sealed class Shared
    {
        public int ColorNumber;
    }

    public static int ColorNumber
    {
        get => GameState.Current.Record<Shared>().ColorNumber;
        set => GameState.Current.Record<Shared>().ColorNumber = value;
    }
}
