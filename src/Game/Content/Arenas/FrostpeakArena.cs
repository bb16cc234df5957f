using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Frostpeak: a snowy mountain of ice tiers in the middle of the field with a tall ice spire on top, the way
/// round it on both sides, snow walls and pine trees on the flanks, a lookout ramp on the west and the flag
/// behind the mountain. Read top to bottom as the hero sees it walking in.
/// </summary>
public static class FrostpeakArena
{
    static readonly ArenaPalette Colours = new("#B3E5FC", "#FF7043", "#FFFFFF", "#4FC3F7", "#7E57C2", "#81D4FA");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The foot of the slope: snow walls and ice blocks in front of the hero.
        a.PlayerStart(0f, -13f);
        a.LowWall(-3.5f, -9f, 4f, 15f);
        a.LowWall(3.5f, -9f, 4f, -15f);
        a.Crate(-9f, -10f, 30f);
        a.Crate(9.5f, -9.5f, 10f, 1.5f);
        a.PickUp(PickUps.Kind.Healer, 0f, -11.5f);
        a.PickUp(PickUps.Kind.Ammo, -9f, -7.5f);

        Mountain(a);
        Flanks(a);

        // Behind the mountain: a snow wall and ice blocks round the flag.
        a.LowWall(0f, 10f, 6f);
        a.CrateStack(-6f, 12f, 10f);
        a.Crate(6f, 12.5f, -20f, 1.4f);
        a.FlagPoint(0f, 12.5f);
        a.Route((0f, -13f), (-3.5f, -10.5f), (-8f, -4f), (-8f, 8f), (0f, 11.5f));

        Opponents(a);
        return a.Finish();
    }

    /// <summary>The landmark: two ice tiers and a spire of stacked, turned ice cubes with a pink crystal on top.</summary>
    static void Mountain(ArenaBuilder a)
    {
        a.Block("Ice Tier", 0f, 3f, new Vector3(9f, 1.2f, 7f));
        a.Block("Ice Tier", 0f, 3f, new Vector3(5.5f, 2.6f, 4.5f), 20f, ArenaBuilder.Paint("Frostpeak Snow", "#F5FBFF"));
        for (int i = 0; i < 3; i++)
        {
            var cube = a.Block("Spire", 0f, 3f, new Vector3(2.4f - i * 0.6f, 2f, 2.4f - i * 0.6f), 25f * i);
            cube.Transform.LocalPosition = new Vector3(0f, 3.6f + i * 2f, 3f);
        }
        var crystal = a.Block("Crystal", 0f, 3f, new Vector3(0.9f), 45f, ArenaBuilder.Paint("Frostpeak Crystal", "#FF4FA3", lit: false));
        crystal.Transform.LocalPosition = new Vector3(0f, 9.3f, 3f);
        crystal.Transform.LocalRotation = MathX.Euler(45f, 45f, 0f);
    }

    /// <summary>Pines down both flanks, the lookout ramp on the west, a barrel heap and more snow walls on the east.</summary>
    static void Flanks(ArenaBuilder a)
    {
        var pine = ArenaBuilder.Paint("Frostpeak Pine", "#1B5E20");
        a.Tree(-12.5f, -5f, pine, 4.5f);
        a.Tree(12.5f, -3f, pine, 4.5f);
        a.Tree(12.5f, 8f, pine, 5f);
        a.Tree(-12.5f, 11.5f, pine, 5f);
        a.Ramp(-11.5f, 0f);
        a.LowWall(8f, 1f, 3.5f, 90f);
        a.Barrels(10.5f, 4.5f);
        a.Hurdle(-5f, -5f);
        a.Hurdle(5f, -5f);
        a.PickUp(PickUps.Kind.Shield, 11f, -7f);
        a.PickUp(PickUps.Kind.Grenade, -8f, 2f);
        a.PickUp(PickUps.Kind.Ladder, 8f, 9.5f);
    }

    /// <summary>Eleven opponents: guards and the boss behind the mountain, a hider with five hide points, a hunter,
    /// patrols round both sides of the mountain and a pair across the front that warns each other.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(BOSS, 0f, 8f);
        a.Spot(STATIC, -3f, 12f);
        a.Spot(STATIC, 3.5f, 12.5f);
        a.Spot(STATIC_CHASE_HUNT, 6f, 8f);
        a.Spot(STATIC_HIDE, -6f, 8f);
        a.HidePosition(-9f, 13f);
        a.HidePosition(10f, 12.5f);
        a.HidePosition(-8f, -8f);
        a.HidePosition(12f, 1f);
        a.HidePosition(-7.5f, 5f);
        a.Spot(HUNT, 13f, 13f);
        a.Spot(PETROLLING_CHASE_HUNT, -7f, -2f, 0f, a.PatrolRoute((-7f, -2f), (-7f, 7f), (-2f, 7.5f)));
        a.Spot(PETROLING_CHASE_RETURN, 6.5f, -2f, 0f, a.PatrolRoute((6.5f, -2f), (6f, 6.5f)));
        var left = a.Spot(PETROLLING_GROUP, -8f, -3f, 90f, a.PatrolRoute((-8f, -3f), (8f, -3f)));
        var right = a.Spot(PETROLLING_GROUP, 9f, -6.5f, -90f, a.PatrolRoute((9f, -6.5f), (-6f, -6.5f)));
        a.AlertGroup(left, right);
        a.Spot(PETROLLING_NOCHASE, 13.5f, -10f, 0f, a.PatrolRoute((13.5f, -10f), (14f, 4.5f)));
    }
}
