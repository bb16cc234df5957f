using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The older menu's paint-colour picker: colour 0 is always owned; <see cref="BuyColor"/> picks a colour for free,
/// and its picture becomes the paint marks' decal and its number the pellet trail's colour (through
/// <see cref="ChosenPaintColour"/>). A number outside the list picks nothing.
/// </summary>
public sealed class ColorSelection : Component
{
    public Texture2D?[] colors = [];
    public GameObject?[] Lock = [];
    public GameObject?[] colorButtons = [];
    public GameObject? Indicator;

    sealed class Shared
    {
        public int ColorUsing;
    }

    public static int ColorUsing
    {
        get => GameState.Current.Record<Shared>().ColorUsing;
        set => GameState.Current.Record<Shared>().ColorUsing = value;
    }

    public static int ColorNumber { get => ChosenPaintColour.ColorNumber; set => ChosenPaintColour.ColorNumber = value; }

    public static Texture2D? SelectedColor { get => ChosenPaintColour.SelectedColor; set => ChosenPaintColour.SelectedColor = value; }

    protected override void Start()
    {
        MoveIndicator(ColorUsing);
        GameConstants.PurchaseColor(0);
        for (int c = 0; c < Lock.Length; c++)
            if (GameConstants.IsColorPurchased(c) == 1 && Lock[c].IsAlive()) Lock[c]!.SetActive(false);
    }

    public void BuyColor(int n)
    {
        if ((uint)n >= (uint)colors.Length) return;
        ColorUsing = n;
        ColorNumber = n;
        SelectedColor = colors[n];
        MoveIndicator(n);
    }

    void MoveIndicator(int n)
    {
        if (!Indicator.IsAlive() || (uint)n >= (uint)colorButtons.Length || !colorButtons[n].IsAlive()) return;
        Indicator.Transform.Position = colorButtons[n]!.Transform.Position;
    }
}
