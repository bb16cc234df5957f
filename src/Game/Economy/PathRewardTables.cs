using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The path rewards of the menu's chest, read from content/pathrewards.json:
/// <c>{ "pathRewards": [ { "coins": 100, "pellets": 50 }, ... ] }</c>, one row per path reward 0 to 7 in order
/// (the chest's <c>CoinsReward</c> and <c>PalletsReward</c> tables). Exactly eight rows; no amount is negative.
/// A fault names file, entry and field.
/// </summary>
public sealed class PathRewardTables
{
    public const string FileName = "pathrewards.json";
    public const int Rows = 8;

    static readonly string[] Fields = ["coins", "pellets"];
    static readonly Lazy<PathRewardTables> DefaultTables = new(() => Parse(ContentJson.ReadFile(DefaultPath), DefaultPath));

    PathRewardTables(int[] coins, int[] pellets)
    {
        CoinsReward = coins;
        PalletsReward = pellets;
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>content/pathrewards.json beside the executable, loaded once per process.</summary>
    public static PathRewardTables Default => DefaultTables.Value;

    public IReadOnlyList<int> CoinsReward { get; }
    public IReadOnlyList<int> PalletsReward { get; }

    public static PathRewardTables Parse(string json, string file = FileName)
    {
        using var document = ContentJson.Parse(json, file);
        var root = document.RootElement;
        ContentJson.CheckFields(root, file, "document", "the path rewards", ["pathRewards"]);
        var rows = ContentJson.Array(root, "pathRewards", file, "document");
        var coins = new List<int>();
        var pellets = new List<int>();
        foreach (var row in rows.EnumerateArray())
        {
            string entry = "path reward " + coins.Count;
            ContentJson.RequireObject(row, file, entry);
            ContentJson.CheckFields(row, file, entry, "a path reward", Fields);
            coins.Add(NotNegative(row, "coins", file, entry));
            pellets.Add(NotNegative(row, "pellets", file, entry));
        }
        if (coins.Count != Rows) throw new ContentException(file, "document", "pathRewards", $"must list {Rows} path rewards (0 to {Rows - 1}), not {coins.Count}");
        return new PathRewardTables([.. coins], [.. pellets]);
    }

    static int NotNegative(System.Text.Json.JsonElement row, string field, string file, string entry)
    {
        int value = ContentJson.Integer(row, field, file, entry);
        return value >= 0 ? value : throw new ContentException(file, entry, field, "must be 0 or more");
    }
}
