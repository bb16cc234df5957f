using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The level templates by the names content/levels.json uses: each name is one arena layout in one variant.
/// <see cref="Build"/> makes a fresh template; <see cref="LevelContent"/> builds each once per world.
/// </summary>
public static class ArenaTemplates
{
    delegate GameObject Layout(string name, ArenaVariant variant, EnvironmentLook look);

    static readonly Dictionary<string, (Layout Layout, ArenaVariant Variant)> Entries = new(StringComparer.Ordinal)
    {
        ["TrainingYard"] = (FieldArena.Build, new(Training: true)),
        ["Meadow"] = (FieldArena.Build, new(Dense: true)),
        ["Orchard"] = (FieldArena.Build, new(Mirrored: true, Dense: true)),
        ["Frostpeak"] = (FieldArena.Build, new(Dense: true)),
        ["Glacier"] = (FieldArena.Build, new(Mirrored: true)),
        ["Riverbank"] = (FieldArena.Build, new(Mirrored: true, Dense: true)),
        ["Temple"] = (FieldArena.Build, new(Mirrored: true)),
        ["Gymnasium"] = (FieldArena.Build, new()),
        ["Backstreets"] = (StreetArena.Build, new()),
        ["Downtown"] = (StreetArena.Build, new(Mirrored: true, Dense: true)),
        ["Courtyard"] = (StreetArena.Build, new(Mirrored: true)),
        ["Warehouse"] = (StreetArena.Build, new(Dense: true)),
        ["CoverRunA"] = (CoverRunArena.Build, new()),
        ["CoverRunB"] = (CoverRunArena.Build, new(Mirrored: true)),
        ["CoverRunC"] = (CoverRunArena.Build, new(Mirrored: true, Dense: true)),
    };

    public static IEnumerable<string> Names => Entries.Keys;

    public static bool Exists(string name) => Entries.ContainsKey(name);

    /// <summary>A new template of the named level, or null when no level template has that name.</summary>
    public static GameObject? Build(string name, EnvironmentLook look) =>
        Entries.TryGetValue(name, out var entry) ? entry.Layout(name, entry.Variant, look) : null;
}
