/*
 * Checks the screen shown before a match: its texts and clock per mode, the order in which its
 * pieces appear, and the hero picture. Open builds it in a scene of its own after the mode and
 * stored values are set. Tests then run frames or seconds, because the content arrives over time.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public class VersusScreenTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The callback runs inside the scene builder, after the mode is set and before the screen is
    /// created, so the screen sees its values from the start.
    /// </summary>
    VSMenuManager Open(LevelBase.Mode mode, Action? before = null)
    {
        game.World.Scenes.Register("versus", _ =>
        {
            LevelGenerator.currentmode = mode;
            before?.Invoke();
            VersusScreen.Create();
        });
        game.Host.LoadScene("versus");
        return game.World.FindFirst<VSMenuManager>(includeInactive: true)!;
    }

    /// <summary>
    /// In timer mode, map level 0 reads as limited time and 15 as one minute; the other modes hide
    /// the clock. A record of 3 asks for 4 eliminations, one more than the best.
    /// </summary>
    [Theory]
    [InlineData(LevelBase.Mode.TIMER, 0, 3, " Time Attack ", " Limited Time", true)]
    [InlineData(LevelBase.Mode.TIMER, 15, 3, " Time Attack ", " Time  :  1 Min ", true)]
    [InlineData(LevelBase.Mode.BEATYOURBEST, 0, 3, " Beat your Best", " Time  : Unlimited ", false)]
    [InlineData(LevelBase.Mode.HIDE, 0, 3, " Hide and seek", " Time  : Unlimited ", false)]
    public void The_versus_screen_names_the_battle_its_time_and_clock(LevelBase.Mode mode, int mapLevel, int record, string battle, string time, bool clock)
    {
        var versus = Open(mode, () =>
        {
            GameConstants.MapLevelNumber = mapLevel;
            GameConstants.SetMaxEleminated(record);
        });
        game.Host.RunSeconds(4f);
        Assert.Equal(battle, versus.BattleType!.Value);
        Assert.Equal(time, versus.TimeAllowed!.Value);
        Assert.Equal(clock, versus.timer!.ActiveSelf);
        if (mode == LevelBase.Mode.BEATYOURBEST)
            Assert.Equal(" Eliminate 4 Enemies to Beat you highest score", versus.Description!.Value);
    }

    /// <summary>
    /// Frames count from 1 so that 0 can mean not shown yet; only the first active frame is kept.
    /// Neighbouring pieces must be more than 10 frames apart.
    /// </summary>
    [Fact]
    public void The_pieces_come_in_order_each_after_the_one_before_has_assembled()
    {
        Open(LevelBase.Mode.TIMER);
        var staging = game.World.FindFirst<VSMenuPlayerManager>()!;
        GameObject[] pieces = [staging.VSImage!, staging.ChildGroup ?? staging.Transform.GetChild(0).GameObject, staging.BottmMenu!, staging.NextButton!];
        var shownAt = new int[pieces.Length];
        for (int frame = 1; frame <= 300; frame++)
        {
            game.Host.RunFrames(1);
            for (int i = 0; i < pieces.Length; i++)
                if (shownAt[i] == 0 && pieces[i].ActiveSelf) shownAt[i] = frame;
        }
        Assert.All(shownAt, frame => Assert.True(frame > 0));
        for (int i = 1; i < pieces.Length; i++) Assert.True(shownAt[i] > shownAt[i - 1] + 10);
        Assert.Equal(0f, staging.BottmMenuFX!.Amount);
    }

    /// <summary>
    /// A shown value of -1 stands for the last picture, whose index is known only once the screen
    /// exists. So -3 shows picture 0 and 99 shows Length - 1.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, -1)]
    public void A_stored_hero_outside_the_pictures_is_clamped(int stored, int shown)
    {
        var versus = Open(LevelBase.Mode.HIDE, () => GameConstants.PlayerSelected(stored));
        game.Host.RunSeconds(2f);
        int expected = shown < 0 ? versus.Player.Length - 1 : shown;
        for (int i = 0; i < versus.Player.Length; i++) Assert.Equal(i == expected, versus.Player[i]!.ActiveSelf);
    }
}
