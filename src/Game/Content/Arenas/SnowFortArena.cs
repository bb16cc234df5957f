using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The snow fort: the hero works north along the west edge of a snowfield, from snow wall to snow wall, and fires
/// east across the field at the opponents lined up before an ice fort on the east edge, with its two towers. An
/// igloo, a big snowman and pines stand between the lines of fire. Read south to north as the hero walks it.
/// </summary>
public static class SnowFortArena
{
    static readonly ArenaPalette Colours = new("#CFE8FF", "#E53935", "#F5FBFF", "#90CAF9", "#1E88E5", "#B3E5FC");

    static readonly ((float X, float Z) Stop, (float X, float Z) Opponent)[] Run =
    [
        ((-9f, -12.5f), (7f, -9f)),
        ((-9.5f, -5f), (8f, -2.5f)),
        ((-8.5f, 2f), (7.5f, 4.5f)),
        ((-6.5f, 8.5f), (8f, 11f)),
    ];

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);
        var snow = ArenaBuilder.Paint("Snow Fort Snow", "#FFFFFF");
        var ice = ArenaBuilder.Paint("Snow Fort Ice", "#9FD8F5");
        var pine = ArenaBuilder.Paint("Snow Fort Pine", "#1B5E20");

        a.PlayerStart(Run[0].Stop.X, Run[0].Stop.Z);
        // Each stop's snow wall, across its line of fire.
        foreach (var (stop, opponent) in Run)
        {
            var (x, z, yaw) = ArenaBuilder.Ahead(stop, opponent);
            a.LowWall(x, z, 2.8f, yaw);
        }

        // The west edge behind the hero: pines and snow banks.
        a.Tree(-14f, -9f, pine, 5f);
        a.Tree(-14.5f, 1f, pine, 5.5f);
        a.Tree(-13.5f, 11f, pine, 4.5f);
        a.LowWall(-12.5f, -1.5f, 3f, 90f);

        // Between the lines: an igloo, drifts of snow and the snowman.
        Igloo(a, snow, ice, -1f, -6.5f);
        a.Ball("Drift", 1f, 1f, 0f, 2.2f, snow);
        a.Ball("Drift", -2f, 7f, 0f, 1.8f, snow);
        Snowman(a, snow, 1f, 14f);
        a.Tree(3f, -14f, pine, 4f);

        Fort(a, ice, snow);
        a.FlagPoint(2f, 10f);
        a.ArcadeRun(Run);
        return a.Finish();
    }

    // A dome half sunk in the snow with its entrance tunnel facing the hero's side.
    static void Igloo(ArenaBuilder a, Material snow, Material ice, float x, float z)
    {
        a.Ball("Igloo", x, z, 0f, 4f, snow);
        a.Block("Igloo Door", x - 2f, z, new Vector3(1.2f, 1.2f, 1.4f), 90f, ice);
    }

    // Three snowballs stacked, a carrot nose and a stick hat: the landmark at the north end.
    static void Snowman(ArenaBuilder a, Material snow, float x, float z)
    {
        a.Ball("Snowman", x, z, 1f, 2.4f, snow);
        a.Ball("Snowman", x, z, 2.7f, 1.8f, snow);
        a.Ball("Snowman", x, z, 4f, 1.2f, snow);
        a.Block("Snowman Nose", x, z, new Vector3(0.2f, 0.2f, 0.6f), 180f, ArenaBuilder.Paint("Snow Fort Carrot", "#FF7F11")).Transform.LocalPosition = new Vector3(x, 4f, z - 0.8f);
        a.Block("Snowman Hat", x, z, new Vector3(0.8f, 0.7f, 0.8f), 0f, ArenaBuilder.Paint("Snow Fort Hat", "#212121")).Transform.LocalPosition = new Vector3(x, 4.9f, z);
    }

    // The ice fort along the east edge: a crenellated wall behind the opponents, a gate and a tower at each end.
    static void Fort(ArenaBuilder a, Material ice, Material snow)
    {
        a.Block("Fort Wall", 12f, 0f, new Vector3(1.2f, 3f, 24f), 0f, ice);
        for (int i = 0; i < 8; i++) a.Block("Battlement", 12f, -10.5f + i * 3f, new Vector3(1.3f, 0.8f, 1.2f), 0f, snow).Transform.LocalPosition = new Vector3(12f, 3f, -10.5f + i * 3f);
        foreach (float z in new[] { -13f, 13f })
        {
            a.Pillar(12f, z, 6.5f, 3f, ice);
            a.Block("Tower Top", 12f, z, new Vector3(2.6f, 2.6f, 2.6f), 45f, snow).Transform.LocalPosition = new Vector3(12f, 6.5f, z);
        }
        a.Barrels(9.5f, 7.5f);
        a.Barrels(9.5f, -5.5f);
    }
}
