using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The second arcade run, a sandbag camp: the hero zig-zags between sandbag walls and tyre stacks towards a
/// wooden watchtower on stilts at the north end, where the opponents hold the camp behind an oil-drum line.
/// Each stop of the route is the spot just behind one piece of cover. Read top to bottom as the hero sees it.
/// </summary>
public static class CoverRunBArena
{
    static readonly ArenaPalette Colours = new("#A1887F", "#263238", "#9E9D24", "#8D6E63", "#558B2F", "#6D4C41");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The start: the hero waits behind a tyre stack at the south end.
        a.PlayerStart(0f, -13.5f);
        Tyres(a, -4f, -12.5f);
        Tyres(a, 5f, -12f);

        // Stop 1: a sandbag wall on the right; stop 2: a sandbag bend on the left.
        a.LowWall(4f, -8f, 4f);
        a.LowWall(-4.5f, -3.5f, 4f);
        a.LowWall(-6.8f, -2f, 3f, 90f);

        // Stop 3: tyres and crates in the middle; a long sandbag wall further up on the right.
        Tyres(a, 0f, 1f);
        a.Crate(1.6f, 1.2f, 20f);
        a.LowWall(6.5f, 6f, 4f);
        a.Hurdle(-6f, 5f);

        Watchtower(a);

        // The camp: an oil-drum line, crates and the flag.
        a.Barrels(-9.5f, 11f);
        a.Barrels(6f, 11.5f);
        a.CrateStack(-1f, 12f, 5f);
        a.FlagPoint(2f, 13.5f);

        // The run: the opponents hold the camp's front behind the oil drums, opponent k fought from stop k.
        a.ArcadeRun(
            ((0f, -13.5f), (-3.2f, 13.6f)),
            ((4f, -9.3f), (2.5f, 12f)),
            ((-4.5f, -4.8f), (-6f, 13.5f)),
            ((0f, -0.9f), (6f, 14.2f)));
        return a.Finish();
    }

    /// <summary>A stack of three black tyres.</summary>
    static void Tyres(ArenaBuilder a, float x, float z)
    {
        for (int i = 0; i < 3; i++) a.Pillar(x, z, 0.35f, 1.1f, ArenaBuilder.Paint("Cover Run B Tyre", "#212121")).Transform.LocalPosition = new Vector3(x, 0.18f + i * 0.36f, z);
    }

    /// <summary>The landmark: a watchtower on four stilts with a plank floor, rails and a pointed roof, north-east.</summary>
    static void Watchtower(ArenaBuilder a)
    {
        const float X = 10.5f, Z = 9f;
        for (int i = 0; i < 4; i++) a.Pillar(X - 1.3f + (i % 2) * 2.6f, Z - 1.3f + (i / 2) * 2.6f, 4.5f, 0.3f);
        a.Block("Tower Floor", X, Z, new Vector3(3.4f, 0.3f, 3.4f)).Transform.LocalPosition = new Vector3(X, 4.5f, Z);
        a.Block("Tower Rail", X, Z, new Vector3(3.4f, 0.9f, 0.15f)).Transform.LocalPosition = new Vector3(X, 5.1f, Z - 1.6f);
        var roof = a.Block("Tower Roof", X, Z, new Vector3(2.6f, 2.6f, 2.6f), 45f, ArenaBuilder.Paint("Cover Run B Roof", "#C62828"));
        roof.Transform.LocalPosition = new Vector3(X, 7.2f, Z);
        roof.Transform.LocalRotation = MathX.Euler(45f, 45f, 0f);
    }
}
