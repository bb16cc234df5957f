using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The third arcade run, a container yard: stacks of shipping containers wall a winding lane, the hero ducking
/// behind waist-high pallet walls and a low container, while a tall crane towers over the west
/// side and the opponents hold the quay at the north end. Each stop of the route is the spot just behind one
/// piece of cover. Read top to bottom as the hero sees it.
/// </summary>
public static class CoverRunCArena
{
    static readonly ArenaPalette Colours = new("#FFB74D", "#00ACC1", "#546E7A", "#90A4AE", "#F4511E", "#FFD600");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The start: a gatehouse booth beside the hero.
        a.PlayerStart(0f, -13.5f);
        a.Block("Booth", -4f, -13f, new Vector3(1.8f, 2.4f, 1.8f), 0f, ArenaBuilder.Paint("Cover Run C Booth", "#ECEFF1"));
        a.Barrels(4f, -13f);

        // The container walls down both sides, stacked two high in places.
        Container(a, -9f, -7f, "#1E88E5");
        Container(a, -9f, 3f, "#43A047");
        Container(a, 9f, -3f, "#E53935");
        Container(a, 9f, 7f, "#8E24AA");
        Container(a, -9f, -7f, "#FDD835", 2.6f);
        Container(a, 9f, 7f, "#00897B", 2.6f);

        // Stops 1 to 4: waist-high pallet walls, low enough to fire over, left and right in turn.
        a.LowWall(-4f, -6.7f, 2.6f);
        a.LowWall(4f, -1.7f, 2.6f);
        a.Block("Low Container", -3f, 3.3f, new Vector3(2.6f, 1.1f, 0.6f), 0f, ArenaBuilder.Paint("Cover Run C Short", "#FF7043"));
        a.LowWall(3f, 8.3f, 2.6f);

        Crane(a);

        // Along the container walls: pallets of crates and barrels waiting to be loaded.
        a.CrateStack(6.5f, -9.5f);
        a.Barrels(-6.5f, 7.5f);
        a.CrateStack(-6.5f, -1f);

        // The quay: bollards either side and the flag.
        a.Pillar(-6.5f, 12f, 0.8f, 0.7f, ArenaBuilder.Paint("Cover Run C Bollard", "#263238"));
        a.Pillar(6.5f, 12f, 0.8f, 0.7f, ArenaBuilder.Paint("Cover Run C Bollard", "#263238"));
        a.FlagPoint(-3.5f, 13.5f);

        a.Route((0f, -13.5f), (-4f, -8f), (4f, -3f), (-3f, 2f), (3f, 7f));

        // The opponents, fought in this order, on the quay: each stands where its stop sees it over the walls.
        a.ArcadeSpot(-1f, 13f);
        a.ArcadeSpot(2f, 14f);
        a.ArcadeSpot(-4f, 13f);
        a.ArcadeSpot(4f, 13f);
        return a.Finish();
    }

    /// <summary>A shipping container with ribs along its side, 7 m long on local z, lifted by <paramref name="height"/>.</summary>
    static void Container(ArenaBuilder a, float x, float z, string colour, float height = 0f)
    {
        var paint = ArenaBuilder.Paint("Cover Run C Container " + colour, colour);
        a.Block("Container", x, z, new Vector3(2.4f, 2.6f, 7f), 0f, paint).Transform.LocalPosition = new Vector3(x, height + 1.3f, z);
    }

    /// <summary>The landmark: a yellow crane on the west quay, a tall tower with its arm reaching over the lane.</summary>
    static void Crane(ArenaBuilder a)
    {
        a.Block("Crane Tower", -12.5f, 10f, new Vector3(1.4f, 11f, 1.4f));
        a.Block("Crane Arm", -7f, 10f, new Vector3(13f, 0.8f, 0.9f)).Transform.LocalPosition = new Vector3(-7f, 10.6f, 10f);
        a.Block("Crane Cab", -12.5f, 10f, new Vector3(2f, 1.4f, 2f), 0f, ArenaBuilder.Paint("Cover Run C Cab", "#37474F")).Transform.LocalPosition = new Vector3(-12.5f, 9.6f, 10f);
    }
}
