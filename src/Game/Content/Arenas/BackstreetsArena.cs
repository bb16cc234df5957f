using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Backstreets, a narrow alley between brick house fronts: cars parked along both kerbs, planter walls making a
/// chicane across the middle with a crate kiosk between them, a ramp onto a loading dock, a water tower on legs
/// over the east houses, and a dead end with the flag at the north end. Read top to bottom as the hero sees it walking in.
/// </summary>
public static class BackstreetsArena
{
    static readonly ArenaPalette Colours = new("#C98A4B", "#4CAF50", "#B0413E", "#FFC61A", "#1E88E5", "#8D3B2B");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);
        Houses(a);

        // The start: the hero steps out at the south end of the street, beside a planter and a barrel heap.
        a.PlayerStart(0f, -13f);
        a.LowWall(-3f, -10.5f, 3f, 90f);
        a.Barrels(-10f, -12f);

        // The near block: cars parked on both kerbs, facing opposite ways.
        a.Car(-7f, -7f);
        a.Car(7f, -4.5f, 180f);
        a.Crate(3f, -8f, 15f);

        // The crossing: two planter walls make a chicane; a kiosk of crates stands between them.
        a.LowWall(-7f, 0f, 6f);
        a.LowWall(7f, 1.5f, 6f);
        a.CrateStack(0f, 0.8f);

        // The loading dock on the right, reached by a ramp.
        a.Ramp(11f, 5f);

        a.Car(-4f, 7.5f, 15f);
        a.Barrels(4f, 7f);

        // The dead end: two cars parked across the street and a wall with a crate at each end before the flag.
        a.Car(-8f, 9.5f, 90f);
        a.Car(-1f, 12.5f, 95f);
        a.LowWall(5f, 11f, 4f);
        a.Crate(7.6f, 11f);
        a.Barrels(-12f, 4f);
        a.FlagPoint(4f, 13f);

        // The route runs up the street, ducking behind each car and wall.
        a.Route((0f, -13f), (-4.5f, -10.5f), (-7f, -9.8f), (7f, -8f), (-7f, -1.4f), (0f, -1.2f), (7f, 0.1f), (-1f, 9f), (5f, 9.6f));

        // Pick-ups: a healer in the start's planter corner, ammunition and a grenade behind the near cars, a shield at the crossing.
        a.PickUp(PickUps.Kind.Healer, -4.5f, -12f);
        a.PickUp(PickUps.Kind.Ammo, -7f, -9.2f);
        a.PickUp(PickUps.Kind.Grenade, 7f, -2.6f);
        a.PickUp(PickUps.Kind.Shield, 0f, -1f);
        a.PickUp(PickUps.Kind.Ladder, 12f, -10f);

        Opponents(a);
        return a.Finish();
    }

    /// <summary>The alley's walls: brick house fronts down both sides with gaps for the side passages, and the
    /// water tower standing on four legs over the east row.</summary>
    static void Houses(ArenaBuilder a)
    {
        var windows = ArenaBuilder.Paint("Backstreets Window", "#FFE082", lit: false);
        foreach (float z in new[] { -10f, 1f, 10.5f })
        {
            a.Block("West House", -14.5f, z, new Vector3(1.4f, 5f, 6f));
            a.Block("East House", 14.5f, z - 2f, new Vector3(1.4f, 4f, 5f));
            a.Block("Window", -13.75f, z, new Vector3(0.05f, 1f, 3f), 0f, windows).Transform.LocalPosition = new Vector3(-13.78f, 3f, z);
        }
        for (int i = 0; i < 4; i++) a.Pillar(13f + (i % 2) * 1.6f, 3.5f + (i / 2) * 1.6f, 5f, 0.25f);
        a.Pillar(13.8f, 4.3f, 2f, 2.6f).Transform.LocalPosition = new Vector3(13.8f, 6f, 4.3f);
    }

    /// <summary>Nine opponents: sentries that only stand watch at the dead end, guards behind the wall and the kiosk,
    /// a hider behind the left planter, a patrolling pair that warns each other, a kerb patrol and the boss.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(OFF, -10.5f, 12.5f);
        a.Spot(BUNKER, 11f, 12.5f);
        a.Spot(STATIC, 5f, 12.3f);
        a.Spot(STATIC, 0f, 2.8f);
        a.Spot(STATIC_HIDE, -7f, 1.2f);
        a.HidePosition(-10f, -4f);
        a.HidePosition(-1.2f, 8.2f);
        a.HidePosition(2.5f, 8.5f);
        a.HidePosition(-12f, 8f);
        var first = a.Spot(PETROLLING_GROUP, -4f, 3.5f, 90f, a.PatrolRoute((-4f, 3.5f), (4f, 3.5f), (6f, 9f)));
        var second = a.Spot(PETROLLING_GROUP, 9f, 2.5f, 0f, a.PatrolRoute((9f, 2.5f), (9f, -2.5f), (3f, -4f)));
        a.AlertGroup(first, second);
        a.Spot(PETROLLING_NOCHASE, -11f, -6f, 0f, a.PatrolRoute((-11f, -6f), (-11f, 6f)));
        a.Spot(BOSS, 2.5f, 13.8f);
    }
}
