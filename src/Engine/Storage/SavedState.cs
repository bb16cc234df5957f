using System.Text.Json;
using System.Text.Json.Serialization;

namespace Chromabrawl.Engine;

/// <summary>
/// The key-value store of saved state: 32-bit integers, 32-bit decimals and texts, one type per key.
/// Reads give a default for an absent key (or one of another type). Writes stay in memory until
/// <see cref="Save"/> (and quit), which writes the whole store atomically: a temp file flushed to disk,
/// the current file kept as the previous generation, then a rename. A missing file is a fresh install;
/// a corrupt one is moved aside under a timestamped name and the newest readable generation is loaded
/// instead (the temp file of an interrupted save, else the previous generation). A file of a newer format
/// (written by a later version of the game) is never moved aside or overwritten: loading stops with a
/// <see cref="SavedStateTooNewException"/>; a directory where one of the files goes stops it too, with a
/// <see cref="DataDirectoryException"/>, rather than the first save failing. A stored decimal that is not finite, or a stored count below 0
/// (read with <see cref="GetCount"/>), reads as the default with one warning naming the key: the game never
/// writes either, so they come from a hand-edited file.
/// </summary>
public sealed class SavedState
{
    public const string FileName = "savedstate.json";
    const int FormatVersion = 1;

    static readonly JsonSerializerOptions JsonOptions = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = true,
    };

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    bool dirty;

    public SavedState(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    public string FilePath { get; }
    public string PreviousGenerationPath => FilePath + ".previous";
    string TempPath => FilePath + ".tmp";

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!floats.TryGetValue(key, out var v)) return defaultValue;
        return float.IsFinite(v) ? v : Refuse(key, v.ToString(System.Globalization.CultureInfo.InvariantCulture), defaultValue);
    }

    /// <summary>A count (pellets, gear, coins): a whole number 0 or more; a stored value below 0 reads as the default.</summary>
    public int GetCount(string key, int defaultValue = 0)
    {
        if (!ints.TryGetValue(key, out var v)) return defaultValue;
        return v >= 0 ? v : Refuse(key, v.ToString(System.Globalization.CultureInfo.InvariantCulture), defaultValue);
    }

    T Refuse<T>(string key, string stored, T defaultValue)
    {
        if (warned.Add(key)) Log.Warning($"Saved value \"{key}\" is {stored}, which the game never stores; it reads as {defaultValue}.");
        return defaultValue;
    }
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Forget(key);
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        Forget(key);
        floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Forget(key);
        strings[key] = value;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key) => Forget(key);

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
        dirty = true;
    }

    void Forget(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
        dirty = true;
    }

    /// <summary>Writes the whole store to disk; nothing is written when nothing changed since the last save.</summary>
    public void Save()
    {
        if (!dirty && File.Exists(FilePath)) return;
        var document = new Document
        {
            Format = FormatVersion,
            Ints = new SortedDictionary<string, int>(ints, StringComparer.Ordinal),
            Floats = new SortedDictionary<string, float>(floats, StringComparer.Ordinal),
            Strings = new SortedDictionary<string, string>(strings, StringComparer.Ordinal),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, document, JsonOptions);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath)) File.Move(FilePath, PreviousGenerationPath, overwrite: true);
        File.Move(TempPath, FilePath, overwrite: true);
        dirty = false;
    }

    void Load()
    {
        // A directory in the way would only show at the first save, when the game's progress could not be kept.
        foreach (var path in new[] { FilePath, TempPath, PreviousGenerationPath })
            if (Directory.Exists(path))
                throw new DataDirectoryException($"Saved state cannot be kept: {path} is a directory; move it away, or choose another data directory with --data-dir.");
        if (TryRead(FilePath, out var document)) { Adopt(document); return; }
        // The current file is corrupt (moved aside by TryRead) or missing. A save cut off between its two
        // renames leaves the newest generation whole in the temp file (it is flushed before either rename):
        // finish that save. A temp file cut off while being written does not parse and is set aside.
        if (TryRead(TempPath, out document))
        {
            File.Move(TempPath, FilePath);
            Log.Warning($"Saved state completed from {TempPath}, left by an interrupted save.");
            Adopt(document);
            return;
        }
        if (TryRead(PreviousGenerationPath, out document))
        {
            Log.Warning($"Saved state restored from the previous generation {PreviousGenerationPath}.");
            Adopt(document);
            dirty = true;
            return;
        }
        if (File.Exists(FilePath) || File.Exists(PreviousGenerationPath))
            Log.Error("Saved state could not be read; starting from an empty store.");
    }

    bool TryRead(string path, out Document document)
    {
        document = null!;
        if (!File.Exists(path)) return false;
        try
        {
            using var parsed = JsonDocument.Parse(File.ReadAllBytes(path));
            // The format is looked at before the rest: a newer layout may not read as this one does.
            if (parsed.RootElement.ValueKind == JsonValueKind.Object
                && parsed.RootElement.TryGetProperty(nameof(Document.Format), out var format)
                && format.ValueKind == JsonValueKind.Number && format.TryGetInt32(out int number) && number > FormatVersion)
                throw new SavedStateTooNewException(path, number, FormatVersion);
            var read = parsed.Deserialize<Document>(JsonOptions);
            if (read is null || read.Format != FormatVersion)
                throw new JsonException($"unsupported format {read?.Format.ToString() ?? "(empty)"}");
            document = read;
            return true;
        }
        catch (Exception error) when (error is JsonException or IOException or NotSupportedException)
        {
            string aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
            File.Move(path, aside, overwrite: false);
            Log.Error($"Saved state file {path} is unreadable ({error.Message}); moved aside to {aside}.");
            return false;
        }
    }

    void Adopt(Document document)
    {
        foreach (var (key, value) in document.Ints ?? []) ints[key] = value;
        foreach (var (key, value) in document.Floats ?? []) floats[key] = value;
        foreach (var (key, value) in document.Strings ?? [])
            if (value is not null) strings[key] = value;
    }

    sealed class Document
    {
        public int Format { get; set; }
        public SortedDictionary<string, int>? Ints { get; set; }
        public SortedDictionary<string, float>? Floats { get; set; }
        public SortedDictionary<string, string>? Strings { get; set; }
    }
}
