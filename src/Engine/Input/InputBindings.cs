/*
 * Turns JSON text into the table of buttons and axes that NamedInput reads. Load fetches the text
 * and Parse walks the root's sections; Entries checks each item's shape and name, then ReadButton
 * or ReadAxis maps its fields through the small typed readers at the end. The first problem in the
 * content throws InputBindingsException, so a caller gets a complete table or none. A section that
 * is left out just yields an empty list.
 */
using System.Text.Json;

namespace Chromabrawl.Engine;

/// <summary>
/// A table of named buttons and axes, parsed from JSON and checked as it loads: an unknown key, mouse button,
/// pad button or axis, a missing or repeated name, a field of the wrong kind or an unknown field stops the
/// load with the file, the entry and the field named. The engine has no table of its own: the host hands a
/// world its table (<see cref="NamedInput.Use"/>); until then the world has <see cref="Empty"/>.
/// </summary>
public sealed class InputBindings
{
    /// <summary>
    /// Private, so a table comes from Parse or is Empty. The lists are kept as passed, without
    /// copying.
    /// </summary>
    InputBindings(IReadOnlyList<ButtonBinding> buttons, IReadOnlyList<AxisBinding> axes, string source)
    {
        Buttons = buttons;
        Axes = axes;
        Source = source;
    }

    /// <summary>No buttons and no axes: every named read fails, naming the input it asked for.</summary>
    public static readonly InputBindings Empty = new([], [], "the world's input bindings (none were given)");

    /// <summary>
    /// NamedInput uses an entry's position in these lists as the index of its per-frame state, so
    /// order and length must not change once a table is in use.
    /// </summary>
    public IReadOnlyList<ButtonBinding> Buttons { get; }
    public IReadOnlyList<AxisBinding> Axes { get; }

    /// <summary>The file the table came from, for messages.</summary>
    public string Source { get; }

    /// <summary>
    /// Only the file name, not its folder, reaches Source and the messages. A file that cannot be
    /// read throws the usual I/O exception, not InputBindingsException.
    /// </summary>
    public static InputBindings Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static InputBindings Parse(string json, string file)
    {
        JsonDocument document;
        try
        {
            // Hand-edited tables may hold comments and trailing commas, which the parser refuses
            // by default.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException error)
        {
            // Syntax errors are rethrown as the table's own exception type, so callers handle
            // malformed JSON and bad entries alike; the parser's text is kept as the problem.
            throw new InputBindingsException(file, "(file)", "(syntax)", error.Message);
        }
        // JSON elements are views into the document and die with it. Everything the table keeps is
        // turned into strings, enums and numbers inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InputBindingsException(file, "(file)", "(root)", "expected an object with \"buttons\" and \"axes\"");
            // Ordinal comparison matches NamedInput's dictionaries: "Fire" and "fire" are two
            // names.
            var names = new HashSet<string>(StringComparer.Ordinal);
            var buttons = new List<ButtonBinding>();
            var axes = new List<AxisBinding>();
            foreach (var property in root.EnumerateObject())
            {
                switch (property.Name)
                {
                    case "buttons":
                        foreach (var (entry, name) in Entries(file, property.Value, "buttons", names)) buttons.Add(ReadButton(file, entry, name));
                        break;
                    case "axes":
                        // Forgets the names gathered so far, so an axis may share its name with a
                        // button already read; NamedInput looks the two kinds up separately.
                        names.Clear();
                        foreach (var (entry, name) in Entries(file, property.Value, "axes", names)) axes.Add(ReadAxis(file, entry, name));
                        break;
                    default:
                        throw new InputBindingsException(file, "(file)", property.Name, "unknown section; expected \"buttons\" or \"axes\"");
                }
            }
            return new InputBindings(buttons, axes, file);
        }
    }

