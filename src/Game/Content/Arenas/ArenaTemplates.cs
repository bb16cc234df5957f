using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The level templates by the names content/levels.json uses, each its own authored arena.
/// <see cref="Build"/> makes a fresh template; <see cref="LevelContent"/> builds each once per world.
/// </summary>
public static class ArenaTemplates
{
    delegate GameObject Layout(string name, EnvironmentLook look);

    static readonly Dictionary<string, Layout> Entries = new(StringComparer.Ordinal)
    {
        ["TrainingYard"] = TrainingYardArena.Build,
        ["Meadow"] = MeadowArena.Build,
        ["Orchard"] = OrchardArena.Build,
        ["Frostpeak"] = FrostpeakArena.Build,
        ["Glacier"] = GlacierArena.Build,
        ["Riverbank"] = RiverbankArena.Build,
        ["Temple"] = TempleArena.Build,
        ["Gymnasium"] = GymnasiumArena.Build,
        ["Backstreets"] = BackstreetsArena.Build,
        ["Downtown"] = DowntownArena.Build,
        ["Courtyard"] = CourtyardArena.Build,
        ["Warehouse"] = WarehouseArena.Build,
        ["CoverRunA"] = CoverRunAArena.Build,
        ["CoverRunB"] = CoverRunBArena.Build,
        ["CoverRunC"] = CoverRunCArena.Build,
        ["SnowFort"] = SnowFortArena.Build,
        ["JungleRuins"] = JungleRuinsArena.Build,
        ["IceHarbour"] = IceHarbourArena.Build,
        ["MainStreet"] = MainStreetArena.Build,
        ["RiverCamp"] = RiverCampArena.Build,
        ["OfficeFloor"] = OfficeFloorArena.Build,
    };

    public static IEnumerable<string> Names => Entries.Keys;

    public static bool Exists(string name) => Entries.ContainsKey(name);

    /// <summary>A new template of the named level, or null when no level template has that name.</summary>
    public static GameObject? Build(string name, EnvironmentLook look) =>
        Entries.TryGetValue(name, out var layout) ? layout(name, look) : null;
}
