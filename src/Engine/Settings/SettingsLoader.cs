using System.Collections;
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Configuration.CommandLine;
using Microsoft.Extensions.Configuration.EnvironmentVariables;

namespace Chromabrawl.Engine;

/// <summary>
/// Finds the data directory and binds <see cref="EngineSettings"/> (or any section type) from every source.
/// Everything that cannot be used stops the load with a <see cref="SettingsException"/> of one line: a
/// settings file that is not a JSON object (with the line and column of the fault), a key that no setting
/// has (sections other than <see cref="EngineSettings"/>' own are declared to <see cref="Load"/>), and, when a
/// section is bound, a value of the wrong type or outside its [Range]. Nothing is clamped or ignored quietly.
/// </summary>
public sealed class SettingsLoader
{
    public const string EnvironmentPrefix = "CHROMABRAWL_";
    public const string SettingsFileName = "settings.json";

    // The same leniency the configuration's JSON reader has, so a file this check accepts is one it reads.
    static readonly JsonDocumentOptions FileOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly IConfigurationRoot configuration;
    readonly IReadOnlyDictionary<string, Type> sections;

    SettingsLoader(IConfigurationRoot configuration, string dataDirectory, IReadOnlyDictionary<string, Type> sections)
    {
        this.configuration = configuration;
        this.sections = sections;
        DataDirectory = dataDirectory;
    }

    public IConfiguration Configuration => configuration;
    public string DataDirectory { get; }
    public string SettingsFile => Path.Combine(DataDirectory, SettingsFileName);

