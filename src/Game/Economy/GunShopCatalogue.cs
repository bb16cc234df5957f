using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The older gun shop's prices, damage ratings and pellet gifts, read from content/gunshop.json:
/// <c>{ "guns": [ { "price": 0, "damage": 35, "pellets": 0 }, ... ] }</c>. At least one gun; the first costs 0
/// (it is the first visit's gift); no value is negative and damage is at most 100. A fault names file, entry and field.
/// </summary>
public static class GunShopCatalogue
{
    public const string FileName = "gunshop.json";

    static readonly string[] Fields = ["price", "damage", "pellets"];
    static readonly Lazy<GunShopOffer[]> DefaultOffers = new(() => Parse(ContentJson.ReadFile(DefaultPath), DefaultPath));

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>content/gunshop.json beside the executable, loaded once per process.</summary>
    public static IReadOnlyList<GunShopOffer> Default => DefaultOffers.Value;

    public static GunShopOffer[] Parse(string json, string file = FileName)
    {
        using var document = ContentJson.Parse(json, file);
        var root = document.RootElement;
        ContentJson.CheckFields(root, file, "document", "the gun shop", ["guns"]);
        var guns = ContentJson.Array(root, "guns", file, "document");
        var offers = new List<GunShopOffer>();
        foreach (var gun in guns.EnumerateArray())
        {
            string entry = "gun " + offers.Count;
            ContentJson.RequireObject(gun, file, entry);
            ContentJson.CheckFields(gun, file, entry, "a gun", Fields);
            int price = NotNegative(gun, "price", file, entry);
            int damage = NotNegative(gun, "damage", file, entry);
            if (damage > 100) throw new ContentException(file, entry, "damage", "must be at most 100 (a percentage)");
            if (offers.Count == 0 && price != 0) throw new ContentException(file, entry, "price", "must be 0: the first gun is the first visit's gift");
            offers.Add(new GunShopOffer(price, damage, NotNegative(gun, "pellets", file, entry)));
        }
        if (offers.Count == 0) throw new ContentException(file, "document", "guns", "must list at least one gun");
        return [.. offers];
    }

    static int NotNegative(System.Text.Json.JsonElement gun, string field, string file, string entry)
    {
        int value = ContentJson.Integer(gun, field, file, entry);
        return value >= 0 ? value : throw new ContentException(file, entry, field, "must be 0 or more");
    }
}
