using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Riverbank: a jungle river runs across the middle of the field between banks of reed walls; a plank bridge
/// on the west and stepping stones on the east are the only ways over. A moored boat lies in the river, a hut
/// on stilts stands on the far bank and a giant tree shades its north-west corner. Read top to bottom as the
/// hero sees it walking in.
/// </summary>
public static class RiverbankArena
{
    static readonly ArenaPalette Colours = new("#A1887F", "#FF8F00", "#558B2F", "#8D6E63", "#FBC02D", "#795548");

    const float NearBank = 0.5f, FarBank = 5f;

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The near shore: a log pile and crates on the way down to the water.
        a.PlayerStart(0f, -13f);
        a.LowWall(0f, -9f, 4f);
        a.Barrels(-9f, -8f);
        a.CrateStack(7f, -5.5f, -10f);
        a.Crate(-4f, -4f, 20f);
        a.PickUp(PickUps.Kind.Healer, 0f, -11f);
        a.PickUp(PickUps.Kind.Ammo, -11f, -11f);

        River(a);

        // The far shore: the hut on stilts, the giant tree and the flag in the clearing between them.
        Hut(a);
        a.Tree(-10f, 11f, ArenaBuilder.Paint("Riverbank Giant Canopy", "#2E7D32"), 7f);
        a.Pillar(-10f, 11f, 4f, 1.6f);
        a.CrateStack(-2f, 9f, 5f);
        a.LowWall(4f, 12f, 4f, 10f);
        a.FlagPoint(0f, 12.5f);
        a.PickUp(PickUps.Kind.Shield, 12f, 12f);
        a.Route((0f, -13f), (0f, -10.5f), (-6f, -2f), (-6f, 7f), (-2f, 10.6f));

        Opponents(a);
        return a.Finish();
    }

    /// <summary>The water between the banks, the reed walls with the two gaps, the bridge's planks, the stones and the boat.</summary>
    static void River(ArenaBuilder a)
    {
        a.Marking(0f, (NearBank + FarBank) / 2f, 30f, FarBank - NearBank, ArenaBuilder.Paint("Riverbank Water", "#29B6F6", lit: false));
        foreach (float bank in new[] { NearBank, FarBank })
        {
            a.LowWall(-11.5f, bank, 7f);
            a.LowWall(0.5f, bank, 9f);
            a.LowWall(11.5f, bank, 5f);
        }
        var planks = ArenaBuilder.Paint("Riverbank Planks", "#A1662F", lit: false);
        a.Marking(-6f, (NearBank + FarBank) / 2f, 3f, FarBank - NearBank + 1f, planks);
        a.Pillar(-7.7f, NearBank, 1.4f, 0.3f);
        a.Pillar(-4.3f, NearBank, 1.4f, 0.3f);
        a.Pillar(-7.7f, FarBank, 1.4f, 0.3f);
        a.Pillar(-4.3f, FarBank, 1.4f, 0.3f);
        var stone = ArenaBuilder.Paint("Riverbank Stone", "#9E9E9E", lit: false);
        for (int i = 0; i < 3; i++) a.Marking(7.5f + (i % 2) * 0.6f, 1.5f + i * 1.3f, 1.2f, 1.0f, stone, 15f * i);
        a.Block("Boat", 2f, 2.75f, new Vector3(4.5f, 0.7f, 1.6f), 0f, ArenaBuilder.Paint("Riverbank Boat", "#FF7043"));
    }

    /// <summary>The hut on the far bank: a floor on four stilts with a thatched roof, east of the flag.</summary>
    static void Hut(ArenaBuilder a)
    {
        for (int i = 0; i < 4; i++) a.Pillar(8f + (i % 2) * 3.4f, 8f + (i / 2) * 3.4f, 2.2f, 0.35f);
        a.Block("Hut Floor", 9.7f, 9.7f, new Vector3(4.4f, 0.3f, 4.4f)).Transform.LocalPosition = new Vector3(9.7f, 2.35f, 9.7f);
        a.Block("Hut", 9.7f, 9.7f, new Vector3(3.6f, 1.8f, 3.6f), 0f, ArenaBuilder.Paint("Riverbank Hut", "#D7B377")).Transform.LocalPosition = new Vector3(9.7f, 3.4f, 9.7f);
        var roof = a.Block("Thatch", 9.7f, 9.7f, new Vector3(3.6f, 3.6f, 3.6f), 45f, ArenaBuilder.Paint("Riverbank Thatch", "#C8A95A"));
        roof.Transform.LocalPosition = new Vector3(9.7f, 4.6f, 9.7f);
        roof.Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
        roof.Transform.LocalScale = new Vector3(3.2f, 1.4f, 3.2f);
    }

    /// <summary>Eleven opponents: guards at both crossings, a hider on each shore with five hide points, patrols
    /// along both banks, a pair that warns each other across the bridge, a hunter and the boss under the giant tree.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(STATIC, -6f, 7.5f);
        a.Spot(STATIC_CHASE_HUNT, 6f, 10f);
        a.Spot(STATIC_HIDE, 3f, 8f);
        a.Spot(STATIC_HIDE, -11f, -3f);
        a.HidePosition(-13f, 7f);
        a.HidePosition(13f, 7.5f);
        a.HidePosition(5f, -9f);
        a.HidePosition(-12.5f, -12f);
        a.HidePosition(1f, 13.5f);
        a.Spot(PETROLLING_NOCHASE, -12f, -2f, 90f, a.PatrolRoute((-12f, -2f), (12f, -2f)));
        a.Spot(PETROLING_CHASE_RETURN, 13f, 7f, -90f, a.PatrolRoute((13f, 7f), (-4f, 7f)));
        var near = a.Spot(PETROLLING_GROUP, -6f, -1.5f, 0f, a.PatrolRoute((-6f, -1.5f), (-6f, 7f), (-1f, 7f)));
        var far = a.Spot(PETROLLING_GROUP, 7.5f, 6.5f, 180f, a.PatrolRoute((7.5f, 6.5f), (7.5f, -1.5f), (2f, -1.5f)));
        a.AlertGroup(near, far);
        a.Spot(HUNT, 13f, -12f);
        a.Spot(BOSS, -7f, 12.5f);
    }
}
