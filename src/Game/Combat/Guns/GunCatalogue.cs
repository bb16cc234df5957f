/*
 * Turns the gun tuning JSON into one checked lookup table, with a GunTuning per gun kind plus the
 * grenade's tuning. Load reads the text and hands it to Parse, which walks the list through
 * ReadGun, makes sure the table has no gaps, and then reads the grenade. Both readers draw on the
 * same small field readers at the bottom, which check a value's presence, kind and range before
 * returning it. Default runs that path on first use and keeps the result, while Load and Parse
 * build a new catalogue on each call.
 */
using System.Text.Json;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat.Guns;

/// <summary>
/// The guns' tuning, read from content/guns.json and checked as it loads; the first fault stops the load with a
/// <see cref="ContentException"/> naming the file, the entry and the field. Layout:
/// <c>{ "guns": [ { "weapon": "AK47", "name": "...", "fireRate": 0.12, "spread": 0.02, "range": 120, "kick": 0.8,
/// "projectiles": 1, "sound": "crack", "look": { "shape": "assault", "color": [r, g, b], "accent": [r, g, b],
/// "scale": 1 } }, ... ], "grenade": { "name": "Frag Grenade", "grenades": 3, "fuseTime": 2.5, "radius": 4,
/// "sound": "boom", "look": { ... } } }</c>. Every gun kind appears exactly once; sounds are those of
/// <see cref="GunSounds"/>, shapes those of <see cref="GunModels"/>; no other fields are accepted.
/// </summary>
public sealed class GunCatalogue
{
    public const string FileName = "guns.json";

    /// <summary>
    /// Lets the file carry comments and trailing commas, which the parser refuses by default.
    /// </summary>
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    /// <summary>
    /// These lists only refuse unknown names; a missing field is caught by the reader that asks for
    /// it. A new field therefore needs both an entry here and a read in the matching method.
    /// </summary>
    static readonly string[] GunFields = ["weapon", "name", "fireRate", "spread", "range", "kick", "projectiles", "sound", "look"];
    static readonly string[] GrenadeFields = ["name", "grenades", "fuseTime", "radius", "sound", "look"];
    static readonly string[] LookFields = ["shape", "color", "accent", "scale"];
    /// <summary>
    /// Lazy also keeps an exception thrown by its factory, so after a failed first load each later
    /// use of Default throws the same fault without reading the file again.
    /// </summary>
    static readonly Lazy<GunCatalogue> DefaultCatalogue = new(() => Load(DefaultPath));

    /// <summary>
    /// Indexed by the numeric value of the gun kind, which works because those values run from 0 to
    /// 11 without gaps.
    /// </summary>
    readonly GunTuning[] byWeapon;

    /// <summary>
    /// Private, so a catalogue comes only from Parse, which has filled each slot by then.
    /// </summary>
    GunCatalogue(GunTuning[] byWeapon, GrenadeTuning grenade)
    {
        this.byWeapon = byWeapon;
        Grenade = grenade;
    }

    /// <summary>The guns in the order of <see cref="Character.Weapon"/>.</summary>
    public IReadOnlyList<GunTuning> Guns => byWeapon;

    public GrenadeTuning Grenade { get; }

    public GunTuning this[Character.Weapon weapon] => byWeapon[(int)weapon];

    /// <summary>
    /// Built from the program's own folder, so the working directory at launch does not matter.
    /// </summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>content/guns.json beside the executable, loaded once per process.</summary>
    public static GunCatalogue Default => DefaultCatalogue.Value;

