using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Warehouse: tall shelving racks stand in three rows across the hall with aisles between them; pallets of
/// boxes, a yellow forklift and a big orange shipping container fill the floor, and a loading ramp climbs onto a
/// dock along the north wall where the flag is kept. Read top to bottom as the hero sees it walking in.
/// </summary>
public static class WarehouseArena
{
    static readonly ArenaPalette Colours = new("#C68642", "#1976D2", "#607D8B", "#9E9E9E", "#FFC400", "#455A64");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The goods-in bay: floor markings, pallets and the forklift by the door.
        a.PlayerStart(0f, -13f);
        var stripe = ArenaBuilder.Paint("Warehouse Stripe", "#FFD600", lit: false);
        a.Marking(-3f, -10f, 0.3f, 8f, stripe);
        a.Marking(3f, -10f, 0.3f, 8f, stripe);
        Pallet(a, -6f, -10f);
        Pallet(a, 7f, -11f);
        Forklift(a, 5f, -7f);
        a.PickUp(PickUps.Kind.Healer, -2f, -12.5f);
        a.PickUp(PickUps.Kind.Ammo, -9f, -12f);

        Racks(a);

        // The container, the landmark in the east of the hall, with pallets beside it.
        a.Block("Container", 10.5f, 3f, new Vector3(2.6f, 2.7f, 7f), 0f, ArenaBuilder.Paint("Warehouse Container", "#FF6D00"));
        for (int i = 0; i < 5; i++) a.Block("Container Rib", 9.15f, 0.5f + i * 1.25f, new Vector3(0.1f, 2.7f, 0.15f), 0f, ArenaBuilder.Paint("Warehouse Rib", "#E65100"));
        Pallet(a, 7f, 8.5f);
        a.PickUp(PickUps.Kind.Shield, 13.5f, -3f);

        // The dock at the north wall: the ramp up to it, barrels and the flag in front of it.
        a.Ramp(-12.5f, 9.5f);
        a.Block("Dock", -2.75f, 13.5f, new Vector3(19.5f, 1.5f, 2f));
        a.Barrels(6f, 12f);
        a.CrateStack(-4f, 10.5f);
        a.FlagPoint(1f, 11f);
        a.PickUp(PickUps.Kind.Grenade, -9.5f, -9f);
        a.Route((0f, -13f), (0f, -9.5f), (-1.5f, -4f), (-1.5f, 5f), (1f, 11f));

        Opponents(a);
        return a.Finish();
    }

    /// <summary>Three rows of racks: each a long shelf block with boxes sitting on its top, aisles between.</summary>
    static void Racks(ArenaBuilder a)
    {
        var shelf = ArenaBuilder.Paint("Warehouse Shelf", "#1565C0");
        var box = ArenaBuilder.Paint("Warehouse Box", "#D7A86E");
        foreach (float z in new[] { -3.5f, 1.5f, 6.5f })
            foreach (float x in new[] { -7f, 4f })
            {
                float length = x < 0f ? 7f : 6f;
                a.Block("Rack", x, z, new Vector3(length, 2.6f, 1.2f), 0f, shelf);
                for (int b = 0; b < 3; b++)
                    a.Block("Box", x - length / 3f + b * length / 3f, z, new Vector3(1f, 0.8f, 0.9f), 10f * b, box).Transform.LocalPosition = new Vector3(x - length / 3f + b * length / 3f, 2.6f, z);
            }
    }

    /// <summary>A pallet: a flat board with a stack of four boxes on it.</summary>
    static void Pallet(ArenaBuilder a, float x, float z)
    {
        a.Block("Pallet", x, z, new Vector3(1.6f, 0.15f, 1.6f), 0f, ArenaBuilder.Paint("Warehouse Pallet", "#8D6E63"));
        a.Crate(x - 0.35f, z - 0.35f, 0f, 0.7f);
        a.Crate(x + 0.35f, z - 0.35f, 0f, 0.7f);
        a.Crate(x - 0.35f, z + 0.35f, 0f, 0.7f);
        a.Crate(x + 0.35f, z + 0.35f, 0f, 0.7f);
    }

    /// <summary>The forklift: a parked car body with a mast and forks in front.</summary>
    static void Forklift(ArenaBuilder a, float x, float z)
    {
        a.Car(x, z);
        a.Block("Mast", x, z + 2.2f, new Vector3(1.2f, 2.6f, 0.2f), 0f, ArenaBuilder.Paint("Warehouse Mast", "#424242"));
    }

    /// <summary>Eleven opponents: two hiders between the racks with five hide points, patrols down the aisles and
    /// the east side, a pair that warns each other, guards and the boss on the dock's floor, and a hunter.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(STATIC_HIDE, -7f, -1f);
        a.Spot(STATIC_HIDE, 4f, 4f);
        a.HidePosition(-13.5f, -6f);
        a.HidePosition(13.5f, 8.5f);
        a.HidePosition(-1.5f, 9f);
        a.HidePosition(8.5f, -4f);
        a.HidePosition(-8f, 9.5f);
        a.Spot(PETROLLING_NOCHASE, -12f, -6f, 90f, a.PatrolRoute((-12f, -6f), (12f, -6f)));
        a.Spot(PETROLING_CHASE_RETURN, -1.5f, 9f, 180f, a.PatrolRoute((-1.5f, 9f), (-1.5f, -5f)));
        var west = a.Spot(PETROLLING_GROUP, -12f, 4f, 90f, a.PatrolRoute((-12f, 4f), (-2f, 4f)));
        var east = a.Spot(PETROLLING_GROUP, 13.5f, 8f, 180f, a.PatrolRoute((13.5f, 8f), (13.5f, -8f)));
        a.AlertGroup(west, east);
        a.Spot(STATIC, 3f, 11f);
        a.Spot(STATIC_CHASE_HUNT, -7.5f, 11f);
        a.Spot(BUNKER, 8.5f, 11.5f);
        a.Spot(BOSS, 0f, 11.5f);
        a.Spot(HUNT, -9f, 10f);
    }
}
