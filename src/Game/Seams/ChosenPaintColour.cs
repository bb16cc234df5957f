namespace Chromabrawl.Game.Seams;

/// <summary>The paint colour picked in the older menu (its colour selector's static <c>ColorNumber</c> reads this one).</summary>
public static class ChosenPaintColour
{
    public static int ColorNumber;
}
