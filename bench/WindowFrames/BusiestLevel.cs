using Chromabrawl.Engine;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>
/// Finds the busiest story level: every level of the five story episodes is opened headless (a stepped clock, so
/// the choice is the same on every run), its entrance skipped, and counted a few seconds into play. The busiest has
/// the most opponents, then the most triangles drawn, then the most meshes.
/// </summary>
public sealed record BusiestLevel(int Episode, int Level, string Template, int Opponents, int Meshes, long Triangles)
{
    const float SecondsIntoPlay = 5f;

    public override string ToString() =>
        $"episode {Episode} level {Level} ({Template}: {Opponents} opponents, {Meshes} meshes, {Triangles} triangles " +
        $"{SecondsIntoPlay:0} s into play, the most of the story levels)";

    public static BusiestLevel Find()
    {
        var inventory = LevelInventoryLoader.LoadDefault();
        BusiestLevel? busiest = null;
        for (int episode = 1; episode <= LevelInventoryItem.StoryEpisodeCount; episode++)
            for (int level = 1; level <= LevelInventoryItem.StoryLevelCount; level++)
            {
                var counted = Count(episode, level, inventory.Find(episode, level)?.LevelTemplateName ?? "");
                if (busiest is null || Rank(counted).CompareTo(Rank(busiest)) > 0) busiest = counted;
            }
        return busiest!;
    }

    static (int, long, int) Rank(BusiestLevel l) => (l.Opponents, l.Triangles, l.Meshes);

    static BusiestLevel Count(int episode, int level, string template)
    {
        using var host = new HeadlessHost();
        GameBoot.Boot(host.World);
        // As the level screen leaves it: the start-up services' defaults first, then the selection.
        host.LoadScene(SetupScene.Name);
        P_EpisodesConstants.saveSelectedEpisode(episode);
        P_EpisodesConstants.saveSelectedLevel(level);
        host.LoadScene(LevelGenerator.GamePlaySceneName);
        host.RunFrames(2);
        host.World.FindFirst<HeroStart>()?.Match?.skipEntranceScene();
        host.RunSeconds(SecondsIntoPlay);
        int meshes = 0;
        long triangles = 0;
        foreach (var renderer in RenderWorld.Of(host.World).Renderers)
        {
            if (!renderer.Visible || renderer.Mesh is not { } mesh || mesh.Indices.Length == 0) continue;
            meshes++;
            triangles += mesh.TriangleCount;
        }
        return new BusiestLevel(episode, level, template, host.World.FindAll<AI>().Length, meshes, triangles);
    }
}
