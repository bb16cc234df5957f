using System.Text.Json;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The reading steps every content loader shares: read the file, parse it (comments and trailing commas
/// allowed), and take typed fields out of an entry. Each step fails with a <see cref="ContentException"/>
/// that names the file, the entry and the field.
/// </summary>
public static class ContentJson
{
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static string ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "file", "(whole file)", $"cannot be read ({error.Message})", error);
        }
    }

    /// <summary>Parses a whole document whose root must be an object; the caller disposes it.</summary>
    public static JsonDocument Parse(string json, string file)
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
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new ContentException(file, "document", "(root)", "must be an object");
        }
        return document;
    }

    public static void RequireObject(JsonElement element, string file, string entry)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new ContentException(file, entry, "(entry)", "must be an object");
    }

    /// <summary>Refuses fields the entry does not know, so a misspelt name is found instead of ignored.</summary>
    public static void CheckFields(JsonElement element, string file, string entry, string owner, string[] allowed)
    {
        foreach (var property in element.EnumerateObject())
            if (System.Array.IndexOf(allowed, property.Name) < 0)
                throw new ContentException(file, entry, property.Name, $"is not a field of {owner}");
    }

    public static JsonElement Required(JsonElement element, string field, string file, string entry) =>
        element.TryGetProperty(field, out var value) ? value : throw new ContentException(file, entry, field, "is missing");

    public static JsonElement Array(JsonElement element, string field, string file, string entry)
    {
        var value = Required(element, field, file, entry);
        return value.ValueKind == JsonValueKind.Array ? value : throw new ContentException(file, entry, field, "must be an array");
    }

    public static string Text(JsonElement element, string field, string file, string entry)
    {
        var value = Required(element, field, file, entry);
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
            throw new ContentException(file, entry, field, "must be a non-empty text");
        return value.GetString()!;
    }

    public static int Integer(JsonElement element, string field, string file, string entry)
    {
        var value = Required(element, field, file, entry);
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int result)
            ? result
            : throw new ContentException(file, entry, field, "must be a whole number");
    }

    /// <summary>A finite number of at least 0 (above 0 unless <paramref name="allowZero"/>).</summary>
    public static float Number(JsonElement element, string field, string file, string entry, bool allowZero)
    {
        var value = Required(element, field, file, entry);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float result) || !float.IsFinite(result))
            throw new ContentException(file, entry, field, "must be a number");
        if (result < 0f || (!allowZero && result == 0f))
            throw new ContentException(file, entry, field, allowZero ? "must be 0 or more" : "must be above 0");
        return result;
    }
}
