using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Downtown: a city square round a big round fountain, a road across its south side with parked cars and a bus
/// shelter, tall office blocks with lit windows on the four corners, planters and a newsstand, and the flag on the
/// paved north side. Read top to bottom as the hero sees it walking in.
/// </summary>
public static class DowntownArena
{
    static readonly ArenaPalette Colours = new("#8D6E63", "#43A047", "#90A4AE", "#FF8A65", "#FDD835", "#5C6BC0");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The kerb: the hero steps out of the south side street, a planter and a newsstand by the road.
        a.PlayerStart(0f, -13f);
        a.LowWall(-4f, -10.5f, 3f);
        a.Block("Newsstand", 5f, -11f, new Vector3(2f, 2.2f, 1.4f), 0f, ArenaBuilder.Paint("Downtown Kiosk", "#E53935"));
        a.PickUp(PickUps.Kind.Healer, -2f, -12.5f);

        Road(a);
        Towers(a);
        Fountain(a);

        // The north side: planters and a crate stack before the paving, the flag on it.
        a.LowWall(-6f, 9f, 4f);
        a.LowWall(6f, 9f, 4f);
        a.Marking(0f, 12.5f, 8f, 2.5f, ArenaBuilder.Paint("Downtown Paving", "#CFD8DC", lit: false));
        a.CrateStack(-2f, 6.5f, 10f);
        a.FlagPoint(0f, 12.5f);
        a.PickUp(PickUps.Kind.Shield, 9f, 6f);
        a.PickUp(PickUps.Kind.Grenade, -9f, 6.5f);
        a.Route((0f, -13f), (-4f, -11.8f), (-6f, -2f), (-5f, 3.5f), (-2f, 8f), (0f, 12.5f));

        Opponents(a);
        return a.Finish();
    }

    /// <summary>The road across the square: asphalt with yellow dashes, two parked cars and the bus shelter.</summary>
    static void Road(ArenaBuilder a)
    {
        a.Marking(0f, -6f, 30f, 5f, ArenaBuilder.Paint("Downtown Asphalt", "#37474F", lit: false));
        var dash = ArenaBuilder.Paint("Downtown Dash", "#FFEB3B", lit: false);
        for (int i = 0; i < 6; i++) a.Marking(-12.5f + i * 5f, -6f, 2f, 0.2f, dash);
        a.Car(-6f, -4.5f, 90f);
        a.Car(6.5f, -7.5f, -90f);
        a.PickUp(PickUps.Kind.Ammo, -6f, -2f);
        a.Block("Shelter Roof", 11f, -2.5f, new Vector3(4f, 0.2f, 1.6f), 0f, ArenaBuilder.Paint("Downtown Shelter", "#29B6F6")).Transform.LocalPosition = new Vector3(11f, 2.5f, -2.5f);
        a.Pillar(9.2f, -2.5f, 2.5f, 0.2f);
        a.Pillar(12.8f, -2.5f, 2.5f, 0.2f);
        a.LowWall(11f, -2.2f, 3f);
    }

    /// <summary>Office blocks on the four corners, each with a band of lit windows.</summary>
    static void Towers(ArenaBuilder a)
    {
        var windows = ArenaBuilder.Paint("Downtown Windows", "#FFF59D", lit: false);
        (float X, float Z, float H)[] towers = [(-12.5f, -12f, 7f), (12.5f, -12.5f, 9f), (-12.5f, 12f, 10f), (12.5f, 12f, 6f)];
        foreach (var (x, z, h) in towers)
        {
            a.Block("Office Block", x, z, new Vector3(4f, h, 4f));
            for (float y = 1.5f; y < h - 0.5f; y += 2f)
            {
                float face = z < 0f ? z + 2.01f : z - 2.01f;
                a.Block("Windows", x, face, new Vector3(3f, 0.8f, 0.04f), 0f, windows).Transform.LocalPosition = new Vector3(x, y, face);
            }
        }
    }

    /// <summary>The landmark: a wide round fountain, a pillar in its middle topped with a golden ball.</summary>
    static void Fountain(ArenaBuilder a)
    {
        a.Pillar(0f, 2f, 0.7f, 6f, ArenaBuilder.Paint("Downtown Basin", "#B0BEC5"));
        a.Pillar(0f, 2f, 0.72f, 5.2f, ArenaBuilder.Paint("Downtown Water", "#4FC3F7", lit: false));
        a.Pillar(0f, 2f, 3.2f, 0.7f, ArenaBuilder.Paint("Downtown Column", "#ECEFF1"));
        a.Block("Golden Ball", 0f, 2f, new Vector3(1f), 45f, ArenaBuilder.Paint("Downtown Gold", "#FFC107", lit: false)).Transform.LocalPosition = new Vector3(0f, 3.4f, 2f);
    }

    /// <summary>Eleven opponents: guards and the boss on the north side, a hider by the fountain with five hide
    /// points, patrols along the road and round the fountain, a pair that warns each other, and a hunter.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(BOSS, 0f, 10.5f);
        a.Spot(STATIC, -3.5f, 11f);
        a.Spot(STATIC, 3.5f, 11f);
        a.Spot(BUNKER, -9f, 10f);
        a.Spot(STATIC_HIDE, 4.5f, 2f);
        a.HidePosition(-5f, 3f);
        a.HidePosition(9f, 9.5f);
        a.HidePosition(-9f, -9f);
        a.HidePosition(9.5f, 1f);
        a.HidePosition(0f, -9f);
        a.Spot(PETROLLING_NOCHASE, -11f, -6f, 90f, a.PatrolRoute((-11f, -6f), (11f, -6f)));
        a.Spot(PETROLLING_CHASE_HUNT, 4.5f, 6f, -90f, a.PatrolRoute((4.5f, 6f), (-4.5f, 6f), (-4.5f, -1.5f), (4.5f, -1.5f)));
        var west = a.Spot(PETROLLING_GROUP, -9f, 0f, 0f, a.PatrolRoute((-9f, 0f), (-9f, 8f)));
        var east = a.Spot(PETROLLING_GROUP, 9f, 3f, 180f, a.PatrolRoute((9f, 3f), (12f, 8f)));
        a.AlertGroup(west, east);
        a.Spot(HUNT, 13f, 5f);
    }
}
