namespace Chromabrawl.Game.Content.Opponents;

/// <summary>The opponents' names, handed out in this order; longer than the biggest wave, and the queue starts over when it runs out.</summary>
public static class OpponentNames
{
    public static readonly string[] All =
    [
        "Blotch", "Smudge", "Drip", "Spatter", "Dabble", "Streak", "Glob", "Splodge", "Fleck", "Swatch",
        "Tint", "Hue", "Daub", "Smear", "Squirt", "Splash", "Dollop", "Dribble", "Speck", "Stain",
        "Rusty", "Crimson", "Teal", "Ochre", "Cobalt", "Magenta", "Umber", "Sienna", "Indigo", "Vermilion",
        "Brushy", "Roller", "Palette", "Primer", "Varnish", "Gloss", "Matte", "Pastel", "Neon", "Chroma",
    ];
}
