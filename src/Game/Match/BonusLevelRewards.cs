using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The bonus level's authored numbers, read from content/bonuslevel.json:
/// <c>{ "seconds": 30, "chests": 3, "coins": [10, 20, 25], "pellets": [20, 40, 60] }</c>. The clock's seconds are
/// above 0, at least one chest, every coin reward at least 1 and every pellet reward 0 or more; a fault names
/// file, entry and field.
/// </summary>
public sealed record BonusLevelRewards(int Seconds, int Chests, int[] Coins, int[] Pellets)
{
    public const string FileName = "bonuslevel.json";

    static readonly string[] Fields = ["seconds", "chests", "coins", "pellets"];
    static readonly Lazy<BonusLevelRewards> DefaultRewards = new(() => Parse(ContentJson.ReadFile(DefaultPath), DefaultPath));

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>content/bonuslevel.json beside the executable, loaded once per process.</summary>
    public static BonusLevelRewards Default => DefaultRewards.Value;

    public static BonusLevelRewards Parse(string json, string file = FileName)
    {
        using var document = ContentJson.Parse(json, file);
        var root = document.RootElement;
        const string entry = "document";
        ContentJson.CheckFields(root, file, entry, "the bonus level", Fields);
        int seconds = ContentJson.Integer(root, "seconds", file, entry);
        if (seconds < 1) throw new ContentException(file, entry, "seconds", "must be above 0");
        int chests = ContentJson.Integer(root, "chests", file, entry);
        if (chests < 1) throw new ContentException(file, entry, "chests", "must be at least 1");
        return new BonusLevelRewards(seconds, chests, Table(root, "coins", 1, file), Table(root, "pellets", 0, file));
    }

    static int[] Table(System.Text.Json.JsonElement root, string field, int least, string file)
    {
        var values = new List<int>();
        foreach (var item in ContentJson.Array(root, field, file, "document").EnumerateArray())
        {
            if (item.ValueKind != System.Text.Json.JsonValueKind.Number || !item.TryGetInt32(out int value) || value < least)
                throw new ContentException(file, field + " " + values.Count, field, $"must be a whole number of at least {least}");
            values.Add(value);
        }
        return values.Count > 0 ? [.. values] : throw new ContentException(file, "document", field, "must list at least one reward");
    }
}
