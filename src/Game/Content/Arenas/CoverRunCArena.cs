using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The third arcade run, a container yard: the hero comes in by the gatehouse at the south-east corner and
/// crosses the yard diagonally to the north-west, from pallet wall to low container, while the opponents hold
/// the quay along the north side. Container stacks wall the south-west and the east, and a tall crane towers over
/// the west quay. Read in the order the hero walks it.
/// </summary>
public static class CoverRunCArena
{
    static readonly ArenaPalette Colours = new("#FFB74D", "#00ACC1", "#546E7A", "#90A4AE", "#F4511E", "#FFD600");

    static readonly ((float X, float Z) Stop, (float X, float Z) Opponent)[] Run =
    [
        ((8f, -13f), (-2f, 12.5f)),
        ((3.5f, -8f), (2.5f, 13f)),
        ((-1.5f, -3f), (6f, 12.5f)),
        ((-6f, 2f), (9f, 13f)),
        ((-9f, 7f), (11f, 10.5f)),
    ];

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The gate: a gatehouse booth beside the hero and a barrier arm.
        a.PlayerStart(Run[0].Stop.X, Run[0].Stop.Z);
        a.Block("Booth", 11.5f, -13f, new Vector3(1.8f, 2.4f, 1.8f), 0f, ArenaBuilder.Paint("Cover Run C Booth", "#ECEFF1"));
        a.Block("Barrier Arm", 11.5f, -11.5f, new Vector3(0.15f, 0.15f, 3f), 0f, ArenaBuilder.Paint("Cover Run C Arm", "#E53935")).Transform.LocalPosition = new Vector3(11.5f, 1.1f, -10.5f);

        // Each stop's cover: waist-high pallet walls, and a low container halfway.
        var shortBox = ArenaBuilder.Paint("Cover Run C Short", "#FF7043");
        for (int i = 0; i < Run.Length; i++)
        {
            var (x, z, yaw) = ArenaBuilder.Ahead(Run[i].Stop, Run[i].Opponent);
            if (i == 2) a.Block("Low Container", x, z, new Vector3(2.8f, 1.1f, 0.6f), yaw, shortBox);
            else a.LowWall(x, z, 2.6f, yaw);
        }

        // Container stacks in the south-west corner and along the east side, two high in places.
        Container(a, -8f, -11f, "#1E88E5", 90f);
        Container(a, -9f, -5f, "#43A047");
        Container(a, -8f, -11f, "#FDD835", 90f, 2.6f);
        Container(a, 13f, -3f, "#E53935");
        Container(a, 13f, 4.5f, "#8E24AA");
        Container(a, 13f, -3f, "#00897B", 0f, 2.6f);

        Crane(a);

        // Pallets of crates and barrels waiting to be loaded, clear of the lines of fire.
        a.CrateStack(3.5f, -13.5f);
        a.Barrels(-3f, -11.5f);
        a.CrateStack(-12.5f, 1f);

        // The quay: bollards along its edge and the flag.
        var bollard = ArenaBuilder.Paint("Cover Run C Bollard", "#263238");
        for (int i = 0; i < 4; i++) a.Pillar(-6f + i * 6f, 15f, 0.8f, 0.7f, bollard);
        a.FlagPoint(-5f, 12.5f);
        a.ArcadeRun(Run);
        return a.Finish();
    }

    /// <summary>A shipping container, 7 m long on local z, turned by <paramref name="yaw"/> and lifted by <paramref name="height"/>.</summary>
    static void Container(ArenaBuilder a, float x, float z, string colour, float yaw = 0f, float height = 0f)
    {
        var paint = ArenaBuilder.Paint("Cover Run C Container " + colour, colour);
        a.Block("Container", x, z, new Vector3(2.4f, 2.6f, 7f), yaw, paint).Transform.LocalPosition = new Vector3(x, height + 1.3f, z);
    }

    /// <summary>The landmark: a yellow crane on the west quay, a tall tower with its arm reaching over the yard.</summary>
    static void Crane(ArenaBuilder a)
    {
        a.Block("Crane Tower", -12.5f, 12f, new Vector3(1.4f, 11f, 1.4f));
        a.Block("Crane Arm", -7f, 12f, new Vector3(13f, 0.8f, 0.9f)).Transform.LocalPosition = new Vector3(-7f, 10.6f, 12f);
        a.Block("Crane Cab", -12.5f, 12f, new Vector3(2f, 1.4f, 2f), 0f, ArenaBuilder.Paint("Cover Run C Cab", "#37474F")).Transform.LocalPosition = new Vector3(-12.5f, 9.6f, 12f);
        a.Block("Crane Hook", -3f, 12f, new Vector3(0.1f, 5f, 0.1f), 0f, ArenaBuilder.Paint("Cover Run C Cable", "#212121")).Transform.LocalPosition = new Vector3(-3f, 7.7f, 12f);
    }
}
