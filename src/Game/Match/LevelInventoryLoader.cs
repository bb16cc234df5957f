/*
 * Turns the level JSON into a LevelInventoryItem in one downward pass: LoadDefault and Load end in
 * Parse, which calls ReadEpisode for each episode, which calls ReadLevel for each level. Each
 * reader checks its own element and returns a filled object to its caller, so a caller gets a
 * complete inventory or an exception, never a partly filled one. Position in the JSON arrays
 * drives the numbering, and the declared numbers are only compared with it. The class keeps no
 * state between loads.
 */
using System.Text.Json;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Core.ContentJson;

namespace Chromabrawl.Game.Match;

/// <summary>
/// Reads the level inventory from content/levels.json, which the build copies next to the executable
/// (<see cref="DefaultPath"/>). Everything is checked on load and the first fault stops it with a
/// <see cref="ContentException"/> naming the file, the entry and the field. Layout:
/// <c>{ "episodes": [ { "episode": 1, "levels": [ { "level": 1, "kind": "TutorialLevel", "template": "...",
/// "environment": "GREEN", "enemyHealth": 30, "enemyDamage": 1 }, ... ] }, ... ] }</c>, episodes 1 to 5
/// of twelve story levels and episode 6 of nine arcade levels, numbered in order. "time" belongs to
/// SurvivalLevel, "fireRate" and "delay" to ArcadeLevel; an authored "mode" number is allowed but the kind
/// decides the mode.
/// </summary>
public static class LevelInventoryLoader
{
    public const string FileName = "levels.json";

    static readonly string[] CommonFields = ["level", "kind", "template", "environment", "enemyHealth", "enemyDamage", "mode"];

    /// <summary>
    /// Built from the executable's folder, not the working directory, so the game finds its levels
    /// wherever it is started from.
    /// </summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    public static LevelInventoryItem LoadDefault() => Load(DefaultPath);

    public static LevelInventoryItem Load(string path) => Parse(ContentJson.ReadFile(path), path);

    public static LevelInventoryItem Parse(string json, string file)
    {
        // The elements read below are views into this document and stop working once it is
        // disposed on return, so the readers must copy out strings and numbers and keep no
        // JsonElement.
        using var document = ContentJson.Parse(json, file);
        var root = document.RootElement;
        const string top = "document";
        CheckFields(root, file, top, "the document", ["episodes"]);
        var episodes = Array(root, "episodes", file, top);
        // The arcade episode is the last one, so its number is also the episode count.
        int expected = LevelInventoryItem.ArcadeEpisode;
        if (episodes.GetArrayLength() != expected)
            throw new ContentException(file, top, "episodes", $"must list {expected} episodes (five story episodes and the arcade), found {episodes.GetArrayLength()}");

        // One slot more than there are episodes: slot 0 stays null and the index equals the
        // episode number, so six episodes take seven slots.
        var inventory = new LevelInventoryItem { Episodes = new EpisodeItem?[expected + 1] };
        int index = 0;
        foreach (var episode in episodes.EnumerateArray())
        {
            index++;
            inventory.Episodes[index] = ReadEpisode(episode, index, file);
        }
        return inventory;
    }

    static EpisodeItem ReadEpisode(JsonElement element, int number, string file)
    {
        string entry = $"episode {number}";
        RequireObject(element, file, entry);
        CheckFields(element, file, entry, "an episode", ["episode", "levels"]);
        int declared = Integer(element, "episode", file, entry);
        // Comparing with the position catches gaps, duplicates and swaps at once: numbers 1, 1
        // fail at the second entry, which declares 1 where 2 is due.
        if (declared != number) throw new ContentException(file, entry, "episode", $"is {declared}; episodes must be numbered 1 to 6 in order");

        bool arcade = number == LevelInventoryItem.ArcadeEpisode;
        int count = arcade ? LevelInventoryItem.ArcadeLevelCount : LevelInventoryItem.StoryLevelCount;
        var levels = Array(element, "levels", file, entry);
        if (levels.GetArrayLength() != count)
            throw new ContentException(file, entry, "levels", $"must list {count} levels, found {levels.GetArrayLength()}");

        // Slot 0 stays null here too, so twelve story levels take 13 slots and level 12 sits at
        // index 12.
        var item = new EpisodeItem { Levels = new LevelItem?[count + 1] };
        int index = 0;
        foreach (var level in levels.EnumerateArray())
        {
            index++;
            item.Levels[index] = ReadLevel(level, number, index, arcade, file);
        }
        return item;
    }

