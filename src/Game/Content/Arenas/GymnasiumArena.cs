using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Gymnasium: a painted court in the sports hall with a basketball hoop at each side, vaulting boxes and
/// benches for cover, gym mats to run over, a balance beam across the middle and a climbing frame ramp in the
/// north-west corner; the flag stands in the far free-throw circle. Read top to bottom as the hero sees it walking in.
/// </summary>
public static class GymnasiumArena
{
    static readonly ArenaPalette Colours = new("#FF7043", "#7E57C2", "#1565C0", "#FFCA28", "#26A69A", "#EF6C00");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        Court(a);

        // The near end: a bench across in front of the hero and two vaulting boxes.
        a.PlayerStart(0f, -13f);
        a.LowWall(0f, -9.5f, 4f);
        VaultingBox(a, -6f, -7f, 0f);
        VaultingBox(a, 6.5f, -6f, 90f);
        a.PickUp(PickUps.Kind.Healer, -2f, -12f);
        a.PickUp(PickUps.Kind.Ammo, 9f, -11f);

        // The middle: mats either side of the balance beam, medicine balls by the benches.
        Mats(a);
        a.Block("Balance Beam", 0f, 0f, new Vector3(7f, 0.25f, 0.3f)).Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        a.Pillar(-3.2f, 0f, 1.1f, 0.25f);
        a.Pillar(3.2f, 0f, 1.1f, 0.25f);
        a.LowWall(-9f, 1f, 3.5f, 90f);
        a.LowWall(9f, -1f, 3.5f, 90f);
        a.Barrels(-12f, -4f);
        a.PickUp(PickUps.Kind.Shield, 0f, -2f);

        // The far end: vaulting boxes, the climbing frame and the flag in the circle.
        VaultingBox(a, -4.5f, 7f, 20f);
        VaultingBox(a, 5f, 8f, -10f);
        a.Ramp(-10.5f, 7f);
        a.LowWall(0f, 13f, 5f);
        a.FlagPoint(0f, 10.5f);
        a.PickUp(PickUps.Kind.Grenade, -7f, 13f);
        a.Route((0f, -13f), (0f, -10.8f), (-6f, -5f), (-6f, 2f), (-4.5f, 9f), (0f, 10.5f));

        Opponents(a);
        return a.Finish();
    }

    /// <summary>The court: orange boards, white side lines, a centre line, two circles' squares, and a hoop at each side.</summary>
    static void Court(ArenaBuilder a)
    {
        var line = ArenaBuilder.Paint("Gymnasium Line", "#FFFFFF", lit: false);
        a.Marking(0f, 0f, 28f, 28f, ArenaBuilder.Paint("Gymnasium Court", "#E8A05A", lit: false));
        a.Marking(-14f, 0f, 0.15f, 28f, line);
        a.Marking(14f, 0f, 0.15f, 28f, line);
        a.Marking(0f, 2.5f, 28f, 0.15f, line);
        a.Marking(0f, 10.5f, 4f, 4f, ArenaBuilder.Paint("Gymnasium Key", "#1E88E5", lit: false), 45f);
        var board = ArenaBuilder.Paint("Gymnasium Board", "#FFFFFF");
        var rim = ArenaBuilder.Paint("Gymnasium Rim", "#FF3D00", lit: false);
        foreach (float x in new[] { -13.5f, 13.5f })
        {
            a.Pillar(x, 2.5f, 3.6f, 0.3f);
            a.Block("Backboard", x, 2.5f, new Vector3(0.1f, 1.1f, 1.8f), 0f, board).Transform.LocalPosition = new Vector3(x - MathF.Sign(x) * 0.3f, 3.6f, 2.5f);
            a.Block("Rim", x, 2.5f, new Vector3(0.5f, 0.06f, 0.5f), 0f, rim).Transform.LocalPosition = new Vector3(x - MathF.Sign(x) * 0.65f, 3.2f, 2.5f);
        }
    }

    /// <summary>A vaulting box: three stacked layers, striped, with a padded top.</summary>
    static void VaultingBox(ArenaBuilder a, float x, float z, float yaw)
    {
        a.Block("Vault", x, z, new Vector3(2f, 0.5f, 1.2f), yaw);
        a.Block("Vault", x, z, new Vector3(1.9f, 0.5f, 1.1f), yaw, ArenaBuilder.Paint("Gymnasium Vault", "#FFFFFF")).Transform.LocalPosition = new Vector3(x, 0.75f, z);
        a.Block("Vault Top", x, z, new Vector3(1.8f, 0.25f, 1f), yaw, ArenaBuilder.Paint("Gymnasium Pad", "#D32F2F")).Transform.LocalPosition = new Vector3(x, 1.12f, z);
    }

    /// <summary>Blue gym mats on the floor, thin enough to run over.</summary>
    static void Mats(ArenaBuilder a)
    {
        var mat = ArenaBuilder.Paint("Gymnasium Mat", "#3949AB");
        a.Block("Mat", -5f, -2f, new Vector3(3f, 0.15f, 2f), 0f, mat);
        a.Block("Mat", 5f, 3f, new Vector3(3f, 0.15f, 2f), 0f, mat);
        a.Block("Mat", 10.5f, -8f, new Vector3(3f, 0.15f, 2f), 15f, mat);
    }

    /// <summary>Ten opponents: guards and the boss round the far circle, a hider by the beam with five hide points,
    /// patrols down both touch lines, a pair that warns each other across the court, and a hunter from the corner.</summary>
    static void Opponents(ArenaBuilder a)
    {
        a.Spot(BOSS, 0f, 11.5f);
        a.Spot(STATIC, -2.5f, 11f);
        a.Spot(STATIC, 2.5f, 11f);
        a.Spot(STATIC_CHASE_HUNT, 7.5f, 11f);
        a.Spot(STATIC_HIDE, 2f, 2f);
        a.HidePosition(-7f, 10.5f);
        a.HidePosition(8f, 4.5f);
        a.HidePosition(-7.5f, -0.5f);
        a.HidePosition(11f, -4f);
        a.HidePosition(-8f, -9f);
        a.Spot(PETROLLING_NOCHASE, -13.5f, -9f, 0f, a.PatrolRoute((-13.5f, -9f), (-13.5f, 8f)));
        a.Spot(PETROLING_CHASE_RETURN, 12.5f, 12.5f, 180f, a.PatrolRoute((12.5f, 12.5f), (13f, -5f)));
        var west = a.Spot(PETROLLING_GROUP, -7f, 4.5f, 90f, a.PatrolRoute((-7f, 4.5f), (7f, 4.5f)));
        var east = a.Spot(PETROLLING_GROUP, 6f, -3f, -90f, a.PatrolRoute((6f, -3f), (-6f, -4f)));
        a.AlertGroup(west, east);
        a.Spot(HUNT, -12.5f, 13f);
    }
}
