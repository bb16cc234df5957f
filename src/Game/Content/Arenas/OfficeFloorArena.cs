using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The office floor, indoors: the opponents have taken the open-plan desks in the west half of the hall. The hero
/// comes in by the south door, works up the east side behind cubicle partitions and then back west along the
/// north side, firing into the office at each opponent in turn; concrete columns hold up the ceiling, a reception
/// desk stands by the door and a big screen stands at the north end. Read in the order the hero walks it.
/// </summary>
public static class OfficeFloorArena
{
    static readonly ArenaPalette Colours = new("#BCAAA4", "#0288D1", "#90A4AE", "#78909C", "#F4511E", "#CFD8DC");

    static readonly ((float X, float Z) Stop, (float X, float Z) Opponent)[] Run =
    [
        ((1f, -13.5f), (-8f, -9f)),
        ((7f, -9f), (-7f, -3f)),
        ((8.5f, -2.5f), (-9f, 2.5f)),
        ((7f, 4f), (-4f, 6.5f)),
        ((3f, 10f), (-9f, 9f)),
        ((-3f, 12f), (-11f, -4f)),
    ];

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);
        var partition = ArenaBuilder.Paint("Office Partition", "#5C6BC0");
        var desk = ArenaBuilder.Paint("Office Desk", "#D7CCC8");
        var carpet = ArenaBuilder.Paint("Office Carpet", "#455A64");

        a.PlayerStart(Run[0].Stop.X, Run[0].Stop.Z);
        a.Marking(-7f, 0f, 12f, 26f, carpet);
        // A cubicle partition in front of every stop.
        foreach (var (stop, opponent) in Run)
        {
            var (x, z, yaw) = ArenaBuilder.Ahead(stop, opponent);
            a.Block("Partition", x, z, new Vector3(2.6f, 1.1f, 0.2f), yaw, partition);
        }

        // The open-plan office in the west half: low desks with monitors, an office chair by each.
        var screen = ArenaBuilder.Paint("Office Monitor", "#212121");
        foreach (var (x, z) in new[] { (-11f, -11.5f), (-5f, -6.5f), (-11f, -1f), (-6f, 3.5f), (-12f, 6f), (-6.5f, 11.5f) })
        {
            a.Block("Desk", x, z, new Vector3(2.4f, 0.75f, 1.1f), 0f, desk);
            a.Block("Monitor", x, z, new Vector3(0.7f, 0.45f, 0.08f), 0f, screen).Transform.LocalPosition = new Vector3(x, 1f, z + 0.3f);
        }

        // Columns up to the ceiling, on the east side between the hero's stops.
        var concrete = ArenaBuilder.Paint("Office Column", "#B0BEC5");
        foreach (var (x, z) in new[] { (11.5f, -6f), (12f, 1f), (11f, 8f), (1f, -5f) }) a.Pillar(x, z, 8f, 1f, concrete);

        // The reception by the door, plants and a water cooler.
        a.Block("Reception", 6f, -14f, new Vector3(4f, 1.1f, 1.2f), 0f, ArenaBuilder.Paint("Office Reception", "#FF7043"));
        var leaves = ArenaBuilder.Paint("Office Plant", "#388E3C");
        a.Tree(14f, -12f, leaves, 2.6f);
        a.Tree(-4.5f, 14.5f, leaves, 2.6f);
        a.Pillar(13f, 12.5f, 1.4f, 0.5f, ArenaBuilder.Paint("Office Cooler", "#81D4FA"));
        a.CrateStack(12.5f, -2.5f);

        // The landmark: a big screen on its stand at the north end of the office.
        a.Block("Screen", 2f, 15f, new Vector3(9f, 4f, 0.3f), 0f, ArenaBuilder.Paint("Office Screen", "#1A237E")).Transform.LocalPosition = new Vector3(2f, 4.5f, 15f);
        a.Block("Screen Picture", 2f, 14.8f, new Vector3(8.2f, 3.3f, 0.05f), 0f, ArenaBuilder.Paint("Office Picture", "#00E5FF", lit: false)).Transform.LocalPosition = new Vector3(2f, 4.5f, 14.8f);
        a.Block("Screen Stand", 2f, 15f, new Vector3(3f, 2.5f, 1f), 0f, desk);
        a.FlagPoint(-1f, 9f);
        a.ArcadeRun(Run);
        return a.Finish();
    }
}
