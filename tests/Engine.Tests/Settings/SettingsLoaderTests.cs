/*
 * Exercises SettingsLoader by laying out a data directory, environment variables and command line
 * arguments, then checking what Load, Engine and Bind return or which exception they throw. xUnit
 * builds a new instance for each test case, so the temporary root and the record of changed
 * variables belong to one case only. Environment variables are shared by the whole process, which
 * is why the tests change them through SetEnvironment: it notes the old value first, and Dispose
 * puts it back.
 */
using System.Collections;

namespace Chromabrawl.Engine.Tests.Settings;

public class SettingsLoaderTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "chromabrawl-settings-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Holds each variable's value from before its first change. Null means the variable was not
    /// set, and writing null back removes it again.
    /// </summary>
    readonly Dictionary<string, string?> savedEnvironment = [];

    public SettingsLoaderTests()
    {
        Directory.CreateDirectory(root);
        // Start from a clean slate whatever the machine has set, and put it all back afterwards.
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
            if (((string)entry.Key).StartsWith(SettingsLoader.EnvironmentPrefix, StringComparison.Ordinal))
                SetEnvironment((string)entry.Key, null);
    }

    public void Dispose()
    {
        foreach (var (name, value) in savedEnvironment) Environment.SetEnvironmentVariable(name, value);
        Directory.Delete(root, recursive: true);
    }

    void SetEnvironment(string name, string? value)
    {
        // TryAdd keeps the first value recorded. If the machine has Window__Width at 900, the
        // constructor records 900 and clears it; a test that then sets 1100 records nothing more,
        // so Dispose restores 900 and not the cleared state.
        savedEnvironment.TryAdd(name, Environment.GetEnvironmentVariable(name));
        Environment.SetEnvironmentVariable(name, value);
    }

    /// <summary>
    /// Creates the directory as well as naming it, so WriteJson can write into the result at once.
    /// </summary>
    string DataDir(string name = "data")
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(path);
        return path;
    }

    void WriteJson(string dataDir, string json) => File.WriteAllText(Path.Combine(dataDir, SettingsLoader.SettingsFileName), json);

    /// <summary>
    /// The initial values matter: they are what Bind must leave in place for a key that no source
    /// gives.
    /// </summary>
    sealed class AdOptions
    {
        public float Fill { get; set; } = 1f;
        public int LoadDelayMs { get; set; } = 500;
    }

    /// <summary>
    /// Sources are merged key by key, not file by file. With the file and the environment both
    /// present, Width is 1100 from the environment while TargetFps is still 30 from the file, and
    /// Height, which no source gives, stays at its default of 720.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1280)]
    [InlineData(true, false, false, 1000)]
    [InlineData(false, true, false, 1100)]
    [InlineData(true, true, false, 1100)]
    [InlineData(true, false, true, 1200)]
    [InlineData(true, true, true, 1200)]
    public void Command_line_beats_environment_beats_settings_file_beats_defaults(bool json, bool environment, bool commandLine, int expectedWidth)
    {
        var dataDir = DataDir();
        if (json) WriteJson(dataDir, """{ "Window": { "Width": 1000, "TargetFps": 30 } }""");
        // The double underscore stands for the colon in a key, so this variable and the argument
        // --Window:Width set the same value.
        if (environment) SetEnvironment("CHROMABRAWL_Window__Width", "1100");
        string[] arguments = commandLine ? ["--Window:Width=1200"] : [];

        var settings = SettingsLoader.Load(dataDir, arguments).Engine();

        Assert.Equal(expectedWidth, settings.Window.Width);
        Assert.Equal(json ? 30 : 60, settings.Window.TargetFps);
        Assert.Equal(720, settings.Window.Height);
    }

    [Fact]
    public void Typed_sections_and_enums_bind_from_every_source()
    {
        var dataDir = DataDir();
        WriteJson(dataDir, """{ "Ads": { "Fill": 0.5 }, "LogLevel": "Debug" }""");
        // The file says Debug for the same key, so reading Warning later proves both that the enum
        // is parsed from a variable and that the variable wins.
        SetEnvironment("CHROMABRAWL_LogLevel", "Warning");

        // Keys that belong to no known section are refused, as the Sound:Volume case further down
        // shows, so the Ads section is declared here along with the type it binds to.
        var loader = SettingsLoader.Load(dataDir, ["--Ads:LoadDelayMs=20", "--Window:Fullscreen=true"], new Dictionary<string, Type> { ["Ads"] = typeof(AdOptions) });
        var ads = loader.Bind<AdOptions>("Ads");
        var engine = loader.Engine();

        // One object is filled from two sources: Fill from the file and LoadDelayMs from the
        // command line.
        Assert.Equal((0.5f, 20), (ads.Fill, ads.LoadDelayMs));
        Assert.Equal(LogLevel.Warning, engine.LogLevel);
        Assert.True(engine.Window.Fullscreen);
        // Binding a section that no source mentions gives an object with its own defaults, not
        // null.
        Assert.Equal(1f, loader.Bind<AdOptions>("NoSuchSection").Fill);
    }

    /// <summary>
    /// Msaa has three states. Null means no source has set it, which must stay distinct from an
    /// explicit false.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("--Window:Msaa=true", true)]
    [InlineData("--Window:Msaa=false", false)]
    public void Msaa_is_left_to_the_renderer_unless_set(string? argument, bool? expected)
    {
        string[] arguments = argument is null ? [] : [argument];
        Assert.Equal(expected, SettingsLoader.Load(DataDir(), arguments).Engine().Window.Msaa);
    }

    [Fact]
    public void A_value_of_the_wrong_type_fails_naming_the_key_and_where_to_look()
    {
        var dataDir = DataDir();
        WriteJson(dataDir, """{ "Window": { "Width": "wide" } }""");
        // Load and Engine share one lambda, so the test does not fix which of the two calls
        // notices the bad value, only that the message names both the key and the file.
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Load(dataDir, []).Engine());
        Assert.Contains("Window:Width", error.Message);
        Assert.Contains(SettingsLoader.SettingsFileName, error.Message);
    }

    [Fact]
    public void A_broken_settings_file_is_reported_rather_than_ignored()
    {
        var dataDir = DataDir();
        WriteJson(dataDir, "{ \"Window\": ");
        // Engine is not called here: malformed JSON must already fail in Load. The exception type
        // is left open in this test and pinned to SettingsException by the next one.
        Assert.ThrowsAny<Exception>(() => SettingsLoader.Load(dataDir, []));
    }

    /// <summary>
    /// Columns count from 1. The first text is 12 characters long, so its error is at column 13,
    /// where the input ends. In the second, the comma at column 28 before the closing brace is
    /// tolerated and the stray x at column 32 is what gets reported. The misspelt Widht row also
    /// expects the valid key Window:Width in the message.
    /// </summary>
    [Theory]
    [InlineData("{ \"Window\": ", "line 1, column 13")]
    [InlineData("{ \"Window\": { \"Width\": 1600, } x }", "line 1, column 32")]
    [InlineData("[1, 2]", "one JSON object")]
    [InlineData("\"wide\"", "one JSON object")]
    [InlineData("\u0000\u0001\u0002ELF", "line 1, column 1")]
    [InlineData("", "line 1, column 1")]
    [InlineData("{ \"Window\": { \"Width\": -5 } }", "Window:Width is -5 in ", "from 320 to 7680")]
    [InlineData("{ \"Window\": { \"Height\": 0 } }", "Window:Height is 0 in ", "from 240 to 4320")]
    [InlineData("{ \"Window\": { \"Width\": 20000, \"Height\": 12000 } }", "Window:Width is 20000 in ", "from 320 to 7680")]
    [InlineData("{ \"Window\": { \"TargetFps\": 0 } }", "Window:TargetFps is 0 in ", "from 1 to 1000")]
    [InlineData("{ \"Window\": { \"Widht\": 1600 } }", "Unknown setting \"Window:Widht\" in ", "Window:Width")]
    [InlineData("{ \"Sound\": { \"Volume\": 1 } }", "Unknown setting \"Sound:Volume\" in ")]
    [InlineData("{ \"Window\": { \"Width\": { \"Value\": 1 } } }", "Unknown setting \"Window:Width:Value\"")]
    [InlineData("{ \"LogLevel\": \"Loud\" }", "'Loud' at 'LogLevel'")]
    public void A_settings_file_that_cannot_be_used_is_refused_in_one_line_naming_the_file(string json, params string[] expected)
    {
        var dataDir = DataDir();
        WriteJson(dataDir, json);

        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Load(dataDir, []).Engine());

        // The message has to stay on one line even when it wraps a parser or binder error.
        Assert.DoesNotContain('\n', error.Message);
        Assert.Contains(SettingsLoader.SettingsFileName, error.Message);
        foreach (var part in expected) Assert.Contains(part, error.Message);
    }

    /// <summary>
    /// A null variable marks a row whose value is passed as a command line argument; otherwise the
    /// value goes into the named variable. For the environment, the message must give the
    /// variable's own spelling besides the key, so that the user can find it.
    /// </summary>
    [Theory]
    [InlineData("CHROMABRAWL_Window__Width", "-5", "Window:Width is -5 in the environment (CHROMABRAWL_Window__Width)")]
    [InlineData("CHROMABRAWL_Windows__Width", "1600", "Unknown setting \"Windows:Width\" in the environment (CHROMABRAWL_Windows__Width)")]
    [InlineData(null, "--Window:Height=0", "Window:Height is 0 in the command line")]
    [InlineData(null, "--Bogus=1", "Unknown setting \"Bogus\" in the command line")]
    public void Values_from_the_environment_and_the_command_line_are_checked_and_their_source_named(string? variable, string value, string expected)
    {
        string[] arguments = [];
        if (variable is null) arguments = [value];
        else SetEnvironment(variable, value);

        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Load(DataDir(), arguments).Engine());

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Keys_are_matched_without_regard_to_case_as_the_binder_does()
    {
        var dataDir = DataDir();
        WriteJson(dataDir, """{ "window": { "width": 1600 }, "loglevel": "Debug" }""");
        var settings = SettingsLoader.Load(dataDir, []).Engine();
        Assert.Equal((1600, LogLevel.Debug), (settings.Window.Width, settings.LogLevel));
    }

    /// <summary>
    /// Each row removes the strongest remaining choice, so the next one down has to win.
    /// </summary>
    [Theory]
    [InlineData("override", "command", "environment", "override")]
    [InlineData(null, "command", "environment", "command")]
    [InlineData(null, null, "environment", "environment")]
    public void The_data_directory_option_beats_DataDir_from_the_command_line_which_beats_the_environment(
        string? option, string? commandLine, string? environment, string expected)
    {
        if (environment is not null) SetEnvironment("CHROMABRAWL_DataDir", Path.Combine(root, environment));
        string[] arguments = commandLine is null ? [] : [$"--DataDir={Path.Combine(root, commandLine)}"];

        // A null option leaves the choice to the arguments and the environment.
        var loader = SettingsLoader.Load(option is null ? null : Path.Combine(root, option), arguments);

        Assert.Equal(Path.Combine(root, expected), loader.DataDirectory);
        Assert.Equal(loader.DataDirectory, loader.Engine().DataDir);
        // The test only composes these paths and creates none of them, so the directory exists
        // only because the loader made it.
        Assert.True(Directory.Exists(loader.DataDirectory));
    }

    [Fact]
    public void The_settings_file_is_read_from_the_chosen_data_directory()
    {
        var chosen = DataDir("chosen");
        WriteJson(chosen, """{ "Window": { "Height": 900 } }""");
        SetEnvironment("CHROMABRAWL_DataDir", chosen);
        // The directory is known only through the environment, so it has to be settled before the
        // file is looked for. A height of 900 instead of the default 720 shows that the file was
        // found there.
        Assert.Equal(900, SettingsLoader.Load(null, []).Engine().Window.Height);
    }

    /// <summary>
    /// An XDG_DATA_HOME that is relative, empty or unset is passed over, and the path is built from
    /// HOME instead.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/player", "/xdg/data/chromabrawl")]
    [InlineData("relative/data", "/home/player", "/home/player/.local/share/chromabrawl")]
    [InlineData("", "/home/player", "/home/player/.local/share/chromabrawl")]
    [InlineData(null, "/home/player", "/home/player/.local/share/chromabrawl")]
    public void Without_a_choice_the_data_directory_follows_the_desktop_data_home(string? xdgDataHome, string home, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Neither this name nor HOME carries the loader's prefix, so the constructor leaves both
        // alone. Going through SetEnvironment still gets them restored, and a null here removes
        // the variable for the row that needs it unset.
        SetEnvironment("XDG_DATA_HOME", xdgDataHome);
        SetEnvironment("HOME", home);
        Assert.Equal(expected, SettingsLoader.DefaultDataDirectory());
    }

    /// <summary>
    /// Each row breaks a single rule: a file address, an address with no scheme, a timeout of zero,
    /// a probability above 1 and a video length of zero.
    /// </summary>
    [Theory]
    [InlineData("--Services:ProbeAddress=file:///etc/hosts", "Services:ProbeAddress")]
    [InlineData("--Services:AdConfigAddress=127.0.0.1/ads", "Services:AdConfigAddress")]
    [InlineData("--Services:RequestTimeoutSeconds=0", "Services:RequestTimeoutSeconds")]
    [InlineData("--AdNetworks:FillProbability=1.5", "AdNetworks:FillProbability")]
    [InlineData("--AdNetworks:VideoSeconds=0", "AdNetworks:VideoSeconds")]
    public void A_service_setting_out_of_range_fails_naming_its_key(string argument, string key)
    {
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Load(DataDir(), [argument]).Engine());
        Assert.Contains(key, error.Message);
    }

    [Fact]
    public void Service_settings_bind_with_loopback_defaults()
    {
        var settings = SettingsLoader.Load(DataDir(), ["--Services:EmbeddedServer=false", "--AdNetworks:Fill=Random"]).Engine();
        // The check stops at the colon, so the default port can change without breaking this test.
        Assert.StartsWith("http://127.0.0.1:", settings.Services.ProbeAddress);
        Assert.Equal(15, settings.Services.RequestTimeoutSeconds);
        Assert.False(settings.Services.EmbeddedServer);
        Assert.Equal(AdFill.Random, settings.AdNetworks.Fill);
    }
}
