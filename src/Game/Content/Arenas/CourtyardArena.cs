using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Courtyard: a walled garden of a villa. Colonnades run down the east and west sides, box hedges make a small
/// maze in the middle round a white gazebo, flower beds line the paths, and a tall bell tower stands at the
/// north wall with the flag at its door. Read top to bottom as the hero sees it walking in.
/// </summary>
public static class CourtyardArena
{
    static readonly ArenaPalette Colours = new("#D7CCC8", "#8E24AA", "#F4E1C1", "#BCAAA4", "#1E88E5", "#FAFAFA");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The entrance: urns either side of the path, a flower bed across it.
        a.PlayerStart(0f, -13f);
        a.Barrel(-2f, -11f);
        a.Barrel(2f, -11f);
        a.LowWall(0f, -8.5f, 6f);
        a.PickUp(PickUps.Kind.Healer, -4.5f, -12f);

        Colonnade(a, -11f);
        Colonnade(a, 11f);
        Hedges(a);
        Gazebo(a);
        BellTower(a);

        a.FlagPoint(0f, 10f);
        a.PickUp(PickUps.Kind.Ammo, 8f, -9f);
        a.PickUp(PickUps.Kind.Shield, -8f, 7f);
        a.PickUp(PickUps.Kind.Grenade, 8f, 10.5f);
        a.Route((0f, -13f), (-3.5f, -10f), (-8f, -6f), (-8f, 3f), (-3f, 8f), (0f, 10f));

        Opponents(a);
        return a.Finish();
    }

    /// <summary>A colonnade along one side: five columns under a long beam, a low back wall behind them.</summary>
    static void Colonnade(ArenaBuilder a, float x)
    {
        for (int i = 0; i < 5; i++) a.Pillar(x, -8f + i * 4f, 3.2f, 0.6f);
        a.Block("Beam", x, 0f, new Vector3(1f, 0.6f, 17.5f)).Transform.LocalPosition = new Vector3(x, 3.5f, 0f);
        a.Block("Back Wall", x + MathF.Sign(x) * 2.5f, 0f, new Vector3(0.5f, 2.2f, 17f), 0f, ArenaBuilder.Paint("Courtyard Stucco", "#FFCC80"));
    }

    /// <summary>The box hedges: four L-shaped pieces making a maze round the gazebo, with flower beds.</summary>
    static void Hedges(ArenaBuilder a)
    {
        var hedge = ArenaBuilder.Paint("Courtyard Hedge", "#2E7D32");
        a.Block("Hedge", -4f, -4f, new Vector3(4.5f, 1.5f, 0.9f), 0f, hedge);
        a.Block("Hedge", -5.8f, -2f, new Vector3(0.9f, 1.5f, 3f), 0f, hedge);
        a.Block("Hedge", 4f, -4f, new Vector3(4.5f, 1.5f, 0.9f), 0f, hedge);
        a.Block("Hedge", 4.5f, 4.5f, new Vector3(5.5f, 1.5f, 0.9f), 0f, hedge);
        a.Block("Hedge", -4f, 5f, new Vector3(4.5f, 1.5f, 0.9f), 0f, hedge);
        a.Block("Hedge", 5.8f, 2.5f, new Vector3(0.9f, 1.5f, 3f), 0f, hedge);
        var flowers = ArenaBuilder.Paint("Courtyard Flowers", "#EC407A", lit: false);
        a.Marking(-4f, -5f, 4.5f, 0.9f, flowers);
        a.Marking(4f, 5.5f, 5.5f, 0.9f, flowers);
        a.Marking(0f, -7.8f, 6f, 0.8f, ArenaBuilder.Paint("Courtyard Tulips", "#FFEE58", lit: false));
    }

    /// <summary>The gazebo in the middle of the maze: six thin columns under a flat roof.</summary>
    static void Gazebo(ArenaBuilder a)
    {
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3f;
            a.Pillar(2f * MathF.Cos(angle), 0.5f + 2f * MathF.Sin(angle), 2.8f, 0.3f);
        }
        a.Block("Gazebo Roof", 0f, 0.5f, new Vector3(5f, 0.3f, 5f), 45f, ArenaBuilder.Paint("Courtyard Roof", "#26A69A")).Transform.LocalPosition = new Vector3(0f, 2.8f, 0.5f);
    }

    /// <summary>The landmark: a tall bell tower at the north wall with a golden bell under its cap.</summary>
    static void BellTower(ArenaBuilder a)
    {
        a.Block("Bell Tower", 0f, 13f, new Vector3(3.4f, 9f, 2.6f), 0f, ArenaBuilder.Paint("Courtyard Tower", "#FFB74D"));
        a.Block("Tower Cap", 0f, 13f, new Vector3(3.8f, 0.6f, 3f)).Transform.LocalPosition = new Vector3(0f, 9.3f, 13f);
        a.Block("Bell", 0f, 11.6f, new Vector3(1f, 1.2f, 0.4f), 0f, ArenaBuilder.Paint("Courtyard Bell", "#FFD600", lit: false)).Transform.LocalPosition = new Vector3(0f, 7.5f, 11.6f);
        a.LowWall(-6f, 13.5f, 7f);
        a.LowWall(6f, 13.5f, 7f);
    }

    /// <summary>Ten opponents: the boss and guards by the tower, a hunter-on-contact in each colonnade, a hider in
    /// the maze with five hide points, patrols behind the colonnades and a pair round the maze that warns each other.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(BOSS, 0f, 10.5f);
        a.Spot(STATIC, -3.5f, 10.5f);
        a.Spot(STATIC, 4f, 11f);
        a.Spot(STATIC_CHASE_HUNT, -11f, 10f);
        a.Spot(STATIC_CHASE_HUNT, 11f, 10.5f);
        a.Spot(STATIC_HIDE, 3.5f, -1.5f);
        a.HidePosition(-3f, 2.5f);
        a.HidePosition(-8f, 11.5f);
        a.HidePosition(8f, -4f);
        a.HidePosition(-8f, -10f);
        a.HidePosition(12f, -11f);
        a.Spot(PETROLLING_NOCHASE, -12.3f, -9f, 0f, a.PatrolRoute((-12.3f, -9f), (-12.3f, 8f)));
        a.Spot(PETROLING_CHASE_RETURN, 12.3f, 8f, 180f, a.PatrolRoute((12.3f, 8f), (12.3f, -9f)));
        var west = a.Spot(PETROLLING_GROUP, -8f, -1.5f, 0f, a.PatrolRoute((-8f, -1.5f), (-8f, 7.5f), (-1f, 7.5f)));
        var east = a.Spot(PETROLLING_GROUP, 8f, 7.5f, 180f, a.PatrolRoute((8f, 7.5f), (8f, -6f), (1f, -6f)));
        a.AlertGroup(west, east);
    }
}
