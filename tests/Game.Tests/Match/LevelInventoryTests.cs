/*
 * Checks the loading of the level inventory from JSON, both the shipped content and the errors for
 * damaged content. The shipped file is tested for completeness and rising difficulty; the fault
 * tests parse a copy of it, change one thing in memory and expect a ContentException that names
 * file, entry and field. Edits are made on the JSON tree, turned back into text and passed to
 * Parse, so the file on disk is left as it is.
 */
using System.Text.Json.Nodes;

namespace Chromabrawl.Game.Tests.Match;

public class LevelInventoryTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Starts at 1 because slot 0 of a level array is unused; the rest are taken to be filled.
    /// </summary>
    static IEnumerable<LevelItem> Levels(LevelInventoryItem inventory, int episode)
    {
        var levels = inventory.Episodes[episode]!.Levels;
        for (int l = 1; l < levels.Length; l++) yield return levels[l]!;
    }

    [Fact]
    public void The_shipped_inventory_loads_from_next_to_the_executable()
    {
        var inventory = LevelInventoryLoader.LoadDefault();
        Assert.Null(inventory.Episodes[0]);
        // Slot 0 is empty so that an episode's number is its index; seven slots therefore hold six
        // episodes, with the arcade among them.
        Assert.Equal(7, inventory.Episodes.Length);
        Assert.IsType<TutorialLevel>(inventory.Find(1, 1));

        var storyModes = new[] { Mode.HIDE, Mode.FLAG, Mode.SURVIVAL, Mode.ELEMINATION, Mode.BEATYOURBEST };
        var environments = new HashSet<EnviromentType>();
        // Both averages must rise strictly from one story episode to the next. Starting from 0
        // also demands that the first episode's averages are above zero.
        float previousHealth = 0, previousDamage = 0;
        for (int e = 1; e <= LevelInventoryItem.StoryEpisodeCount; e++)
        {
            var levels = Levels(inventory, e).ToArray();
            Assert.Equal(LevelInventoryItem.StoryLevelCount, levels.Length);
            Assert.All(storyModes, m => Assert.Contains(levels, l => l.mode == m));
            Assert.All(levels.OfType<SurvivalLevel>(), s => Assert.True(s.time > 0));
            Assert.All(levels, l => Assert.False(string.IsNullOrEmpty(l.LevelTemplateName)));
            float health = levels.Average(l => l.enemyHealth), damage = levels.Average(l => l.enemyDamage);
            Assert.True(health > previousHealth && damage > previousDamage, $"episode {e} is no harder than the one before");
            (previousHealth, previousDamage) = (health, damage);
            // Environments are collected over the story episodes alone, and by the end each value
            // of the enum must have turned up.
            environments.UnionWith(levels.Select(l => l.Enviroment));
        }
        var arcade = Levels(inventory, LevelInventoryItem.ArcadeEpisode).ToArray();
        Assert.Equal(LevelInventoryItem.ArcadeLevelCount, arcade.Length);
        Assert.All(arcade, l => Assert.True(l is ArcadeLevel { fireRate: >= 1, delay: > 0 }));
        Assert.Equal(Enum.GetValues<EnviromentType>().Length, environments.Count);
    }

    /// <summary>
    /// Parses the file anew on each call, so one case's damage cannot reach another.
    /// </summary>
    static JsonNode Shipped() => JsonNode.Parse(File.ReadAllText(LevelInventoryLoader.DefaultPath))!;

    /// <summary>
    /// JSON arrays count from 0 while episodes and levels count from 1: episode 2, level 5 is
    /// episodes[1], levels[4].
    /// </summary>
    static JsonObject LevelNode(JsonNode root, int episode, int level) => root["episodes"]![episode - 1]!["levels"]![level - 1]!.AsObject();

    /// <summary>
    /// The first column picks the edit in the switch below; the other two are where the error must
    /// point. The names must match a case label exactly, or the inventory stays undamaged and Parse
    /// throws nothing.
    /// </summary>
    [Theory]
    [InlineData("negative health", "episode 2, level 5", "enemyHealth")]
    [InlineData("unknown kind", "episode 1, level 3", "kind")]
    [InlineData("missing environment", "episode 3, level 6", "environment")]
    [InlineData("unknown environment", "episode 4, level 2", "environment")]
    [InlineData("survival without time", "episode 1, level 6", "time")]
    [InlineData("time on a hide level", "episode 1, level 3", "time")]
    [InlineData("arcade fire rate 0", "episode 6, level 2", "fireRate")]
    [InlineData("arcade level in a story episode", "episode 1, level 2", "kind")]
    [InlineData("story level in the arcade", "episode 6, level 4", "kind")]
    [InlineData("level missing", "episode 4", "levels")]
    [InlineData("levels out of order", "episode 5, level 2", "level")]
    [InlineData("health as text", "episode 2, level 1", "enemyHealth")]
    [InlineData("misspelt field", "episode 3, level 3", "enemyDammage")]
    public void A_bad_inventory_names_the_file_the_entry_and_the_field(string fault, string entry, string field)
    {
        var root = Shipped();
        switch (fault)
        {
            case "negative health": LevelNode(root, 2, 5)["enemyHealth"] = -1; break;
            case "unknown kind": LevelNode(root, 1, 3)["kind"] = "HidingLevel"; break;
            case "missing environment": LevelNode(root, 3, 6).Remove("environment"); break;
            case "unknown environment": LevelNode(root, 4, 2)["environment"] = "DESERT"; break;
            case "survival without time": LevelNode(root, 1, 6).Remove("time"); break;
            case "time on a hide level": LevelNode(root, 1, 3)["time"] = 30; break;
            case "arcade fire rate 0": LevelNode(root, 6, 2)["fireRate"] = 0; break;
            case "arcade level in a story episode": LevelNode(root, 1, 2)["kind"] = "ArcadeLevel"; break;
            case "story level in the arcade": LevelNode(root, 6, 4)["kind"] = "HideLevel"; break;
            // Index 11 is the twelfth level. With an entry missing there is no level to name, so
            // the error names the episode and its "levels" field.
            case "level missing": root["episodes"]![3]!["levels"]!.AsArray().RemoveAt(11); break;
            // The second entry now claims to be level 3. The error names it by its position, level
            // 2, and not by the number written in it.
            case "levels out of order": LevelNode(root, 5, 2)["level"] = 3; break;
            case "health as text": LevelNode(root, 2, 1)["enemyHealth"] = "90"; break;
            case "misspelt field": LevelNode(root, 3, 3)["enemyDammage"] = 4; break;
        }
        var error = Assert.Throws<ContentException>(() => LevelInventoryLoader.Parse(root.ToJsonString(), "content/levels.json"));
        // The path given to Parse is just a label for messages: the content comes from the text,
        // and the label must come back unchanged in the error.
        Assert.Equal(("content/levels.json", entry, field), (error.File, error.Entry, error.Field));
        Assert.StartsWith($"content/levels.json: {entry}: field \"{field}\":", error.Message);
    }

    [Fact]
    public void Broken_json_names_the_file_and_the_line()
    {
        // A doubled comma breaks the syntax itself, so there is no entry to name and the error
        // gives a line instead. The replacement relies on the file's exact spacing in "episode":
        // 2,.
        string text = File.ReadAllText(LevelInventoryLoader.DefaultPath).Replace("\"episode\": 2,", "\"episode\": 2,,");
        var error = Assert.Throws<ContentException>(() => LevelInventoryLoader.Parse(text, "levels.json"));
        Assert.Equal("levels.json", error.File);
        Assert.StartsWith("line ", error.Entry);
    }

    [Fact]
    public void A_missing_file_names_the_file()
    {
        // The "absent" folder is not created here, so the load fails on the path itself.
        string path = Path.Combine(game.Host.DataDirectory, "absent", "levels.json");
        var error = Assert.Throws<ContentException>(() => LevelInventoryLoader.Load(path));
        Assert.Equal(path, error.File);
    }

    [Fact]
    public void An_authored_mode_number_never_overrides_the_kind()
    {
        var root = Shipped();
        // Level 1-3 is a HideLevel by kind. Unlike a misspelt field, a stray "mode" does not stop
        // the load: it is ignored with a warning that names the entry.
        LevelNode(root, 1, 3)["mode"] = 4;
        var inventory = LevelInventoryLoader.Parse(root.ToJsonString(), "levels.json");
        var hide = inventory.Find(1, 3)!;
        Assert.IsType<HideLevel>(hide);
        Assert.Equal(LevelBase.Mode.HIDE, LevelLookup.CreateLevelBase(hide).mode);
        Assert.True(game.LoggedWarning("episode 1, level 3: field \"mode\""));
    }
}
