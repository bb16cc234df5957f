using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Temple: an avenue of stone columns leads from the hero's start to a stepped pyramid with a golden shrine on
/// top at the north end; two giant stone heads watch the avenue, fallen columns and broken walls give cover on
/// the jungle flanks, and the flag waits at the pyramid's foot. Read top to bottom as the hero sees it walking in.
/// </summary>
public static class TempleArena
{
    static readonly ArenaPalette Colours = new("#D7B377", "#2E7D32", "#BCAAA4", "#A1887F", "#00897B", "#C2A67A");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The temple gate: two columns and a broken wall either side of the hero's start.
        a.PlayerStart(0f, -13f);
        a.LowWall(-6.5f, -10f, 6f);
        a.LowWall(6.5f, -10f, 6f);
        a.PickUp(PickUps.Kind.Healer, -3f, -12.5f);
        a.PickUp(PickUps.Kind.Ammo, 3f, -12.5f);

        Avenue(a);
        Heads(a);
        Flanks(a);
        Pyramid(a);

        a.FlagPoint(0f, 6.5f);
        a.Route((0f, -13f), (0f, -9f), (-2f, -5f), (2f, -1f), (-2f, 3f), (0f, 6.5f));

        Opponents(a);
        return a.Finish();
    }

    /// <summary>The avenue: two rows of columns, the third on each side broken off short.</summary>
    static void Avenue(ArenaBuilder a)
    {
        for (int i = 0; i < 4; i++)
        {
            float z = -8f + i * 3.6f;
            float height = i == 2 ? 1.4f : 4f;
            a.Pillar(-3.5f, z, height, 0.9f);
            a.Pillar(3.5f, z, i == 1 ? 1.4f : 4f, 0.9f);
        }
        a.Block("Fallen Column", 1.5f, -2.5f, new Vector3(0.9f, 0.9f, 3.2f), 70f);
    }

    /// <summary>The landmark heads: two great stone faces with jade eyes outside the avenue, facing the hero.</summary>
    static void Heads(ArenaBuilder a)
    {
        var jade = ArenaBuilder.Paint("Temple Jade", "#00E676", lit: false);
        foreach (float x in new[] { -8.5f, 8.5f })
        {
            a.Block("Stone Head", x, -3f, new Vector3(2.6f, 3.4f, 2.4f));
            foreach (float eye in new[] { -0.6f, 0.6f })
                a.Block("Eye", x + eye, -4.22f, new Vector3(0.5f, 0.35f, 0.05f), 0f, jade).Transform.LocalPosition = new Vector3(x + eye, 2.4f, -4.22f);
        }
    }

    /// <summary>The jungle flanks: broken walls, a fallen block and vine-green barrels.</summary>
    static void Flanks(ArenaBuilder a)
    {
        a.LowWall(-11f, 3f, 4f, 90f);
        a.LowWall(11f, 4f, 4f, 90f);
        a.CrateStack(-7f, 1.5f, 25f);
        a.Crate(8f, 8f, -15f, 1.5f);
        a.Barrels(12f, -8f);
        a.Hurdle(-11f, -6f, 90f);
        var leaves = ArenaBuilder.Paint("Temple Palm", "#388E3C");
        a.Tree(-13f, -11f, leaves, 5f);
        a.Tree(13f, -12f, leaves, 5f);
        a.Tree(13.5f, 12f, leaves, 5.5f);
        a.PickUp(PickUps.Kind.Shield, -12f, 9f);
        a.PickUp(PickUps.Kind.Grenade, 11.5f, -1f);
    }

    /// <summary>The stepped pyramid at the north end, the golden shrine on top, and the ramp on its west side.</summary>
    static void Pyramid(ArenaBuilder a)
    {
        a.Block("Pyramid Step", 0f, 10f, new Vector3(11f, 1.2f, 5f));
        a.Block("Pyramid Step", 0f, 10.5f, new Vector3(8f, 2.4f, 3.6f));
        a.Block("Pyramid Step", 0f, 11f, new Vector3(5f, 3.6f, 2.4f));
        var gold = ArenaBuilder.Paint("Temple Gold", "#FFC107");
        a.Block("Shrine", 0f, 11f, new Vector3(2.2f, 1.8f, 1.6f), 0f, gold).Transform.LocalPosition = new Vector3(0f, 4.5f, 11f);
        a.Ramp(-9.5f, 7.5f);
    }

    /// <summary>Eleven opponents: guards between the columns, a hider by each head with five hide points, the boss
    /// at the pyramid's foot, patrols down both flanks, a pair that warns each other across the avenue and a hunter.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(STATIC, -2f, 4f);
        a.Spot(STATIC, 2f, 4.5f);
        a.Spot(STATIC_CHASE_HUNT, 6f, 6.5f);
        a.Spot(STATIC_HIDE, -6f, -1f);
        a.Spot(STATIC_HIDE, 6.5f, 1f);
        a.HidePosition(-8.5f, -6f);
        a.HidePosition(8.5f, 0.5f);
        a.HidePosition(-12.5f, 12.5f);
        a.HidePosition(10f, 12.5f);
        a.HidePosition(-7f, 13.5f);
        a.Spot(BOSS, 0f, 6.5f);
        a.Spot(PETROLLING_NOCHASE, -13f, -3f, 0f, a.PatrolRoute((-13f, -3f), (-13f, 6f)));
        a.Spot(PETROLLING_CHASE_HUNT, 13f, -5f, 0f, a.PatrolRoute((13f, -5f), (13.5f, 8f), (7f, 11.5f)));
        var west = a.Spot(PETROLLING_GROUP, -6f, -6.5f, 90f, a.PatrolRoute((-6f, -6.5f), (-6f, 4.5f)));
        var east = a.Spot(PETROLLING_GROUP, 6f, 4f, 180f, a.PatrolRoute((6f, 4f), (6f, -7f)));
        a.AlertGroup(west, east);
        a.Spot(HUNT, -12f, -8.5f);
    }
}
