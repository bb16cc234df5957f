using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The third arcade run, a container yard: stacks of shipping containers wall a winding lane, the hero ducking
/// behind a forklift pallet, a half-open container and a crate pile, while a tall crane towers over the west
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

        // Stop 1: a crate pile on the left; stop 2: a wall of pallets on the right.
        a.CrateStack(-3.5f, -8f);
        a.LowWall(3.5f, -3f, 4f);

        // Stop 3: a short container across the lane on the left; stop 4: a crate pair on the right.
        a.Block("Short Container", -3f, 2.5f, new Vector3(4f, 2.6f, 2.4f), 0f, ArenaBuilder.Paint("Cover Run C Short", "#FF7043"));
        a.Crate(3f, 7.5f, 10f);
        a.Crate(4.2f, 7.8f, -15f);

        Crane(a);

        // The quay: bollards and the flag.
        a.Pillar(-5f, 12f, 0.8f, 0.7f, ArenaBuilder.Paint("Cover Run C Bollard", "#263238"));
        a.Pillar(5f, 12f, 0.8f, 0.7f, ArenaBuilder.Paint("Cover Run C Bollard", "#263238"));
        a.LowWall(0f, 11.5f, 5f);
        a.FlagPoint(0f, 13.5f);

        a.Route((0f, -13.5f), (-3.5f, -9.5f), (3.5f, -4.3f), (-3f, -0.1f), (3.5f, 5.7f));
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
