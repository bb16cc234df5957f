using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// A 30 x 30 m street block: cars parked along both kerbs, planter walls making a chicane across the
/// middle with a crate kiosk between them, a ramp onto a loading dock, and a dead end with the flag at the
/// north end. Read top to bottom as the hero sees it walking in.
/// </summary>
public static class StreetArena
{
    public static GameObject Build(string name, ArenaVariant variant, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, variant, look);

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

        if (a.Dense)
        {
            a.Car(-3.5f, 6f, 15f);
            a.Barrels(4f, 7f);
        }

        // The dead end: two cars parked across the street and a wall with a crate at each end before the flag.
        a.Car(-8f, 9.5f, 90f);
        a.Car(-1f, 12.5f, 95f);
        a.LowWall(5f, 11f, 4f);
        a.Crate(7.6f, 11f);
        a.Barrels(-12f, 4f);
        a.FlagPoint(4f, 13f);

        // The route runs up the street, ducking behind each car and wall.
        a.Route((0f, -13f), (-4.2f, -10.5f), (-7f, -9.8f), (7f, -7f), (-7f, -1.4f), (0f, -1.2f), (7f, 0.1f), (-3f, 8.6f), (5f, 9.6f));

        // Pick-ups: a healer in the start's planter corner, ammunition and a grenade behind the near cars, a shield at the crossing.
        a.PickUp(PickUps.Kind.Healer, -4.5f, -12f);
        a.PickUp(PickUps.Kind.Ammo, -7f, -9.2f);
        a.PickUp(PickUps.Kind.Grenade, 7f, -2.6f);
        a.PickUp(PickUps.Kind.Shield, 0f, -1f);
        a.PickUp(PickUps.Kind.Ladder, 12f, -10f);

        Opponents(a);
        return a.Finish();
    }

    /// <summary>Nine opponents: sentries that only stand watch at the dead end, guards behind the wall and the kiosk,
    /// a hider behind the left planter, a patrolling pair that warns each other, a kerb patrol and the boss.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(OFF, -10.5f, 12.5f);
        a.Spot(BUNKER, 11f, 12.5f);
        a.Spot(STATIC, 5f, 12.3f);
        a.Spot(STATIC, 0f, 2.3f);
        a.Spot(STATIC_HIDE, -7f, 1.2f);
        a.HidePosition(-10f, -4f);
        a.HidePosition(-3f, 8f);
        a.HidePosition(3f, 7.5f);
        a.HidePosition(-12f, 8f);
        // Short of the dense variant's car across the middle, so the spot stays on open ground.
        var first = a.Spot(PETROLLING_GROUP, -4.5f, 2.8f, 90f, a.PatrolRoute((-4.5f, 2.8f), (4f, 4.5f), (6f, 9f)));
        var second = a.Spot(PETROLLING_GROUP, 9f, 2.5f, 0f, a.PatrolRoute((9f, 2.5f), (9f, -2.5f), (3f, -4f)));
        a.AlertGroup(first, second);
        a.Spot(PETROLLING_NOCHASE, -11f, -6f, 0f, a.PatrolRoute((-11f, -6f), (-11f, 6f)));
        a.Spot(BOSS, 1f, 13.5f);
    }
}
