using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The arcade run: a 30 m lane where the hero advances from cover to cover along the waypoint route while
/// the opponents hold the north end. Each stop of the route is the spot just behind a waist-high wall, low enough
/// to fire over; the tall props stand along the edges, out of the lines between the stops and the opponents.
/// Read top to bottom as the hero sees it.
/// </summary>
public static class CoverRunAArena
{
    static readonly ArenaPalette Colours = new("#FFB02E", "#2BB3FF", "#8C6CF0", "#FF5FA2", "#E8403A", "#8C6CF0");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The start: the hero waits at the south end behind a short wall, barrel heaps to either side.
        a.PlayerStart(0f, -13.5f);
        a.LowWall(0f, -12.2f, 2.6f);
        a.Barrels(-6f, -13f);
        a.Barrels(5.5f, -13f);

        // Stop 1: a wall on the left; crates along the left edge.
        a.LowWall(-4f, -6.7f, 2.6f);
        a.CrateStack(-8.5f, -6f);

        // Stop 2: a wall on the right; a hurdle line and crates along the right edge.
        a.LowWall(4f, -1.7f, 2.6f);
        a.Hurdle(8f, -3f, 90f);
        a.CrateStack(8.5f, 1f);

        // Stop 3: a wall on the left, a parked car along the left edge.
        a.LowWall(-3f, 3.3f, 2.6f);
        a.Car(-8.5f, 4f);

        // The last wall on the right, before the opponents' end.
        a.LowWall(3f, 8.3f, 2.6f);

        // The opponents' end: a ramp onto a deck at the left edge, crates behind the opponents' line.
        a.Ramp(-8.5f, 9f);
        a.CrateStack(-1.5f, 15.3f);
        a.Crate(7.5f, 14.5f, 10f);
        a.FlagPoint(1.5f, 15f);

        // The run: opponent k is fought from stop k (the start first), each standing where that stop sees it over
        // every wall in between.
        a.ArcadeRun(
            ((0f, -13.5f), (-1f, 13f)),
            ((-4f, -8f), (2f, 14f)),
            ((4f, -3f), (-4f, 13f)),
            ((-3f, 2f), (4f, 13f)));
        return a.Finish();
    }
}
