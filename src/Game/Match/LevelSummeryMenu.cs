using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The older pre-level panel: the stored health, pellets, helmets and jackets, and the opponents the legacy
/// map level brings (its number plus 3 at level 0, plus 6 at levels 1 to 3, plus 3 up to level 20).
/// </summary>
public sealed class LevelSummeryMenu : Component
{
    public Text? Currenthealth, CurrentBullets, CurrentHelmets, CurrentShields, NoOfEnemies;
    public int numberofenemies;

    protected override void OnEnable()
    {
        ShowStock();
        int map = GameConstants.MapLevelNumber;
        numberofenemies = map + map switch
        {
            0 => 3,
            >= 1 and <= 3 => 6,
            >= 4 and <= 20 => 3,
            _ => 0,
        };
        SetText(NoOfEnemies, numberofenemies.ToString());
    }

    public void Updates()
    {
        ShowStock();
        SetText(NoOfEnemies, (numberofenemies + GameConstants.MapLevelNumber).ToString());
    }

    void ShowStock()
    {
        SetText(Currenthealth, ((int)PlayerProfile.GetHealth()).ToString());
        SetText(CurrentBullets, PlayerProfile.Getbullets().ToString());
        SetText(CurrentHelmets, PlayerProfile.GetHelmets().ToString());
        SetText(CurrentShields, PlayerProfile.GetJacket().ToString());
    }

    static void SetText(Text? label, string value)
    {
        if (label is not null) label.Value = value;
    }
}
