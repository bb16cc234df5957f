using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// The paint colour picked in the older menu's colour picker: its number (the pellet trail's colour) and its
/// picture (the paint marks' decal; none until a colour is picked, and then the marks keep to it).
/// </summary>
public static class ChosenPaintColour
{
    sealed class Shared
    {
        public int ColorNumber;
        public Texture2D? SelectedColor;
    }

    public static int ColorNumber
    {
        get => GameState.Current.Record<Shared>().ColorNumber;
        set => GameState.Current.Record<Shared>().ColorNumber = value;
    }

    public static Texture2D? SelectedColor
    {
        get => GameState.Current.Record<Shared>().SelectedColor;
        set => GameState.Current.Record<Shared>().SelectedColor = value;
    }
}
