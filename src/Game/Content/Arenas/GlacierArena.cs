using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Glacier: two long ice ridges run away from the hero and split the field into three lanes, cut across by
/// one passage half-way; a frozen lake lies in the east lane, an igloo in the west, and a great ice arch
/// stands over the middle lane at the north end, the flag under it. Read top to bottom as the hero sees it walking in.
/// </summary>
public static class GlacierArena
{
    static readonly ArenaPalette Colours = new("#80DEEA", "#FFCA28", "#E0F7FA", "#26C6DA", "#EF5350", "#4DD0E1");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The mouth of the lanes: ice boulders before the ridges begin.
        a.PlayerStart(0f, -13f);
        a.Crate(-2.5f, -9.5f, 35f, 1.4f);
        a.Crate(2.5f, -9f, -20f, 1f);
        a.PickUp(PickUps.Kind.Healer, 0f, -11f);

        Ridges(a);
        WestLane(a);
        EastLane(a);

        // The middle lane: snow walls to duck behind and the arch over the flag.
        a.LowWall(0f, -4f, 3f);
        a.CrateStack(1f, 5f, 15f);
        a.Pillar(-2.2f, 11.5f, 4.5f, 1.2f);
        a.Pillar(2.2f, 11.5f, 4.5f, 1.2f);
        a.Block("Arch", 0f, 11.5f, new Vector3(6f, 1.2f, 1.4f)).Transform.LocalPosition = new Vector3(0f, 5.1f, 11.5f);
        a.FlagPoint(0f, 11.5f);
        a.PickUp(PickUps.Kind.Ammo, 0f, -2.5f);
        a.Route((0f, -13f), (0f, -10.8f), (0f, -5.4f), (-2f, 3.5f), (0f, 9f));

        Opponents(a);
        return a.Finish();
    }

    /// <summary>The landmark ridges: tall ice walls at x = ±5, broken at z = 0 for the passage across.</summary>
    static void Ridges(ArenaBuilder a)
    {
        foreach (float x in new[] { -5f, 5f })
        {
            a.Block("Ice Ridge", x, -6f, new Vector3(1.6f, 2.6f, 5f));
            a.Block("Ice Ridge", x, 7.5f, new Vector3(1.6f, 3.2f, 6f));
            a.Block("Ice Peak", x, 7.5f, new Vector3(1.2f, 1.2f, 1.2f), 45f).Transform.LocalPosition = new Vector3(x, 3.8f, 7.5f);
        }
    }

    /// <summary>The west lane: an igloo, a barrel heap and the lookout ramp.</summary>
    static void WestLane(ArenaBuilder a)
    {
        a.Pillar(-10.5f, 7f, 2.2f, 3.6f, ArenaBuilder.Paint("Glacier Igloo", "#FFFFFF"));
        a.Barrels(-11f, -3f);
        a.Ramp(-11f, -10f);
        a.Crate(-8f, 2f, 10f);
        a.PickUp(PickUps.Kind.Shield, -8f, 11f);
    }

    /// <summary>The east lane: the frozen lake, open ice, with a few boulders round its shore.</summary>
    static void EastLane(ArenaBuilder a)
    {
        a.Marking(10f, 3f, 7f, 10f, ArenaBuilder.Paint("Glacier Lake", "#B3E5FC", lit: false));
        a.Crate(12.5f, -6.5f, 25f, 1.5f);
        a.Crate(8f, 10.5f, -15f);
        a.Hurdle(10f, -3f);
        a.PickUp(PickUps.Kind.Grenade, 12.5f, 11f);
    }

    /// <summary>Ten opponents: two hiders with five hide points spread over the lanes, patrols down the west and
    /// east lanes and through the passage, a pair that warns each other, guards and the boss under the arch.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(STATIC_HIDE, -8f, 4.5f);
        a.Spot(STATIC_HIDE, 10f, 7f);
        a.HidePosition(-12.5f, 12f);
        a.HidePosition(12.5f, -10f);
        a.HidePosition(-1.5f, 8f);
        a.HidePosition(-12.5f, 1f);
        a.HidePosition(9f, -9f);
        a.Spot(PETROLLING_NOCHASE, -8f, -7f, 0f, a.PatrolRoute((-8f, -7f), (-8f, 12f)));
        a.Spot(PETROLING_CHASE_RETURN, 9f, 12.5f, 180f, a.PatrolRoute((9f, 12.5f), (9f, -8f)));
        var west = a.Spot(PETROLLING_GROUP, -10f, 0f, 90f, a.PatrolRoute((-10f, 0f), (10f, 0f)));
        var east = a.Spot(PETROLLING_GROUP, 2f, 2f, 0f, a.PatrolRoute((2f, 2f), (-2.5f, 8.5f), (2.5f, 9f)));
        a.AlertGroup(west, east);
        a.Spot(STATIC, -1.5f, 13f);
        a.Spot(STATIC_CHASE_HUNT, 3f, 13.5f);
        a.Spot(BOSS, 0f, 9.5f);
    }
}
