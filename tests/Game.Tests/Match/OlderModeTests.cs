/*
 * Checks the small components behind the older modes: the KingOfAreena clock, the two switches
 * that keep or hide their object by mode and map level, and the free-mode starter. The tests run
 * in an EconomyWorld, set the static or drawn values first, then let the components act and read
 * which objects are on.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Economy;

namespace Chromabrawl.Game.Tests.Match;

public class OlderModeTests : IDisposable
{
    readonly EconomyWorld economy = new();

    public void Dispose() => economy.Dispose();

    /// <summary>A draw that always lands on one number.</summary>
    sealed class Fixed(int value) : Random
    {
        /// <summary>
        /// Ignores the bounds, so a test picks the drawn level itself.
        /// </summary>
        public override int Next(int minValue, int maxValue) => value;
    }

    [Theory]
    [InlineData(8, 60f)]
    [InlineData(9, 60f)]
    [InlineData(10, 120f)]
    public void The_king_of_the_arena_clock_runs_its_minutes_then_freezes_on_the_result(int level, float seconds)
    {
        // Has to be in place before the clock is added, because KingOfAreena takes its level from
        // this draw.
        Platform.Of(economy.World).Random = new Fixed(level);
        var manager = new GameObject("Level Manager");
        manager.SetActive(false);
        var result = new GameObject("Result");
        result.SetActive(false);
        var king = new GameObject("Clock").AddComponent<KingOfAreena>();
        king.LevelManager = manager;
        king.ResultPanel = result;
        king.TimeContainer = new GameObject("Clock Text").AddComponent<Text>();

        // Stops half a second before the end, at 59.5 or 119.5, and the next run goes half a
        // second past it.
        economy.Host.RunSeconds(seconds - 0.5f);
        Assert.Equal(level, KingOfAreena.Level);
        Assert.True(manager.ActiveSelf);
        Assert.False(king.GameOver);

        economy.Host.RunSeconds(1f);
        Assert.True(king.GameOver);
        Assert.Equal("0 : 0", king.TimeContainer.Value);
        Assert.Equal(0f, economy.World.Time.TimeScale);
        Assert.True(result.ActiveSelf);

        // The result froze time at scale 0; leaving for the menu has to start it again.
        king.BackToMenu();
        Assert.Equal(1f, economy.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(2, 3, true, false)]
    [InlineData(4, 4, false, true)]
    public void The_switches_keep_their_objects_by_mode_and_map_level(int mode, int map, bool clockStays, bool extraStays)
    {
        GameConstants.mode = mode;
        GameConstants.MapLevelNumber = map;
        var clock = new GameObject("Clock");
        clock.AddComponent<hiderTimer>();
        var extra = new GameObject("Extra");
        // Qualified because the bare name also fits System.Activator.
        extra.AddComponent<Game.Match.Activator>();

        economy.Host.RunFrames(1);

        Assert.Equal(clockStays, clock.ActiveSelf);
        Assert.Equal(extraStays, extra.ActiveSelf);
    }

    [Fact]
    public void The_free_mode_starter_switches_the_level_manager_on_and_itself_off()
    {
        var manager = new GameObject("Level Manager");
        manager.SetActive(false);
        var starter = new GameObject("Free Mode");
        starter.SetActive(false);
        starter.AddComponent<FreeMode>().LevelManager = manager;

        starter.SetActive(true);

        Assert.True(manager.ActiveSelf);
        Assert.False(starter.ActiveSelf);
    }
}