    public static GunCatalogue Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A missing file arrives here too, since FileNotFoundException is an IOException;
            // other kinds of exception pass through unwrapped.
            throw new ContentException(path, "file", "(whole file)", $"cannot be read ({error.Message})", error);
        }
        return Parse(text, path);
    }

    /// <summary>
    /// The file argument only labels faults; nothing is read from it.
    /// </summary>
    public static GunCatalogue Parse(string json, string file = FileName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException error)
        {
            throw new ContentException(file, $"line {(error.LineNumber ?? 0) + 1}", "(syntax)", $"not valid JSON ({error.Message})", error);
        }
        // Elements are valid only until the document is disposed, so all reading happens inside
        // this block. The tunings hold plain strings, numbers and colours and can outlive it.
        using (document)
        {
            var root = document.RootElement;
            const string top = "document";
            // Must come before CheckFields, because enumerating the fields of a non-object throws
            // InvalidOperationException instead of a ContentException.
            if (root.ValueKind != JsonValueKind.Object) throw new ContentException(file, top, "(root)", "must be an object");
            CheckFields(root, file, top, ["guns", "grenade"]);
            if (!root.TryGetProperty("guns", out var guns) || guns.ValueKind != JsonValueKind.Array)
                throw new ContentException(file, top, "guns", "must be a list of guns");

            var byWeapon = new GunTuning?[Enum.GetValues<Character.Weapon>().Length];
            int index = 0;
            foreach (var element in guns.EnumerateArray())
            {
                // The label takes the index before it is raised, hence the index - 1 below: the
                // second entry is labelled guns[1] and leaves index at 2.
                var gun = ReadGun(element, $"guns[{index++}]", file);
                if (byWeapon[(int)gun.Weapon] is not null)
                    throw new ContentException(file, $"guns[{index - 1}]", "weapon", $"{gun.Weapon} is listed twice");
                byWeapon[(int)gun.Weapon] = gun;
            }
            // Duplicates are already refused, so an empty slot here means that kind was not
            // listed. This check is what justifies the byWeapon! below.
            for (int w = 0; w < byWeapon.Length; w++)
                if (byWeapon[w] is null) throw new ContentException(file, top, "guns", $"has no entry for {(Character.Weapon)w}");

            if (!root.TryGetProperty("grenade", out var grenade)) throw new ContentException(file, top, "grenade", "is required");
            return new GunCatalogue(byWeapon!, ReadGrenade(grenade, file));
        }
    }

    static GunTuning ReadGun(JsonElement element, string entry, string file)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new ContentException(file, entry, "(entry)", "must be an object");
        string weaponText = Text(element, "weapon", file, entry);
        // TryParse also accepts numbers: "3" would give SLINGSHOT and is refused by the digit
        // test, while "99" gives a value IsDefined rejects. Reading the first character works
        // because Text refuses empty text.
        if (!Enum.TryParse(weaponText, ignoreCase: false, out Character.Weapon weapon) || !Enum.IsDefined(weapon) || char.IsDigit(weaponText[0]))
            throw new ContentException(file, entry, "weapon", $"\"{weaponText}\" is not a gun kind (one of {string.Join(", ", Enum.GetNames<Character.Weapon>())})");
        // The kind is read before the other checks so that later faults can name it, as in
        // "guns[0] (AK47)".
        entry = $"{entry} ({weapon})";
        CheckFields(element, file, entry, GunFields);
        // Arguments are evaluated from top to bottom, so the first bad field in this order is the
        // one reported. Both limits are inclusive.
        return new GunTuning(
            weapon,
            Text(element, "name", file, entry),
            Number(element, "fireRate", file, entry, 0.01f, 10f),
            Number(element, "spread", file, entry, 0f, 0.5f),
            Number(element, "range", file, entry, 1f, 1000f),
            Number(element, "kick", file, entry, 0f, 10f),
            Integer(element, "projectiles", file, entry, 1, 12),
            Sound(element, file, entry),
            ReadLook(element, file, entry));
    }

    static GrenadeTuning ReadGrenade(JsonElement element, string file)
    {
        const string entry = "grenade";
        if (element.ValueKind != JsonValueKind.Object) throw new ContentException(file, entry, "(entry)", "must be an object");
        CheckFields(element, file, entry, GrenadeFields);
        // Zero grenades is allowed, unlike projectiles, which must be at least 1.
        return new GrenadeTuning(
            Text(element, "name", file, entry),
            Integer(element, "grenades", file, entry, 0, 99),
            Number(element, "fuseTime", file, entry, 0.1f, 10f),
            Number(element, "radius", file, entry, 0.5f, 30f),
            Sound(element, file, entry),
            ReadLook(element, file, entry));
    }

    static GunLook ReadLook(JsonElement parent, string file, string entry)
    {
        if (!parent.TryGetProperty("look", out var look) || look.ValueKind != JsonValueKind.Object)
            throw new ContentException(file, entry, "look", "must be an object with shape, color, accent and scale");
        string lookEntry = entry + " look";
        CheckFields(look, file, lookEntry, LookFields);
        string shape = Text(look, "shape", file, lookEntry);
        // Checked at load so that a misspelt shape is reported with its entry.
        if (!GunModels.Has(shape))
            throw new ContentException(file, lookEntry, "shape", $"\"{shape}\" is not a gun shape (one of {string.Join(", ", GunModels.Shapes)})");
        return new GunLook(shape, Colour(look, "color", file, lookEntry), Colour(look, "accent", file, lookEntry),
            Number(look, "scale", file, lookEntry, 0.1f, 5f));
    }

    static string Sound(JsonElement element, string file, string entry)
    {
        string sound = Text(element, "sound", file, entry);
        if (!GunSounds.Has(sound))
            throw new ContentException(file, entry, "sound", $"\"{sound}\" is not a gun sound (one of {string.Join(", ", GunSounds.Names)})");
        return sound;
    }

    /// <summary>
    /// Needs an object, so callers test the kind first. Names are compared with case, so "Name" is
    /// refused where "name" is known.
    /// </summary>
    static void CheckFields(JsonElement element, string file, string entry, string[] known)
    {
        foreach (var property in element.EnumerateObject())
            if (Array.IndexOf(known, property.Name) < 0)
                throw new ContentException(file, entry, property.Name, $"is not a known field (expected {string.Join(", ", known)})");
    }

    /// <summary>
    /// A field set to null counts as present here; the callers' kind checks refuse it.
    /// </summary>
    static JsonElement Field(JsonElement element, string name, string file, string entry) =>
        element.TryGetProperty(name, out var value) ? value : throw new ContentException(file, entry, name, "is required");

    static string Text(JsonElement element, string name, string file, string entry)
    {
        var value = Field(element, name, file, entry);
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
            throw new ContentException(file, entry, name, "must be a non-empty text");
        return value.GetString()!;
    }

    static float Number(JsonElement element, string name, string file, string entry, float min, float max)
    {
        var value = Field(element, name, file, entry);
        // The kind is tested first because TryGetSingle throws on anything but a number. IsFinite
        // guards against values too large for a float.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number) || number < min || number > max)
            throw new ContentException(file, entry, name, $"must be a number from {min} to {max}");
        return number;
    }

    static int Integer(JsonElement element, string name, string file, string entry, int min, int max)
    {
        var value = Field(element, name, file, entry);
        // TryGetInt32 fails on fractions and on values beyond the int range, so 2.5 gets the same
        // message as a number outside the limits.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number) || number < min || number > max)
            throw new ContentException(file, entry, name, $"must be a whole number from {min} to {max}");
        return number;
    }

    static Color Colour(JsonElement element, string name, string file, string entry)
    {
        var value = Field(element, name, file, entry);
        Span<float> rgb = stackalloc float[3];
        int count = 0;
        if (value.ValueKind == JsonValueKind.Array)
            foreach (var part in value.EnumerateArray())
            {
                // Testing count == 3 first stops a fourth number from being written past the span.
                // The -1 marks the list as bad, so the test below fails.
                if (count == 3 || part.ValueKind != JsonValueKind.Number || !part.TryGetSingle(out float c) || c < 0f || c > 1f) { count = -1; break; }
                rgb[count++] = c;
            }
        // Covers each bad case at once: a value that is not a list leaves count at 0, [1, 1]
        // leaves 2, and a bad or extra part leaves -1.
        if (count != 3) throw new ContentException(file, entry, name, "must be a list of three numbers from 0 to 1 (red, green, blue)");
        return new Color(rgb[0], rgb[1], rgb[2]);
    }
}
