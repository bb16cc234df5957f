/*
 * Loads the same older match scene with mode 2 and mode 0, set before the load, and expects the
 * clock object in both but active only in mode 2, hence the search through inactive objects too.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Content.Match;

namespace Chromabrawl.Game.Tests.Content;

public class KingOfArenaClockTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void An_older_match_keeps_the_clock_only_in_king_of_the_arena(int mode, bool shown)
    {
        GameConstants.mode = mode;
        game.Host.LoadScene(OlderMatchScenes.NameOf(2));
        game.Host.RunFrames(2);

        var clock = game.World.FindFirst<KingOfAreena>(includeInactive: true)!;
        Assert.Equal(shown, clock.GameObject.ActiveSelf);
        Assert.Equal(KingOfArenaClock.Name, clock.GameObject.Name);
    }
}
