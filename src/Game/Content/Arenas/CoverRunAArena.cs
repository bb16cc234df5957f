using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The first arcade run: a straight 30 m lane where the hero advances from cover to cover along the waypoint
/// route while the opponents hold the north end, a ramp and deck on their left. Each stop of the route is the
/// spot just behind one piece of cover. Read top to bottom as the hero sees it.
/// </summary>
public static class CoverRunAArena
{
    static readonly ArenaPalette Colours = new("#FFB02E", "#2BB3FF", "#8C6CF0", "#FF5FA2", "#E8403A", "#8C6CF0");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The start: the hero waits at the south end between two barrel heaps.
        a.PlayerStart(0f, -13.5f);
        a.Barrels(-5f, -13f);
        a.Barrels(4.5f, -13f);

        // Stop 1: a low wall on the left.
        a.LowWall(-4f, -8f, 4f);

        // Stop 2: a crate stack on the right, a hurdle line across the lane behind it.
        a.CrateStack(4f, -3f);
        a.Hurdle(-2f, -1f);
        a.Hurdle(-6f, -1f);

        // Stop 3: a parked car across the lane on the left.
        a.Car(-3f, 3.5f, 90f);

        // Stop 4: a long wall on the right, the last cover before the opponents' end.
        a.LowWall(3f, 8f, 5f);

        // The opponents' end: a ramp onto a deck and crates for them to stand behind.
        a.Ramp(-8f, 9f);
        a.CrateStack(1f, 12.5f);
        a.Crate(7f, 12f, 10f);
        a.FlagPoint(0f, 14f);

        a.Route((0f, -13.5f), (-4f, -9.3f), (4f, -4.7f), (-3f, 1.3f), (3f, 6.8f));
        return a.Finish();
    }
}
