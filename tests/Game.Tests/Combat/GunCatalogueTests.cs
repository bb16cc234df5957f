/*
 * Checks that the shipped gun file loads completely, and that damaged copies of it are refused
 * with an error naming file, entry and field. Apply makes one edit, written as a short text, to a
 * freshly parsed copy in memory, which GunCatalogue.Parse then has to reject.
 */
using System.Text.Json.Nodes;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class GunCatalogueTests
{
    [Fact]
    public void The_shipped_file_tunes_every_gun_kind_and_the_grenade()
    {
        var catalogue = GunCatalogue.Load(GunCatalogue.DefaultPath);

        // Compares order as well as content: one gun per kind, in the enum's order.
        Assert.Equal(Enum.GetValues<Character.Weapon>(), catalogue.Guns.Select(g => g.Weapon));
        Assert.Equal(WeaponBehavior.GrenadeName, catalogue.Grenade.Name);
        Assert.Equal(catalogue.Guns.Count, catalogue.Guns.Select(g => g.Look.Shape).Distinct().Count());
        Assert.Equal(0.12f, catalogue[Character.Weapon.AK47].FireRate);
    }

    /// <summary>
    /// Rows hold the edit, the expected entry and the expected field. An entry carries its gun kind
    /// in brackets unless the kind itself is at fault, as with guns[8], which repeats the AK47 of
    /// guns[0]. A missing gun or grenade is reported against the whole document.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "guns[0].fireRate = 0", "guns[0] (AK47)", "fireRate" },
        { "guns[2].spread = \"wide\"", "guns[2] (BOWARROW)", "spread" },
        { "guns[3].sound = \"moo\"", "guns[3] (SLINGSHOT)", "sound" },
        { "guns[4].look.shape = \"teapot\"", "guns[4] (PAINTCAN) look", "shape" },
        { "guns[5].look.color = [1, 2]", "guns[5] (DUALPISTOLS) look", "color" },
        { "guns[6].colour = 1", "guns[6] (RIFFLE)", "colour" },
        { "guns[7].weapon = \"LASER\"", "guns[7]", "weapon" },
        { "guns[8].weapon = \"AK47\"", "guns[8]", "weapon" },
        { "guns[9] removed", "document", "guns" },
        { "grenade.grenades = -1", "grenade", "grenades" },
        { "grenade removed", "document", "grenade" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_entry_stops_the_load_naming_the_file_entry_and_field(string change, string entry, string field)
    {
        var root = JsonNode.Parse(File.ReadAllText(GunCatalogue.DefaultPath))!.AsObject();
        Apply(root, change);

        var error = Assert.Throws<ContentException>(() => GunCatalogue.Parse(root.ToJsonString(), "guns.json"));

        Assert.Equal("guns.json", error.File);
        Assert.Equal(entry, error.Entry);
        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void Broken_json_names_its_line()
    {
        var error = Assert.Throws<ContentException>(() => GunCatalogue.Parse("{\n \"guns\": [ ", "guns.json"));
        Assert.Equal("(syntax)", error.Field);
        Assert.StartsWith("line ", error.Entry);
    }

    /// <summary>"path = json" sets a value, "path removed" deletes it; paths like guns[4].look.shape.</summary>
    static void Apply(JsonObject root, string change)
    {
        bool remove = change.EndsWith(" removed", StringComparison.Ordinal);
        string path = remove ? change[..^" removed".Length] : change[..change.IndexOf(" = ", StringComparison.Ordinal)];
        // Turns guns[4].look.shape into the steps guns, 4, look, shape.
        var steps = path.Replace("]", "").Split('.', '[');
        JsonNode parent = root;
        // Stops one step short, because a value is replaced or removed through its parent. A path
        // of one step leaves the root as parent.
        for (int i = 0; i < steps.Length - 1; i++)
            parent = int.TryParse(steps[i], out int index) ? parent[index]! : parent[steps[i]]!;
        string last = steps[^1];
        if (remove)
        {
            if (int.TryParse(last, out int index)) parent.AsArray().RemoveAt(index);
            else parent.AsObject().Remove(last);
            return;
        }
        // The value is parsed as JSON, so texts need their quotes. The last step must be a field
        // name here, as it indexes an object.
        parent[last] = JsonNode.Parse(change[(change.IndexOf(" = ", StringComparison.Ordinal) + 3)..]);
    }
}
