/*
 * Runs the bonus level against a world built by hand: a chest template, spots, a clock and a win
 * menu. Level() wires these into a BonusLevelManager and returns it once its chests are placed,
 * Hit() damages a chest, and the tests then advance the host's time and read the manager's totals.
 * The checks cover payouts, chest placement, the thirty-second clock, the auto-fire switch and the
 * win panel. Each test gets its own EconomyWorld, since xUnit builds a new instance of the class
 * per test.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Economy;

namespace Chromabrawl.Game.Tests.Match;

public class BonusLevelTests : IDisposable
{
    readonly EconomyWorld economy = new();

    public void Dispose() => economy.Dispose();

    static GameObject Spot(string name, float x)
    {
        var spot = new GameObject(name);
        spot.Transform.Position = new System.Numerics.Vector3(x, 0f, 0f);
        return spot;
    }

    /// <summary>
    /// The holder is switched off before the manager is added and switched on only after its fields
    /// are filled, so the manager wakes with its template, spots and menu in place. The one frame
    /// run at the end lets it get going before a test reads Boxes.
    /// </summary>
    BonusLevelManager Level(int spots, int[] coins, int chests = 3)
    {
        var chest = GameObject.CreateTemplate("Chest");
        var box = chest.AddComponent<BoxAI>();
        box.Coins = coins;
        box.Pallets = [40];
        var holder = new GameObject("Bonus Level");
        holder.SetActive(false);
        var level = holder.AddComponent<BonusLevelManager>();
        level.numberOfBoxes = chests;
        level.BoxTemplate = chest;
        level.BoxPositions = Enumerable.Range(0, spots).Select(i => Spot("Box Spot " + i, i * 3f)).ToArray();
        level.PlayerPositions = [Spot("Start", -5f)];
        level.FPSmain = new GameObject("Hero Rig");
        level.WinMenu = new GameObject("Win Menu");
        level.WinMenu.SetActive(false);
        level.TimerText = new GameObject("Clock").AddComponent<Text>();
        holder.SetActive(true);
        economy.Host.RunFrames(1);
        return level;
    }

    static void Hit(BoxAI chest, int times)
    {
        for (int i = 0; i < times; i++) chest.ApplyDamage();
    }

    /// <summary>
    /// The reward is not paid as it stands: 10 and 20 both pay 10, 25 pays 25, while 101 and 0 pay
    /// no coins. The 40 pellets are paid in each case.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(20, 10)]
    [InlineData(25, 25)]
    [InlineData(101, 0)]
    [InlineData(0, 0)]
    public void A_chest_painted_through_pays_coins_by_its_reward_and_its_pellets(int reward, int coins)
    {
        var level = Level(spots: 1, coins: [reward], chests: 1);
        var chest = level.Boxes[0]!.GetComponent<BoxAI>()!;

        // Fifty hits leave the chest alive and the fifty-first finishes it, which is why the other
        // tests hit 51 times. Removal and payment are not immediate, hence the 0.6 seconds.
        Hit(chest, 50);
        Assert.True(chest.IsAlive());
        Hit(chest, 1);
        economy.Host.RunSeconds(0.6f);

        Assert.False(level.Boxes[0].IsAlive());
        Assert.Equal(coins, level.TotalCoinsRecieved);
        Assert.Equal(40, level.TotalBulletsRecieved);
        Assert.Equal(1, level.BoxesCollected);
    }

    [Fact]
    public void Three_chests_stand_at_distinct_spots()
    {
        var level = Level(spots: 5, coins: [10]);

        var spots = level.Boxes.Select(b => b!.Transform.Position.X).ToArray();

        Assert.Equal(3, spots.Length);
        Assert.Equal(3, spots.Distinct().Count());
    }

    [Fact]
    public void Two_spots_for_three_chests_place_two_and_the_level_ends_when_both_are_painted()
    {
        // With fewer spots than chests the count drops to the number of spots, so Boxes has two
        // entries, not three with a gap.
        var level = Level(spots: 2, coins: [10]);
        Assert.Equal(2, level.Boxes.Length);
        economy.Host.RunSeconds(BonusLevelManager.TutorialSeconds + 0.1f);

        foreach (var box in level.Boxes) Hit(box!.GetComponent<BoxAI>()!, 51);
        economy.Host.RunSeconds(2.05f);

        Assert.True(level.Ended);
        Assert.True(level.WinMenu!.ActiveSelf);
    }

    [Fact]
    public void The_clock_counts_thirty_seconds_from_when_the_controls_show()
    {
        var level = Level(spots: 3, coins: [10]);
        // Time starts after the tutorial. At 0.05 seconds the clock already reads 29; at 29.55 it
        // reads 0 but the level is still running; at 30.15 it has ended.
        economy.Host.RunSeconds(BonusLevelManager.TutorialSeconds + 0.05f);
        Assert.Equal("0 : 29", level.TimerText!.Value);

        economy.Host.RunSeconds(29.5f);
        Assert.Equal("0 : 0", level.TimerText.Value);
        Assert.False(level.Ended);
        economy.Host.RunSeconds(0.6f);
        Assert.True(level.Ended);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    public void Auto_fire_is_off_during_the_level_and_back_to_what_it_was_after(int saved, bool backUp, bool after)
    {
        // The choice must be saved before the level is built, because the level copies it to
        // AutoFireBackUp and then turns auto-fire off.
        Prefs.SetInt("AutoFire", saved);
        var level = Level(spots: 3, coins: [10]);
        Assert.False(GameConstants.IsAutoFireOn());
        Assert.Equal(backUp, level.AutoFireBackUp);

        EngineObject.Destroy(level.GameObject);
        // The saved choice is checked after a frame, once the destruction has run its course.
        economy.Host.RunFrames(1);

        Assert.Equal(after, GameConstants.IsAutoFireOn());
    }

    [Fact]
    public void The_win_panel_of_the_bonus_level_pays_the_chests_totals()
    {
        GameConstants.IsBonusLevel = true;
        var level = Level(spots: 1, coins: [10], chests: 1);
        Hit(level.Boxes[0]!.GetComponent<BoxAI>()!, 51);
        economy.Host.RunSeconds(0.6f);
        // Balances are read after the chest has paid the level, so the differences below are the
        // panel's own payment. No frame runs after the panel is switched on: it pays as it wakes.
        int coins = P_GameConstants.getCoins();
        int pellets = PlayerProfile.Getbullets();

        var panel = new GameObject("Level Complete");
        panel.SetActive(false);
        var win = panel.AddComponent<WinMenuManager>();
        panel.SetActive(true);

        Assert.Equal(coins + 10, P_GameConstants.getCoins());
        Assert.Equal(pellets + 40, PlayerProfile.Getbullets());
        Assert.Equal(10, win.coinsTotal);
    }
}
