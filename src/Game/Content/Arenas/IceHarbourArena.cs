using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The ice harbour: a frozen bay fills the middle of the field, its opponents out on the ice between floes and a
/// trapped fishing boat. The hero goes round the bay: north along the west quay behind ice blocks and snow walls,
/// then east along the north quay, firing across the ice; a striped lighthouse stands on the north-east pier and a
/// fishing hut on the south-east shore. Read in the order the hero walks it.
/// </summary>
public static class IceHarbourArena
{
    static readonly ArenaPalette Colours = new("#B3E5FC", "#37474F", "#ECEFF1", "#78909C", "#D84315", "#4DD0E1");

    static readonly ((float X, float Z) Stop, (float X, float Z) Opponent)[] Run =
    [
        ((-10f, -12.5f), (4f, -10.5f)),
        ((-10.5f, -5f), (5f, -5.5f)),
        ((-9.5f, 2.5f), (4f, 0.5f)),
        ((-3.5f, 10f), (-3f, -3f)),
        ((3.5f, 10.5f), (9f, -1f)),
    ];

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);
        var ice = ArenaBuilder.Paint("Ice Harbour Ice", "#D6F1FF");
        var snow = ArenaBuilder.Paint("Ice Harbour Snow", "#FFFFFF");

        a.PlayerStart(Run[0].Stop.X, Run[0].Stop.Z);
        // The frozen bay, its floes and the boat caught in the ice.
        a.Marking(1.5f, -3f, 17f, 20f, ArenaBuilder.Paint("Ice Harbour Bay", "#A7DDF5", lit: true));
        a.Block("Floe", -1f, -9f, new Vector3(3f, 0.25f, 2.2f), 20f, ice);
        a.Block("Floe", 8.5f, -8f, new Vector3(2.4f, 0.25f, 3f), -15f, ice);
        a.Block("Floe", 0f, 4f, new Vector3(2.5f, 0.25f, 2f), 40f, ice);
        Boat(a, 10.5f, 5f);

        // Each stop's cover on the quays: ice blocks on the west quay, snow walls on the north quay.
        for (int i = 0; i < Run.Length; i++)
        {
            var (x, z, yaw) = ArenaBuilder.Ahead(Run[i].Stop, Run[i].Opponent);
            if (i < 3) a.Block("Ice Block", x, z, new Vector3(2.6f, 1.1f, 0.6f), yaw, ice);
            else a.LowWall(x, z, 2.8f, yaw);
        }

        // The quays' edge: bollards and coiled rope, crates waiting to be shipped.
        var bollard = ArenaBuilder.Paint("Ice Harbour Bollard", "#263238");
        foreach (var z in new[] { -9f, -1.5f, 6f }) a.Pillar(-7f, z, 0.8f, 0.6f, bollard);
        a.CrateStack(-13.5f, -8.5f);
        a.CrateStack(-13.5f, 6f);
        a.Crate(-1f, 13.5f, 15f);
        a.Barrels(-13.5f, 12f);

        Lighthouse(a, 12f, 12f);
        a.Block("Fishing Hut", 12.5f, -12f, new Vector3(3.4f, 2.8f, 3f), -20f, ArenaBuilder.Paint("Ice Harbour Hut", "#C62828"));
        a.Block("Hut Roof", 12.5f, -12f, new Vector3(3.8f, 0.4f, 3.4f), -20f, snow).Transform.LocalPosition = new Vector3(12.5f, 3f, -12f);
        a.FlagPoint(7f, 13f);
        a.ArcadeRun(Run);
        return a.Finish();
    }

    // A fishing boat frozen in, bow to the north: hull, cabin and mast.
    static void Boat(ArenaBuilder a, float x, float z)
    {
        a.Block("Boat Hull", x, z, new Vector3(2.2f, 1f, 5f), 10f, ArenaBuilder.Paint("Ice Harbour Hull", "#1565C0"));
        a.Block("Boat Cabin", x, z, new Vector3(1.6f, 1.2f, 1.8f), 10f, ArenaBuilder.Paint("Ice Harbour Cabin", "#FAFAFA")).Transform.LocalPosition = new Vector3(x, 1.6f, z - 0.8f);
        a.Pillar(x + 0.2f, z + 1f, 4.5f, 0.18f, ArenaBuilder.Paint("Ice Harbour Mast", "#5D4037"));
    }

    // The landmark: a lighthouse of red and white bands with a glowing lamp room.
    static void Lighthouse(ArenaBuilder a, float x, float z)
    {
        var red = ArenaBuilder.Paint("Ice Harbour Red", "#E53935");
        var white = ArenaBuilder.Paint("Ice Harbour White", "#FAFAFA");
        for (int i = 0; i < 5; i++) a.Pillar(x, z, 1.8f, 2.6f - i * 0.15f, i % 2 == 0 ? red : white).Transform.LocalPosition = new Vector3(x, 0.9f + i * 1.8f, z);
        a.Block("Lamp Room", x, z, new Vector3(1.6f, 1.2f, 1.6f), 45f, ArenaBuilder.Paint("Ice Harbour Lamp", "#FFEB3B", lit: false)).Transform.LocalPosition = new Vector3(x, 9.6f, z);
        a.Block("Lighthouse Cap", x, z, new Vector3(1.4f, 1.4f, 1.4f), 45f, red).Transform.LocalPosition = new Vector3(x, 10.6f, z);
    }
}
