using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Main street: a straight city street between rows of tall buildings, cars parked along both kerbs. The hero
/// zig-zags up the road from planter to road barrier to planter while the opponents hold the crossing at the
/// north end under a clock tower. Read south to north as the hero walks it.
/// </summary>
public static class MainStreetArena
{
    static readonly ArenaPalette Colours = new("#8D6E63", "#FF6F00", "#B0BEC5", "#607D8B", "#FDD835", "#546E7A");

    static readonly ((float X, float Z) Stop, (float X, float Z) Opponent)[] Run =
    [
        ((0f, -13.5f), (-2.5f, 12.5f)),
        ((-3f, -9f), (-0.5f, 13f)),
        ((3f, -4.5f), (-5f, 12.5f)),
        ((-3.5f, 0f), (1f, 13f)),
        ((3f, 4.5f), (6f, 13.5f)),
        ((2.5f, 9f), (-1.5f, 13.2f)),
    ];

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);
        var kerb = ArenaBuilder.Paint("Main Street Kerb", "#9E9E9E");
        var line = ArenaBuilder.Paint("Main Street Line", "#FFFFFF", lit: false);

        a.PlayerStart(Run[0].Stop.X, Run[0].Stop.Z);
        // The road: tarmac, its centre line and the zebra crossing where the opponents stand.
        a.Marking(0f, 0f, 12f, 30f, ArenaBuilder.Paint("Main Street Road", "#37474F"));
        for (int i = 0; i < 7; i++) a.Marking(0f, -12f + i * 3.6f, 0.25f, 1.8f, line);
        for (int i = 0; i < 8; i++) a.Marking(-7f + i * 2f, 12.5f, 1f, 3f, line);

        // Each stop's cover: planters on the left of the road, concrete barriers on the right.
        var soil = ArenaBuilder.Paint("Main Street Shrub", "#43A047");
        for (int i = 0; i < Run.Length; i++)
        {
            var (x, z, yaw) = ArenaBuilder.Ahead(Run[i].Stop, Run[i].Opponent);
            if (Run[i].Stop.X < 0f)
            {
                a.Block("Planter", x, z, new Vector3(2.6f, 0.8f, 0.6f), yaw, kerb);
                a.Block("Shrub", x, z, new Vector3(2.3f, 0.3f, 0.4f), yaw, soil).Transform.LocalPosition = new Vector3(x, 0.95f, z);
            }
            else a.LowWall(x, z, 2.6f, yaw);
        }

        // The kerbs with parked cars, hydrants and lamp posts.
        a.Block("Kerb", -6.5f, -15f, new Vector3(0.3f, 0.15f, 30f), 0f, kerb).Transform.LocalPosition = new Vector3(-6.15f, 0.07f, 0f);
        a.Block("Kerb", 6.5f, -15f, new Vector3(0.3f, 0.15f, 30f), 0f, kerb).Transform.LocalPosition = new Vector3(6.15f, 0.07f, 0f);
        a.Car(-7.6f, -10f);
        a.Car(-7.6f, 2f, 180f);
        a.Car(7.6f, -6f, 180f);
        a.Car(7.6f, 7f);
        var red = ArenaBuilder.Paint("Main Street Hydrant", "#D32F2F");
        a.Pillar(-7f, -4f, 0.8f, 0.35f, red);
        a.Pillar(7f, 1f, 0.8f, 0.35f, red);
        var post = ArenaBuilder.Paint("Main Street Post", "#263238");
        foreach (float z in new[] { -13f, -1f, 10f })
        {
            a.Pillar(-7.2f, z, 4.5f, 0.2f, post);
            a.Pillar(7.2f, z + 4f, 4.5f, 0.2f, post);
        }

        Buildings(a);
        ClockTower(a, 0f, 15.1f);
        a.FlagPoint(0f, 11f);
        a.ArcadeRun(Run);
        return a.Finish();
    }

    // Two rows of tall blocks of many colours, each with a band of windows.
    static void Buildings(ArenaBuilder a)
    {
        string[] colours = ["#EF5350", "#42A5F5", "#FFCA28", "#AB47BC", "#26A69A", "#FF7043"];
        var glass = ArenaBuilder.Paint("Main Street Glass", "#B3E5FC", lit: false);
        for (int i = 0; i < 5; i++)
        {
            float z = -12f + i * 6f;
            float west = 6f + (i * 37 % 5), east = 7f + (i * 53 % 4);
            a.Block("Building", -11f, z, new Vector3(5f, west, 5.6f), 0f, ArenaBuilder.Paint("Main Street West " + i, colours[i]));
            a.Block("Building", 11f, z, new Vector3(5f, east, 5.6f), 0f, ArenaBuilder.Paint("Main Street East " + i, colours[(i + 3) % colours.Length]));
            a.Block("Windows", -8.45f, z, new Vector3(0.1f, 1.2f, 4.4f), 0f, glass).Transform.LocalPosition = new Vector3(-8.45f, west - 2f, z);
            a.Block("Windows", 8.45f, z, new Vector3(0.1f, 1.2f, 4.4f), 0f, glass).Transform.LocalPosition = new Vector3(8.45f, east - 2f, z);
        }
    }

    // The landmark: a clock tower over the crossing, its face turned to the street.
    static void ClockTower(ArenaBuilder a, float x, float z)
    {
        a.Block("Clock Tower", x, z, new Vector3(3f, 10f, 1.2f), 0f, ArenaBuilder.Paint("Main Street Tower", "#8D6E63"));
        a.Block("Clock Face", x, z, new Vector3(2f, 2f, 0.1f), 0f, ArenaBuilder.Paint("Main Street Clock", "#FFF8E1", lit: false)).Transform.LocalPosition = new Vector3(x, 8f, z - 0.65f);
        a.Block("Clock Hand", x, z, new Vector3(0.12f, 0.8f, 0.05f), 0f, ArenaBuilder.Paint("Main Street Hand", "#212121")).Transform.LocalPosition = new Vector3(x, 8.3f, z - 0.72f);
        a.Block("Tower Roof", x, z, new Vector3(2.1f, 2.1f, 1.2f), 0f, ArenaBuilder.Paint("Main Street Roof", "#1565C0")).Transform.LocalPosition = new Vector3(x, 10.6f, z);
    }
}