    /// <summary>
    /// Being an iterator, this runs in step with the caller's loop: an entry is checked, yielded
    /// and read in full before the next one is looked at. Even the list check waits until
    /// enumeration starts.
    /// </summary>
    static IEnumerable<(JsonElement Entry, string Name)> Entries(string file, JsonElement list, string section, HashSet<string> names)
    {
        if (list.ValueKind != JsonValueKind.Array) throw new InputBindingsException(file, section, section, "expected a list");
        int index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            // Until its name is known an entry is reported by zero-based position, so the third
            // button is "buttons[2]".
            string label = $"{section}[{index++}]";
            if (entry.ValueKind != JsonValueKind.Object) throw new InputBindingsException(file, label, "(entry)", "expected an object");
            // The kind is tested before GetString, which throws its own exception on a number or
            // an object.
            if (!entry.TryGetProperty("name", out var nameElement) || nameElement.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(nameElement.GetString()))
                throw new InputBindingsException(file, label, "name", "a name is required");
            string name = nameElement.GetString()!;
            if (!names.Add(name)) throw new InputBindingsException(file, name, "name", $"\"{name}\" is defined twice in {section}");
            yield return (entry, name);
        }
    }

    /// <summary>
    /// Lists left out stay empty. A button without any source is valid, since the touch layer can
    /// still hold it. If a field is repeated, the last one counts.
    /// </summary>
    static ButtonBinding ReadButton(string file, JsonElement entry, string name)
    {
        Key[] keys = [];
        MouseButton[] mouse = [];
        PadButton[] pad = [];
        PadAxis[] padAxes = [];
        foreach (var field in entry.EnumerateObject())
        {
            switch (field.Name)
            {
                // Already checked by Entries; without this case it would be rejected as unknown.
                case "name": break;
                case "keys": keys = Names<Key>(file, name, field); break;
                case "mouse": mouse = Names<MouseButton>(file, name, field); break;
                case "pad": pad = Names<PadButton>(file, name, field); break;
                case "padAxes": padAxes = Names<PadAxis>(file, name, field); break;
                default: throw new InputBindingsException(file, name, field.Name, "unknown field of a button");
            }
        }
        return new ButtonBinding(name, keys, mouse, pad, padAxes);
    }

    static AxisBinding ReadAxis(string file, JsonElement entry, string name)
    {
        // These values stand for fields the entry leaves out. With a sensitivity of 3 per second,
        // a held key takes a third of a second to go from 0 to 1.
        var axis = new AxisBinding(name, [], [], null, false, 0.19f, MouseAxis.None, 1f, 3f, 3f);
        foreach (var field in entry.EnumerateObject())
        {
            // Each arm copies the record with one field replaced. The dead zone must stay below 1
            // because NamedInput divides by 1 minus it. A negative scale reverses the mouse, and a
            // sensitivity or gravity of 0 makes the smoothed value jump instead of ramp.
            axis = field.Name switch
            {
                "name" => axis,
                "positive" => axis with { Positive = Names<Key>(file, name, field) },
                "negative" => axis with { Negative = Names<Key>(file, name, field) },
                "padAxis" => axis with { PadAxis = One<PadAxis>(file, name, field) },
                "padInvert" => axis with { PadInvert = Bool(file, name, field) },
                "deadZone" => axis with { DeadZone = Number(file, name, field, 0f, 0.99f) },
                "mouse" => axis with { Mouse = One<MouseAxis>(file, name, field) },
                "scale" => axis with { Scale = Number(file, name, field, -1000f, 1000f) },
                "sensitivity" => axis with { Sensitivity = Number(file, name, field, 0f, 1000f) },
                "gravity" => axis with { Gravity = Number(file, name, field, 0f, 1000f) },
                _ => throw new InputBindingsException(file, name, field.Name, "unknown field of an axis"),
            };
        }
        return axis;
    }

    /// <summary>
    /// An empty list is accepted; the first name that does not parse stops the load.
    /// </summary>
    static T[] Names<T>(string file, string entry, JsonProperty field) where T : struct, Enum
    {
        if (field.Value.ValueKind != JsonValueKind.Array) throw new InputBindingsException(file, entry, field.Name, "expected a list of names");
        var result = new List<T>();
        foreach (var item in field.Value.EnumerateArray()) result.Add(Parse<T>(file, entry, field.Name, item));
        return result.ToArray();
    }

    static T One<T>(string file, string entry, JsonProperty field) where T : struct, Enum => Parse<T>(file, entry, field.Name, field.Value);

    static T Parse<T>(string file, string entry, string field, JsonElement value) where T : struct, Enum
    {
        // Enum.TryParse also takes numbers, so IsDefined drops values outside the enum and the
        // digit test drops text such as "1" even where a member has that value. Case must match.
        // The first character is read last, once parsing has shown there is one.
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(value.GetString(), ignoreCase: false, out T parsed)
            && Enum.IsDefined(parsed) && !char.IsDigit(value.GetString()![0]))
            return parsed;
        throw new InputBindingsException(file, entry, field, $"\"{value}\" is not a {typeof(T).Name} (one of {string.Join(", ", Enum.GetNames<T>())})");
    }

    /// <summary>
    /// Takes the JSON literals only; the string "true" is refused.
    /// </summary>
    static bool Bool(string file, string entry, JsonProperty field) => field.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InputBindingsException(file, entry, field.Name, "expected true or false"),
    };

    /// <summary>
    /// Both bounds are allowed: a dead zone of 0.99 loads, 1 does not. The kind is tested first
    /// because TryGetSingle throws on anything but a number; one too large for a float fails here
    /// as well.
    /// </summary>
    static float Number(string file, string entry, JsonProperty field, float min, float max)
    {
        if (field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetSingle(out float value) && value >= min && value <= max) return value;
        throw new InputBindingsException(file, entry, field.Name, $"expected a number from {min} to {max}");
    }
}
