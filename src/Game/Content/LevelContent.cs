using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The level data of one world: the level inventory, loaded from content/levels.json on first use with
/// every definition bound to its level template, and those templates, each built once. The level builder
/// and the template registry both take <see cref="Inventory"/>, so they hold the same asset. Get it with
/// <see cref="Of"/>.
/// </summary>
public sealed class LevelContent : WorldSystem
{
    readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
    LevelInventoryItem? inventory;

    public static LevelContent Of(World world) => world.GetOrAddSystem<LevelContent>();

    /// <summary>The bound inventory; set it to play a hand-made one (bind it first).</summary>
    public LevelInventoryItem Inventory
    {
        get => inventory ??= Bind(LevelInventoryLoader.LoadDefault(), LevelInventoryLoader.DefaultPath);
        set => inventory = value;
    }

    /// <summary>The level template of that name, built on first use; null when no template has the name.</summary>
    public GameObject? Template(string name)
    {
        if (templates.TryGetValue(name, out var template) && template.IsAlive()) return template;
        var built = ArenaTemplates.Build(name, EnvironmentLook.Of(World));
        if (built is not null) templates[name] = built;
        return built;
    }

    /// <summary>
    /// Points every definition at its template. A name without a template stops the load with a
    /// <see cref="ContentException"/> naming <paramref name="file"/>, the entry and the "template" field.
    /// </summary>
    public LevelInventoryItem Bind(LevelInventoryItem levels, string file)
    {
        for (int e = 1; e < levels.Episodes.Length; e++)
        {
            var episode = levels.Episodes[e];
            if (episode is null) continue;
            for (int l = 1; l < episode.Levels.Length; l++)
            {
                var definition = episode.Levels[l];
                if (definition is null) continue;
                definition.Level = Template(definition.LevelTemplateName)
                    ?? throw new ContentException(file, $"episode {e}, level {l}", "template",
                        $"\"{definition.LevelTemplateName}\" is not a level template; known: {string.Join(", ", ArenaTemplates.Names)}");
            }
        }
        return levels;
    }
}
