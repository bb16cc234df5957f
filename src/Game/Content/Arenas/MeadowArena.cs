using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Meadow, an open field: the hero starts at the south edge, hurdles cross the middle, a ramp climbs onto a deck
/// on the left, a red windmill stands on the east side and a long wall guards the flag at the north end.
/// Read top to bottom as the hero sees it walking in.
/// </summary>
public static class MeadowArena
{
    static readonly ArenaPalette Colours = new("#FFB02E", "#2BB3FF", "#8C6CF0", "#FF5FA2", "#E8403A", "#E53935");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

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

        a.CrateStack(3f, 4.5f, -15f);
        a.Barrels(-2.5f, 5f);
        Windmill(a);

        // The far end: crates and a long wall guard the flag.
        a.Crate(6f, 8f, 30f);
        a.CrateStack(-5f, 9f);
        a.LowWall(0f, 11f, 6f);
        a.Barrels(10f, 11f);
        a.FlagPoint(0f, 13f);

        // The route zig-zags from cover to cover up the field.
        a.Route((0f, -13f), (0f, -10.6f), (-8f, -7f), (0f, -1.5f), (7.6f, 1f), (6f, 6.2f), (-5f, 7.2f), (0f, 9.8f));

        // Pick-ups: a healer behind the start wall, shields and ammunition by the near cover, a ladder and a grenade on the flanks.
        a.PickUp(PickUps.Kind.Healer, -1.5f, -11.5f);
        a.PickUp(PickUps.Kind.Shield, -8f, -3.2f);
        a.PickUp(PickUps.Kind.Ammo, 7f, -4.2f);
        a.PickUp(PickUps.Kind.Ladder, 11.5f, -8f);
        a.PickUp(PickUps.Kind.Grenade, -12f, -9f);

        Opponents(a);
        return a.Finish();
    }

    /// <summary>The landmark: a red mill tower in the north-east corner with four white sails turned to the field.</summary>
    static void Windmill(ArenaBuilder a)
    {
        a.Pillar(13f, 8.5f, 7f, 2.2f);
        var sail = ArenaBuilder.Paint("Meadow Sail", "#FFFFFF");
        a.Block("Mill Cap", 13f, 8.5f, new Vector3(2.6f, 1.2f, 2.6f)).Transform.LocalPosition = new Vector3(13f, 7.6f, 8.5f);
        // Two long sails crossed at the hub make the four arms.
        for (int i = 0; i < 2; i++)
        {
            var blade = a.Block("Sail", 13f, 7.1f, new Vector3(0.7f, 6.4f, 0.1f), 0f, sail);
            blade.Transform.LocalPosition = new Vector3(13f, 8.2f, 7.1f);
            blade.Transform.LocalRotation = MathX.Euler(0f, 0f, 45f + i * 90f);
        }
    }

    /// <summary>Eleven opponents, one of every fighting kind: guards and the boss behind the far wall, a hider by the
    /// crates with its hide points, a hunter in the far corner, and patrols across the middle and down both flanks.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(STATIC, 2.5f, 12.3f);
        a.Spot(BOSS, -2f, 12.4f);
        a.Spot(STATIC_CHASE_HUNT, -5f, 10.7f);
        a.Spot(STATIC_HIDE, 6.5f, 9.6f);
        a.HidePosition(-5.5f, 10.8f);
        a.HidePosition(10.5f, 13.5f);
        a.HidePosition(10.5f, 4.5f);
        a.HidePosition(-11f, 7.5f);
        a.HidePosition(11f, -3f);
        a.Spot(HUNT, 11.5f, 13f);

        a.Spot(STATIC_CHASE_RETURN, 11f, -1f, route: a.PatrolRoute((11f, -1f), (11.5f, 5f), (8f, 6.5f)));
        a.Spot(PETROLLING_NOCHASE, -6f, 2.5f, 90f, a.PatrolRoute((-6f, 2.5f), (6f, 2.5f)));
        a.Spot(PETROLING_CHASE_RETURN, -12f, -3f, 0f, a.PatrolRoute((-12f, -3f), (-12f, 8f), (-8f, 11.5f)));
        a.Spot(PETROLLING_CHASE_HUNT, 2f, 6.5f, 90f, a.PatrolRoute((2f, 6.5f), (8f, 6.5f), (8.5f, 10f)));
        var left = a.Spot(PETROLLING_GROUP, -3f, 7f, 90f, a.PatrolRoute((-3f, 7f), (3f, 7.5f)));
        var right = a.Spot(PETROLLING_GROUP, -10f, 11.5f, 90f, a.PatrolRoute((-10f, 11.5f), (-6.5f, 12.5f), (-2.5f, 9.2f)));
        a.AlertGroup(left, right);
    }
}
