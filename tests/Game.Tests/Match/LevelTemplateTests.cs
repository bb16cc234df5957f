/*
 * Checks the arena templates that levels are played in: each shipped level must resolve to a
 * template with a hero start, a flag spot and a route, and each template must keep its parts
 * within a small arena. A level naming an unknown template must fail when the inventory is bound.
 */
using System.Text.Json.Nodes;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class LevelTemplateTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Largest distance from the centre, along X or Z, at which a part's position may lie.
    /// </summary>
    const float ArenaHalf = 15.5f;

    [Fact]
    public void Every_shipped_level_plays_in_a_template_with_a_start_a_flag_and_a_route()
    {
        var inventory = LevelContent.Of(game.World).Inventory;
        for (int e = 1; e < inventory.Episodes.Length; e++)
        {
            var levels = inventory.Episodes[e]!.Levels;
            for (int l = 1; l < levels.Length; l++)
            {
                var definition = levels[l]!;
                var template = definition.Level;
                Assert.True(template.IsAlive() && template.IsTemplate, $"episode {e} level {l}");
                Assert.Equal(definition.LevelTemplateName, template.Name);
                var level = template.GetComponent<Level>()!;
                Assert.True(level.playerPosition.IsAlive() && level.flagPosition.IsAlive(), template.Name);
                // A route needs at least two points, held as children of the waypoint object.
                Assert.True(level.playerWayPoint!.Transform.ChildCount >= 2, template.Name);
            }
        }
    }

    [Fact]
    public void Every_template_keeps_its_cover_and_points_inside_a_small_arena()
    {
        foreach (var name in ArenaTemplates.Names)
        {
            var template = LevelContent.Of(game.World).Template(name)!;
            var parts = template.GetComponentsInChildren<Transform>(includeInactive: true);
            Assert.True(template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length >= 20, name);
            foreach (var part in parts)
            {
                var p = part.Position;
                // Positions are checked, not extents, so a wide part may reach past the limit. The
                // small negative Y allows for rounding at floor level.
                Assert.True(MathF.Abs(p.X) <= ArenaHalf && MathF.Abs(p.Z) <= ArenaHalf && p.Y >= -0.01f, $"{name}: {part.GameObject.Name} at {p}");
            }
        }
    }

    [Fact]
    public void A_level_naming_an_unknown_template_fails_naming_the_file_the_entry_and_the_field()
    {
        var root = JsonNode.Parse(File.ReadAllText(LevelInventoryLoader.DefaultPath))!;
        // Indexes 2 and 3 are episode 3, level 4. Parse accepts the unknown name; the failure
        // comes from Bind, which looks templates up.
        root["episodes"]![2]!["levels"]![3]!["template"] = "Moonbase";
        var inventory = LevelInventoryLoader.Parse(root.ToJsonString(), "content/levels.json");

        var error = Assert.Throws<ContentException>(() => LevelContent.Of(game.World).Bind(inventory, "content/levels.json"));

        Assert.Equal(("content/levels.json", "episode 3, level 4", "template"), (error.File, error.Entry, error.Field));
        Assert.Contains("\"Moonbase\"", error.Message);
    }
}
