using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Orchard: three rows of apple trees in a grid, a wooden gate at the south where the hero comes in, hay bales
/// between the trees, and a big red barn with a ramp to its hay loft at the north end, where the flag waits.
/// The lanes between the rows are where the patrols walk and the hiders run. Read top to bottom as the hero
/// sees it walking in.
/// </summary>
public static class OrchardArena
{
    static readonly ArenaPalette Colours = new("#E9C46A", "#6D4C41", "#A1887F", "#D4A373", "#C0392B", "#C0392B");

    static readonly float[] RowX = [-9f, -3f, 3f, 9f];
    static readonly float[] RowZ = [-5f, 0.5f, 6f];

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The gate: two posts and a fence of low rails either side of the hero's start.
        a.PlayerStart(0f, -13f);
        a.Pillar(-2f, -10.5f, 2.4f, 0.5f);
        a.Pillar(2f, -10.5f, 2.4f, 0.5f);
        a.LowWall(-7f, -10.5f, 9f);
        a.LowWall(7f, -10.5f, 9f);
        a.PickUp(PickUps.Kind.Healer, -4f, -12.5f);
        a.PickUp(PickUps.Kind.Ammo, 4f, -12.5f);

        Trees(a);

        // Hay bales and apple barrels in the lanes between the rows.
        a.CrateStack(-6f, -2.3f, 90f);
        a.Crate(6f, 3.2f, 20f, 1.3f);
        a.Crate(0f, 8.5f, -10f, 1.3f);
        a.Barrels(11.5f, -2.5f);
        a.Barrels(-12.5f, 3f);
        a.PickUp(PickUps.Kind.Shield, 0f, -2.3f);
        a.PickUp(PickUps.Kind.Grenade, 14f, -5f);

        Barn(a);
        a.FlagPoint(6f, 12.5f);
        a.Route((0f, -13f), (0f, -9f), (-6f, -4.8f), (0f, 3.2f), (6f, 1.7f), (6f, 9f));

        Opponents(a);
        return a.Finish();
    }

    /// <summary>Twelve trees in three rows, each with two apples on its canopy.</summary>
    static void Trees(ArenaBuilder a)
    {
        var leaves = ArenaBuilder.Paint("Orchard Leaves", "#43A047");
        var apple = ArenaBuilder.Paint("Orchard Apple", "#E53935", lit: false);
        foreach (float z in RowZ)
            foreach (float x in RowX)
            {
                a.Tree(x, z, leaves, 3.4f);
                a.Block("Apple", x, z, new Vector3(0.35f), 0f, apple).Transform.LocalPosition = new Vector3(x + 0.7f, 2.4f, z - 1.12f);
                a.Block("Apple", x, z, new Vector3(0.35f), 0f, apple).Transform.LocalPosition = new Vector3(x - 0.5f, 2.9f, z - 1.12f);
            }
    }

    /// <summary>The barn: a red block with a dark roof and white doors, the loft deck reached by a ramp on its east side.</summary>
    static void Barn(ArenaBuilder a)
    {
        a.Block("Barn", -5f, 12.5f, new Vector3(9f, 4f, 4f));
        var roof = ArenaBuilder.Paint("Orchard Roof", "#4E342E");
        for (int s = -1; s <= 1; s += 2)
        {
            var half = a.Block("Barn Roof", -5f, 12.5f, new Vector3(9.4f, 0.3f, 2.9f), 0f, roof);
            half.Transform.LocalPosition = new Vector3(-5f, 4.7f, 12.5f + s * 1.05f);
            half.Transform.LocalRotation = MathX.Euler(s * 28f, 0f, 0f);
        }
        a.Block("Barn Door", -5f, 10.48f, new Vector3(3f, 3f, 0.05f), 0f, ArenaBuilder.Paint("Orchard Door", "#FFFFFF"));
        a.Ramp(11f, 6.5f);
    }

    /// <summary>Ten opponents: two hiders among the trees with five hide points, patrols down the lanes and
    /// along the rows, a pair that warns each other, guards by the barn and the boss at its door.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(STATIC_HIDE, -6f, 3.2f);
        a.Spot(STATIC_HIDE, 6f, -2.3f);
        a.HidePosition(-12f, -7f);
        a.HidePosition(13.5f, 2f);
        a.HidePosition(2f, 12f);
        a.HidePosition(-12f, 9f);
        a.HidePosition(9f, -8f);
        a.Spot(PETROLLING_NOCHASE, -12f, -6f, 0f, a.PatrolRoute((-12f, -6f), (-12f, 8.5f)));
        a.Spot(PETROLING_CHASE_RETURN, 14.3f, 12f, 180f, a.PatrolRoute((14.3f, 12f), (14.3f, -7f)));
        var first = a.Spot(PETROLLING_GROUP, -9f, -2.3f, 90f, a.PatrolRoute((-9f, -2.3f), (9f, -2.3f)));
        var second = a.Spot(PETROLLING_GROUP, 9f, 3.2f, -90f, a.PatrolRoute((9f, 3.2f), (-9f, 3.2f)));
        a.AlertGroup(first, second);
        a.Spot(STATIC_CHASE_HUNT, 3f, 9f);
        a.Spot(STATIC, -9f, 9f);
        a.Spot(HUNT, 12.5f, 12.5f);
        a.Spot(BOSS, -3f, 8.8f);
    }
}