    static LevelItem ReadLevel(JsonElement element, int episode, int number, bool arcade, string file)
    {
        string entry = $"episode {episode}, level {number}";
        RequireObject(element, file, entry);
        // The number and kind are read before the field check, because the allowed fields depend
        // on the kind.
        int declared = Integer(element, "level", file, entry);
        if (declared != number) throw new ContentException(file, entry, "level", $"is {declared}; levels must be numbered from 1 in order");

        string kind = Text(element, "kind", file, entry);
        // The class names are the accepted JSON values, matched by exact case, so renaming a level
        // class also changes what the content must say.
        LevelItem level = kind switch
        {
            nameof(TutorialLevel) => new TutorialLevel(),
            nameof(HideLevel) => new HideLevel(),
            nameof(FlagLevel) => new FlagLevel(),
            nameof(SurvivalLevel) => new SurvivalLevel(),
            nameof(EliminationLevel) => new EliminationLevel(),
            nameof(BeatLevel) => new BeatLevel(),
            nameof(ArcadeLevel) => new ArcadeLevel(),
            _ => throw new ContentException(file, entry, "kind",
                $"\"{kind}\" is not one of TutorialLevel, HideLevel, FlagLevel, SurvivalLevel, EliminationLevel, BeatLevel, ArcadeLevel"),
        };
        // "is" binds tighter than "!=", so this fails in both directions: another kind in the
        // arcade episode, or ArcadeLevel in a story episode.
        if (arcade != level is ArcadeLevel)
            throw new ContentException(file, entry, "kind", arcade
                ? $"is {kind}; the arcade episode holds only ArcadeLevel"
                : "is ArcadeLevel; arcade levels belong to episode 6");

        string[] allowed = level switch
        {
            SurvivalLevel => [.. CommonFields, "time"],
            ArcadeLevel => [.. CommonFields, "fireRate", "delay"],
            _ => CommonFields,
        };
        CheckFields(element, file, entry, kind, allowed);

        level.LevelTemplateName = Text(element, "template", file, entry);
        string environment = Text(element, "environment", file, entry);
        // The exact name test comes first because Enum.Parse would also accept numeric text such
        // as "2". System.Array is written out since plain Array is used here for the ContentJson
        // helper.
        if (System.Array.IndexOf(Enum.GetNames<EnviromentType>(), environment) < 0)
            throw new ContentException(file, entry, "environment", $"\"{environment}\" is not one of GREEN, SNOW, STREET, INDOOR, JUNGLE");
        level.Enviroment = Enum.Parse<EnviromentType>(environment);
        level.enemyHealth = Number(element, "enemyHealth", file, entry, allowZero: false);
        level.enemyDamage = Number(element, "enemyDamage", file, entry, allowZero: true);

        if (element.TryGetProperty("mode", out var authored))
        {
            // The kind test must stay first, as TryGetInt32 throws on a non-number; on a number it
            // returns false for a fraction such as 1.5 or a value beyond int.
            if (authored.ValueKind != JsonValueKind.Number || !authored.TryGetInt32(out int modeNumber) || !Enum.IsDefined((Mode)modeNumber))
                throw new ContentException(file, entry, "mode", "must be a mode number 0 to 6 when given");
            // A valid but different number only warns, since level.mode comes from the class
            // chosen above and nothing is assigned from the data.
            if ((Mode)modeNumber != level.mode)
                Log.Warning($"{file}: {entry}: field \"mode\": {modeNumber} is ignored; a {kind} always runs as {level.mode}.");
        }

        switch (level)
        {
            case SurvivalLevel survival:
                survival.time = Number(element, "time", file, entry, allowZero: false);
                break;
            case ArcadeLevel arcadeLevel:
                arcadeLevel.fireRate = Integer(element, "fireRate", file, entry);
                // Zero and negative whole numbers are turned away here, after Integer has read the
                // value.
                if (arcadeLevel.fireRate < 1) throw new ContentException(file, entry, "fireRate", "must be a whole number of at least 1");
                arcadeLevel.delay = Number(element, "delay", file, entry, allowZero: false);
                break;
        }
        return level;
    }
}
