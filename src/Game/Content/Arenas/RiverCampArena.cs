using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The river camp: a jungle river runs down the field west of the middle. The hero works north along the east
/// bank behind fallen logs and fires west across the water at opponents standing among the huts on stilts of their
/// camp on the far bank; bamboo thickets stand between the lines of fire and a waterfall cliff closes the north.
/// Read south to north as the hero walks it.
/// </summary>
public static class RiverCampArena
{
    static readonly ArenaPalette Colours = new("#A1887F", "#5D4037", "#6D4C41", "#795548", "#33691E", "#8D6E63");

    static readonly ((float X, float Z) Stop, (float X, float Z) Opponent)[] Run =
    [
        ((9f, -13f), (-7.5f, -11f)),
        ((8.5f, -7.5f), (-8f, -5f)),
        ((9.5f, -2f), (-6.5f, 0.5f)),
        ((8f, 3f), (-8.5f, 5f)),
        ((9f, 8f), (-6f, 10f)),
        ((6.5f, 12.5f), (-9f, 13f)),
    ];

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);
        var log = ArenaBuilder.Paint("River Camp Log", "#6D4C41");
        var bamboo = ArenaBuilder.Paint("River Camp Bamboo", "#9CCC65");
        var leaves = ArenaBuilder.Paint("River Camp Leaves", "#1B5E20");

        a.PlayerStart(Run[0].Stop.X, Run[0].Stop.Z);
        // The river, its sandy banks and the stepping stones of the ford.
        a.Marking(-2f, 0f, 5f, 30f, ArenaBuilder.Paint("River Camp Water", "#1E88E5", lit: false));
        a.Marking(-5f, 0f, 1f, 30f, ArenaBuilder.Paint("River Camp Sand West", "#E0C48C"));
        a.Marking(1f, 0f, 1f, 30f, ArenaBuilder.Paint("River Camp Sand East", "#E0C48C"));
        foreach (var (x, z) in new[] { (-3.5f, -8f), (-2f, -8.6f), (-0.5f, -8f) }) a.Block("Stepping Stone", x, z, new Vector3(0.9f, 0.2f, 0.9f), 30f, ArenaBuilder.Paint("River Camp Stone", "#90A4AE"));

        // A fallen log in front of every stop on the east bank.
        foreach (var (stop, opponent) in Run)
        {
            var (x, z, yaw) = ArenaBuilder.Ahead(stop, opponent);
            a.Block("Fallen Log", x, z, new Vector3(2.8f, 1.05f, 0.7f), yaw, log);
        }

        // Bamboo thickets between the lines of fire on the east bank, palms at the east edge.
        foreach (var (x, z) in new[] { (3.5f, -10f), (4f, -4.5f), (3.5f, 0.5f), (4f, 5.5f), (3f, 10.5f) })
            for (int i = 0; i < 3; i++) a.Pillar(x + (i - 1) * 0.5f, z + (i % 2) * 0.4f, 5f + i * 0.6f, 0.25f, bamboo);
        a.Tree(14f, -8f, leaves, 6f);
        a.Tree(14f, 4f, leaves, 6.5f);
        a.Tree(14.5f, 13f, leaves, 5f);

        Camp(a, log);
        Waterfall(a);
        a.FlagPoint(-10f, 8f);
        a.ArcadeRun(Run);
        return a.Finish();
    }

    // The camp on the west bank: huts on four stilts with thatched roofs, behind the opponents' line.
    static void Camp(ArenaBuilder a, Material log)
    {
        var thatch = ArenaBuilder.Paint("River Camp Thatch", "#FBC02D");
        foreach (var (x, z) in new[] { (-12.5f, -8f), (-12.5f, 2.5f), (-12f, 12f) })
        {
            for (int i = 0; i < 4; i++) a.Pillar(x - 1.2f + (i % 2) * 2.4f, z - 1.2f + (i / 2) * 2.4f, 2.2f, 0.25f, log);
            a.Block("Hut", x, z, new Vector3(3f, 2f, 3f), 0f, ArenaBuilder.Paint("River Camp Hut", "#A1887F")).Transform.LocalPosition = new Vector3(x, 3.2f, z);
            var roof = a.Block("Hut Roof", x, z, new Vector3(2.8f, 2.8f, 2.8f), 45f, thatch);
            roof.Transform.LocalPosition = new Vector3(x, 4.6f, z);
            roof.Transform.LocalRotation = MathX.Euler(45f, 45f, 0f);
        }
        a.Barrels(-10.5f, -2.5f);
        a.Crate(-13f, 7f, 20f);
    }

    // The landmark at the north end: a grey cliff with a white waterfall pouring into the river's head.
    static void Waterfall(ArenaBuilder a)
    {
        var rock = ArenaBuilder.Paint("River Camp Rock", "#757575");
        a.Block("Cliff", -2f, 15f, new Vector3(26f, 7f, 1f), 0f, rock);
        a.Block("Cliff Peak", -8f, 15f, new Vector3(6f, 10f, 1f), 0f, rock);
        a.Block("Waterfall", -2f, 14.4f, new Vector3(4f, 6.8f, 0.2f), 0f, ArenaBuilder.Paint("River Camp Fall", "#E3F2FD", lit: false));
    }
}
