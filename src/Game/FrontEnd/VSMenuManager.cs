using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The versus screen before a match: the player's older hero, the battle type, the time allowed and the goal of
/// the running level's mode, the goal typed out by its <see cref="TextTyper"/>. A stored hero outside the pictures
/// is clamped into them.
/// </summary>
public sealed class VSMenuManager : Component
{
    public const string Unlimited = " Time  : Unlimited ";

    public GameObject?[] Player = [];
    public Text? TimeAllowed;
    public Text? BattleType;
    public Text? Description;
    public GameObject? timer;

    protected override void OnEnable()
    {
        AdConstants.currentState = AdConstants.States.OnPlaying;
        GameObject.FindWithTag(IAdController.Tag)?.GetComponent<AdController>()?.ChangeState();
        if (Player.Length > 0 && Player[Math.Clamp(GameConstants.getSelectedPlayer(), 0, Player.Length - 1)] is { } hero && hero.IsAlive())
            hero.SetActive(true);
        // The typer stops before the texts change, so it starts again on the new goal.
        var typer = Description.IsAlive() ? Description.GetComponent<TextTyper>() : null;
        if (typer is not null) typer.Enabled = false;
        Fill((int)LevelGenerator.currentmode);
        if (typer is not null) typer.Enabled = true;
    }

    void Fill(int mode)
    {
        (string Battle, string Goal)? texts = mode switch
        {
            0 => (" Tutorial", " Lets Learn How To Play !"),
            1 => (" Hide and seek", " Find and Eliminate everyone in the field"),
            2 => (" Find Flag", " Eliminate Everyone and find the flag "),
            3 => (" Time Attack ", " Eliminate the enemies and survive for the limited time"),
            4 => (" Elemination", " Hold your position and eliminate the incoming"),
            5 => (" Beat your Best", " Eliminate " + (GameConstants.getMaxEleminated() + 1) + " Enemies to Beat you highest score"),
            _ => null,
        };
        if (texts is not { } t) return;
        Set(BattleType, t.Battle);
        Set(Description, t.Goal);
        Set(TimeAllowed, mode == 3 ? TimeAttackTime(GameConstants.MapLevelNumber) : Unlimited);
        if (timer.IsAlive()) timer.SetActive(mode == 3);
    }

    /// <summary>The time allowed of a time-attack match by the older map level.</summary>
    public static string TimeAttackTime(int mapLevel) => mapLevel switch
    {
        3 => " Time  :  30 Sec ",
        9 => " Time  :  45 Sec ",
        15 => " Time  :  1 Min ",
        21 => " Time  :  1.25 Min ",
        27 => " Time  :  1.5 Min ",
        33 => " Time  :  1.75 Min ",
        39 => " Time  :  2 Min ",
        _ => " Limited Time",
    };

    static void Set(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }
}
