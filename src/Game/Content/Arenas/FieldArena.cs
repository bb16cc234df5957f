using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// An open 30 x 30 m field: the hero starts at the south edge, hurdles cross the middle, a ramp climbs
/// onto a deck on the left, and a long wall guards the flag at the north end. Read top to bottom as the
/// hero sees it walking in.
/// </summary>
public static class FieldArena
{
    public static GameObject Build(string name, ArenaVariant variant, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, variant, look);

        // The start: the hero comes in at the south edge, behind a low wall with a crate at each end.
        a.PlayerStart(0f, -13f);
        a.LowWall(0f, -9.5f, 5f);
        a.Crate(-3.2f, -9.5f);
        a.Crate(3.2f, -9.5f, 20f);

        // The near field: a crate stack on the left, barrels on the right.
        a.CrateStack(-8f, -5f, 10f);
        a.Barrels(7f, -6f);

        // The middle: a row of hurdles across the field, a ramp up onto a deck on the left, a side wall on the right.
        a.Hurdle(-4f, 0f);
        a.Hurdle(0f, 0f);
        a.Hurdle(4f, 0f);
        a.Ramp(-9f, 1f);
        a.LowWall(9f, 1f, 4f, 90f);

        if (a.Dense)
        {
            a.CrateStack(3f, 4.5f, -15f);
            a.Barrels(-2.5f, 5f);
        }

        // The far end: crates and a long wall guard the flag.
        a.Crate(6f, 8f, 30f);
        a.CrateStack(-5f, 9f);
        a.LowWall(0f, 11f, 6f);
        a.Barrels(10f, 11f);
        a.FlagPoint(0f, 13f);

        // The route zig-zags from cover to cover up the field.
        a.Route((0f, -13f), (0f, -10.6f), (-8f, -6.4f), (0f, -1.5f), (7.6f, 1f), (6f, 6.8f), (-5f, 7.6f), (0f, 9.8f));
        return a.Finish();
    }
}
