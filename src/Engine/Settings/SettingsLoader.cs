using Microsoft.Extensions.Configuration;

namespace Chromabrawl.Engine;

/// <summary>Finds the data directory and binds <see cref="EngineSettings"/> (or any section type) from every source.</summary>
public sealed class SettingsLoader
{
    public const string EnvironmentPrefix = "CHROMABRAWL_";
    public const string SettingsFileName = "settings.json";

    SettingsLoader(IConfiguration configuration, string dataDirectory)
    {
        Configuration = configuration;
        DataDirectory = dataDirectory;
    }

    public IConfiguration Configuration { get; }
    public string DataDirectory { get; }

    /// <summary>
    /// Builds the configuration. The data directory is, in order: <paramref name="dataDirectoryOverride"/>
    /// (the --data-dir option), DataDir from the environment or command line, $XDG_DATA_HOME/chromabrawl,
    /// ~/.local/share/chromabrawl.
    /// </summary>
    public static SettingsLoader Load(string? dataDirectoryOverride, IEnumerable<string> settingArguments)
    {
        var arguments = settingArguments.ToArray();
        var early = new ConfigurationBuilder()
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(arguments)
            .Build();
        string dataDirectory = Path.GetFullPath(dataDirectoryOverride ?? early["DataDir"] ?? DefaultDataDirectory());
        Directory.CreateDirectory(dataDirectory);
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(dataDirectory, SettingsFileName), optional: true, reloadOnChange: false)
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(arguments)
            .Build();
        return new SettingsLoader(configuration, dataDirectory);
    }

    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "chromabrawl");
        // DoNotVerify: a home that does not exist yet must not turn into "" and so into the working directory.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException("No home directory is known to keep saved data in; choose one with --data-dir.");
        return Path.Combine(home, ".local", "share", "chromabrawl");
    }

    public EngineSettings Engine()
    {
        var settings = Bind<EngineSettings>(null);
        settings.DataDir = DataDirectory;
        if ((settings.Services.Problem() ?? settings.AdNetworks.Problem()) is { } problem)
            throw new InvalidOperationException($"Settings: {problem} (check {SettingsFileName}, {EnvironmentPrefix}* variables and the command line).");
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
            throw new InvalidOperationException($"Settings: {error.Message} (check {SettingsFileName}, {EnvironmentPrefix}* variables and the command line).", error);
        }
        return target;
    }
}
