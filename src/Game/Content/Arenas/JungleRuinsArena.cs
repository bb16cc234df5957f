using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The jungle ruins: the hero climbs the old causeway up the middle, ducking behind broken stone walls, and turns
/// left and right in turn to fight opponents standing on the terraces to either side, under tall jungle trees. A
/// stepped pyramid closes the north end and vine-hung pillars line the causeway. Read south to north.
/// </summary>
public static class JungleRuinsArena
{
    static readonly ArenaPalette Colours = new("#8D6E63", "#33691E", "#A1887F", "#6D4C41", "#827717", "#9E9D24");

    static readonly ((float X, float Z) Stop, (float X, float Z) Opponent)[] Run =
    [
        ((0f, -13.5f), (-9f, -5.5f)),
        ((0.5f, -8f), (9.5f, -0.5f)),
        ((-0.5f, -2.5f), (-9.5f, 4.5f)),
        ((0.5f, 3f), (9.5f, 9.5f)),
        ((0f, 8f), (-8f, 13f)),
    ];

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);
        var stone = ArenaBuilder.Paint("Jungle Ruins Stone", "#9E9A8E");
        var moss = ArenaBuilder.Paint("Jungle Ruins Moss", "#558B2F");
        var leaves = ArenaBuilder.Paint("Jungle Ruins Leaves", "#2E7D32");

        a.PlayerStart(Run[0].Stop.X, Run[0].Stop.Z);
        // The causeway of pale flagstones, and a broken stone wall in front of every stop.
        a.Marking(0f, 0f, 4f, 28f, ArenaBuilder.Paint("Jungle Ruins Causeway", "#C8B68E", lit: true));
        foreach (var (stop, opponent) in Run)
        {
            var (x, z, yaw) = ArenaBuilder.Ahead(stop, opponent);
            a.Block("Broken Wall", x, z, new Vector3(2.6f, 1.1f, 0.5f), yaw, stone);
        }

        // Vine-hung pillars along the causeway, between the lines of fire.
        foreach (var (x, z) in new[] { (-3.5f, -8.5f), (3f, -5f), (-3f, 0.5f), (3f, 6f) })
        {
            a.Pillar(x, z, 4.5f, 0.9f, stone);
            a.Block("Vines", x, z, new Vector3(1f, 1.2f, 1f), 0f, moss).Transform.LocalPosition = new Vector3(x, 4.5f, z);
        }

        // The terraces to either side: low stone edges the opponents stand behind, jungle trees beyond them.
        foreach (var (_, (x, z)) in Run) a.Block("Terrace Edge", x + (x < 0f ? -1.6f : 1.6f), z, new Vector3(0.6f, 0.6f, 3f), 0f, stone);
        a.Tree(-13.5f, -9f, leaves, 6f);
        a.Tree(-13.5f, 1f, leaves, 6.5f);
        a.Tree(-13f, 9f, leaves, 6f);
        a.Tree(13.5f, -5f, leaves, 6.5f);
        a.Tree(13.5f, 4.5f, leaves, 6f);
        a.Tree(13f, 13.5f, leaves, 5.5f);
        a.Tree(-8f, -13.5f, leaves, 4.5f);
        a.Tree(8f, -13f, leaves, 4.5f);

        Pyramid(a, stone, moss);
        a.FlagPoint(-2f, 10.5f);
        a.ArcadeRun(Run);
        return a.Finish();
    }

    // The stepped pyramid: four shrinking tiers and a shrine on top, north of the causeway's end.
    static void Pyramid(ArenaBuilder a, Material stone, Material moss)
    {
        const float X = 4.5f, Z = 14f;
        for (int i = 0; i < 4; i++)
        {
            var tier = a.Block("Pyramid Tier", X, Z, new Vector3(8f - i * 1.8f, 1.4f, 5f - i * 1f), 0f, i % 2 == 0 ? stone : moss);
            tier.Transform.LocalPosition = new Vector3(X, 0.7f + i * 1.4f, Z);
        }
        a.Block("Shrine", X, Z, new Vector3(1.6f, 1.6f, 1.4f), 0f, ArenaBuilder.Paint("Jungle Ruins Shrine", "#FFB300")).Transform.LocalPosition = new Vector3(X, 6.4f, Z);
    }
}