    /// <summary>
    /// Builds the configuration and refuses keys no setting has. The data directory is, in order:
    /// <paramref name="dataDirectoryOverride"/> (the --data-dir option), DataDir from the environment or
    /// command line, $XDG_DATA_HOME/chromabrawl, ~/.local/share/chromabrawl; it is created and checked as
    /// <see cref="DataDirectoryCheck.Prepare"/> does. <paramref name="sections"/> names the settings sections
    /// bound elsewhere (with <see cref="Bind{T}"/>) beside <see cref="EngineSettings"/>' own keys.
    /// </summary>
    public static SettingsLoader Load(string? dataDirectoryOverride, IEnumerable<string> settingArguments,
        IReadOnlyDictionary<string, Type>? sections = null)
    {
        var arguments = settingArguments.ToArray();
        var early = new ConfigurationBuilder()
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(arguments)
            .Build();
        string dataDirectory = DataDirectoryCheck.Prepare(dataDirectoryOverride ?? early["DataDir"] ?? DefaultDataDirectory());
        string file = Path.Combine(dataDirectory, SettingsFileName);
        var builder = new ConfigurationBuilder();
        if (ReadSettingsFile(file) is { } text) builder.AddJsonStream(new MemoryStream(text));
        builder.AddEnvironmentVariables(EnvironmentPrefix).AddCommandLine(arguments);
        IConfigurationRoot configuration;
        try
        {
            configuration = builder.Build();
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            throw new SettingsException($"Settings file {file} cannot be used: {error.Message}", error);
        }
        var known = new Dictionary<string, Type>(sections ?? new Dictionary<string, Type>(), StringComparer.OrdinalIgnoreCase);
        var loader = new SettingsLoader(configuration, dataDirectory, known);
        loader.RefuseUnknownKeys();
        return loader;
    }

    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "chromabrawl");
        // DoNotVerify: a home that does not exist yet must not turn into "" and so into the working directory.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home))
            throw new DataDirectoryException("No home directory is known to keep saved data in; choose a data directory with --data-dir.");
        return Path.Combine(home, ".local", "share", "chromabrawl");
    }

    public EngineSettings Engine()
    {
        var settings = Bind<EngineSettings>(null);
        settings.DataDir = DataDirectory;
        if ((settings.Services.Problem() ?? settings.AdNetworks.Problem()) is { } problem)
            throw new SettingsException($"Settings: {problem} (check {SettingsFileName}, {EnvironmentPrefix}* variables and the command line).");
        return settings;
    }

    /// <summary>Binds a section (or the root when null) onto a new T, failing with the key named when a value does not fit.</summary>
    public T Bind<T>(string? section) where T : new()
    {
        var target = new T();
        var source = section is null ? Configuration : Configuration.GetSection(section);
        try
        {
            source.Bind(target, options => options.ErrorOnUnknownConfiguration = false);
        }
        catch (InvalidOperationException error)
        {
            throw new SettingsException($"Settings: {Flatten(error.Message)} (check {SettingsFileName}, {EnvironmentPrefix}* variables and the command line).", error);
        }
        CheckRanges(target, section is null ? "" : section + ":");
        return target;
    }

    /// <summary>Every key a setting has, as "Section:Key", for messages that list them.</summary>
    public IEnumerable<string> KnownKeys()
    {
        foreach (var key in LeafKeys(typeof(EngineSettings), "")) yield return key;
        foreach (var (name, type) in sections)
            foreach (var key in LeafKeys(type, name + ":")) yield return key;
    }

    static byte[]? ReadSettingsFile(string file)
    {
        if (Directory.Exists(file)) throw new SettingsException($"Settings file {file} is a directory; remove it, or put the settings in a file of that name.");
        if (!File.Exists(file)) return null;
        byte[] text;
        try
        {
            text = File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"Settings file {file} cannot be read: {error.Message}", error);
        }
        try
        {
            using var document = JsonDocument.Parse(text, FileOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SettingsException($"Settings file {file} must hold one JSON object ({{ \"Window\": {{ \"Width\": 1600 }} }}), not {Describe(document.RootElement.ValueKind)}; fix it or delete it to use the defaults.");
        }
        catch (JsonException error)
        {
            long line = (error.LineNumber ?? 0) + 1, column = (error.BytePositionInLine ?? 0) + 1;
            throw new SettingsException($"Settings file {file} is not valid JSON at line {line}, column {column}: {Reason(error)} Fix it or delete it to use the defaults.", error);
        }
        return text;
    }

    static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    // The parser's message ends with its own " Path: $ | LineNumber: 0 | BytePositionInLine: 3." in zero-based
    // numbers; the message above gives them counted from one instead.
    static string Reason(JsonException error)
    {
        string message = error.Message;
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return Flatten(cut < 0 ? message : message[..cut]);
    }

    static string Flatten(string message) => message.ReplaceLineEndings(" ").Trim();

    void RefuseUnknownKeys()
    {
        foreach (var provider in configuration.Providers)
        {
            foreach (var key in ValueKeys(provider, null))
            {
                if (IsKnown(key)) continue;
                throw new SettingsException($"Unknown setting \"{key}\" in {Describe(provider, key)}. The settings are: {string.Join(", ", KnownKeys())}.");
            }
        }
    }

    // Every key the provider holds a value for; sections are keys of their own without one and are walked into.
    static IEnumerable<string> ValueKeys(IConfigurationProvider provider, string? parent)
    {
        foreach (var child in provider.GetChildKeys([], parent).Distinct(StringComparer.OrdinalIgnoreCase))
        {
            string key = parent is null ? child : ConfigurationPath.Combine(parent, child);
            if (provider.TryGet(key, out var value) && value is not null) yield return key;
            foreach (var below in ValueKeys(provider, key)) yield return below;
        }
    }

    bool IsKnown(string key)
    {
        var path = key.Split(ConfigurationPath.KeyDelimiter);
        return sections.TryGetValue(path[0], out var section)
            ? IsKnown(section, path, 1)
            : IsKnown(typeof(EngineSettings), path, 0);
    }

    static bool IsKnown(Type type, string[] path, int index)
    {
        if (index == path.Length) return true;
        if (IsValue(type)) return false;
        // A dictionary or a list takes keys of its own choosing.
        if (typeof(IEnumerable).IsAssignableFrom(type)) return true;
        var property = type.GetProperty(path[index], BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        return property is not null && IsKnown(property.PropertyType, path, index + 1);
    }

    static bool IsValue(Type type) =>
        type == typeof(string) || TypeDescriptor.GetConverter(type).CanConvertFrom(typeof(string));

    static IEnumerable<string> LeafKeys(Type type, string prefix)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanWrite && IsValue(property.PropertyType)) continue;
            if (IsValue(property.PropertyType) || typeof(IEnumerable).IsAssignableFrom(property.PropertyType))
                yield return prefix + property.Name;
            else
                foreach (var key in LeafKeys(property.PropertyType, prefix + property.Name + ":")) yield return key;
        }
    }

    void CheckRanges(object target, string prefix)
    {
        foreach (var property in target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0) continue;
            var value = property.GetValue(target);
            string key = prefix + property.Name;
            if (property.GetCustomAttribute<RangeAttribute>() is { } range && !range.IsValid(value))
            {
                string given = configuration[key] ?? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                throw new SettingsException($"Setting {key} is {given} in {Source(key)}; it must be from {range.Minimum} to {range.Maximum}.");
            }
            if (value is not null && !IsValue(property.PropertyType) && value is not IEnumerable) CheckRanges(value, key + ":");
        }
    }

    /// <summary>Where the value of a key came from: the last source that sets it wins, so it is looked for last first.</summary>
    string Source(string key)
    {
        for (int i = configuration.Providers.Count() - 1; i >= 0; i--)
        {
            var provider = configuration.Providers.ElementAt(i);
            if (provider.TryGet(key, out _)) return Describe(provider, key);
        }
        return "the defaults";
    }

    string Describe(IConfigurationProvider provider, string key) => provider switch
    {
        EnvironmentVariablesConfigurationProvider => $"the environment ({EnvironmentPrefix}{key.Replace(":", "__", StringComparison.Ordinal)})",
        CommandLineConfigurationProvider => $"the command line (--{key}=...)",
        _ => SettingsFile,
    };
}
