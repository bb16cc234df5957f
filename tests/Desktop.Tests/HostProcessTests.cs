/*
 * Launches the built executable through GameProcess, mostly with a data directory of the test's
 * own, and judges it by its exit status, its printed lines and the files it leaves. Faults are
 * planted before launch, in a file, an argument or the environment. Tests that need a screen use a
 * virtual display and return early, checking nothing, where none could be started. The later tests
 * wait for the starting line before they signal or compete with a running game.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Desktop.Tests;

/// <summary>The executable as a player meets it: faults at launch, signals, one game per data directory.</summary>
public class HostProcessTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "chromabrawl-host-" + Guid.NewGuid().ToString("N"));
    readonly VirtualDisplay? display = VirtualDisplay.Start();

    /// <summary>
    /// Only the root is made here. Data is left uncreated, so a test that plants a file in it has
    /// to create it first.
    /// </summary>
    public HostProcessTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        display?.Dispose();
        Directory.Delete(root, recursive: true);
    }

    string Data => Path.Combine(root, "data");

    // A match level boots the start-up services (analytics among them), which write at quit; the embedded
    // configuration service stays off so tests never compete for its port.
    string[] Match(params string[] more) =>
        ["--data-dir", Data, "--scene", "GamePlay", "--episode", "1", "--level", "1", "--Services:EmbeddedServer=false", "--Window:Msaa=false", .. more];

    /// <summary>
    /// The column in the first row follows from the text: its opening brace, quoted name, colon and
    /// spaces make 12 characters, so the input runs out at column 13.
    /// </summary>
    [Theory]
    [InlineData("settings", "{ \"Window\": ", false, "is not valid JSON at line 1, column 13")]
    [InlineData("settings", "[1, 2]", false, "must hold one JSON object")]
    [InlineData("settings", "{ \"Window\": { \"Height\": 0 } }", false, "Window:Height is 0 in ")]
    [InlineData("argument", "--Window:Width=-5", false, "Window:Width is -5 in the command line")]
    [InlineData("argument", "--bogus", false, "Unknown option \"--bogus\"")]
    [InlineData("data-dir", "", false, "The data directory is empty")]
    [InlineData("data-dir", "a-file/data", false, "a-file is a file, not a directory")]
    [InlineData("display", "", false, "DISPLAY is not set")]
    [InlineData("display", ":4321", false, "Cannot open the X display \":4321\"")]
    [InlineData("opengl", "2.1", true, "cannot give OpenGL 3.3")]
    [InlineData("saved", "{\"Format\": 9, \"Ints\": {\"COINS_KEY\": 900}}", true, "written by a newer version")]
    [InlineData("argument", "--scene=Nowhere", true, "No scene is called \"Nowhere\"")]
    public void A_fault_at_launch_ends_in_one_line_and_exit_status_2(string fault, string value, bool needsDisplay, string expected)
    {
        // Rows marked false run even without a virtual display. The screen name is then empty, so
        // their fault has to be reported before the missing display is.
        if (needsDisplay && display is null) return;
        // A plain file standing where the "a-file/data" row needs a directory.
        File.WriteAllText(Path.Combine(root, "a-file"), "");
        Directory.CreateDirectory(Data);
        string dataDir = Data, screen = display?.Name ?? "";
        List<string> args = [];
        var environment = new Dictionary<string, string>();
        switch (fault)
        {
            case "settings": File.WriteAllText(Path.Combine(Data, SettingsLoader.SettingsFileName), value); break;
            case "saved": File.WriteAllText(Path.Combine(Data, SavedState.FileName), value); break;
            case "argument": args.Add(value); break;
            case "data-dir": dataDir = value.Length == 0 ? "" : Path.Combine(root, value); break;
            case "display": screen = value; break;
            // Mesa's software renderer, told to offer no more than an older OpenGL.
            case "opengl": environment["MESA_GL_VERSION_OVERRIDE"] = value; environment["MESA_GLSL_VERSION_OVERRIDE"] = "120"; break;
        }
        // One frame is enough, so a launch that wrongly succeeds ends by itself instead of running
        // until the wait gives up.
        using var game = GameProcess.Start(screen, environment, ["--data-dir", dataDir, "--Services:EmbeddedServer=false", "--frames", "1", .. args]);

        Assert.Equal(2, game.WaitForExit());

        // Information lines and blank ones do not count; exactly one line must remain to explain
        // the fault.
        var said = game.Lines.Where(l => l.Length > 0 && !l.StartsWith("[INFO]", StringComparison.Ordinal)).ToArray();
        var line = Assert.Single(said);
        Assert.Contains(expected, line);
        // A save from a newer version must be refused without being rewritten, or the player's
        // progress would be lost.
        if (fault == "saved") Assert.Equal(value, File.ReadAllText(Path.Combine(Data, SavedState.FileName)));
    }

    /// <summary>
    /// Each row swaps one piece of a shipped content file for a faulty one and gives the part of
    /// the message that locates it.
    /// </summary>
    [Theory]
    [InlineData("heroes.json", "\"hero\": 0, \"name\": \"Rookie Rollo\", \"weapon\": \"AK47\", \"price\": 0", "\"hero\": 0, \"name\": \"Rookie Rollo\", \"weapon\": \"AK47\", \"price\": 10", "hero 0: field \"price\"")]
    [InlineData("guns.json", "\"fireRate\": 0.12", "\"fireRate\": \"fast\"", "field \"fireRate\"")]
    [InlineData("input.json", "\"name\": \"Fire1\", \"keys\": [\"LeftControl\"]", "\"name\": \"Fire1\", \"keys\": [\"NoSuchKey\"]", "field \"keys\"")]
    [InlineData("levels.json", "\"template\": \"TrainingYard\"", "\"template\": \"Nowhere\"", "episode 1, level 1: field \"template\"")]
    public void A_broken_content_file_stops_the_game_at_launch_naming_file_entry_and_field(string file, string find, string replace, string expected)
    {
        if (display is null) return;
        // The edit goes into a copy, since the built game is shared with the other tests.
        var game = GameProcess.CopyOfGame(Path.Combine(root, "game"));
        var path = Path.Combine(game, "content", file);
        var text = File.ReadAllText(path);
        // If the shipped content changes and the text is no longer found, Replace would alter
        // nothing and the game would start normally. This reports the stale row directly.
        Assert.Contains(find, text);
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));

        // Read at launch, before any scene needs them.
        using var run = GameProcess.StartIn(game, display.Name, new Dictionary<string, string>(), "--data-dir", Data, "--Services:EmbeddedServer=false", "--frames", "1");

        Assert.Equal(2, run.WaitForExit());
        var line = Assert.Single(run.Lines, l => l.Length > 0 && !l.StartsWith("[INFO]", StringComparison.Ordinal));
        Assert.Contains(file, line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void SIGTERM_quits_as_closing_the_window_does_and_the_quit_saves_are_written()
    {
        if (display is null) return;
        using var game = GameProcess.Start(display.Name, Match());
        // The signal has to reach a game that is already up. The wait gives false if the game
        // ended or time ran out, and the collected output then becomes the failure message.
        Assert.True(game.WaitForLine("Chromabrawl starting"), string.Join('\n', game.Lines));

        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Lines, l => l.Contains("SIGTERM received", StringComparison.Ordinal));
        Assert.Contains(game.Lines, l => l.Contains("Chromabrawl closed.", StringComparison.Ordinal));
        // Read only after the exit, so the key can be there only if the quit wrote it to disk.
        Assert.True(new SavedState(Path.Combine(Data, SavedState.FileName)).HasKey("TimeSpend"));
        Assert.Contains("Chromabrawl closed.", File.ReadAllText(Path.Combine(Data, "chromabrawl.log")));
    }

    [Fact]
    public void A_second_game_on_the_same_data_directory_is_refused_while_the_first_runs_and_welcome_once_it_was_killed()
    {
        if (display is null) return;
        // Started without a frame limit, so it keeps the directory until it is killed.
        using var first = GameProcess.Start(display.Name, Match());
        Assert.True(first.WaitForLine("Chromabrawl starting"), string.Join('\n', first.Lines));

        using (var second = GameProcess.Start(display.Name, Match("--frames", "1")))
        {
            Assert.Equal(2, second.WaitForExit());
            Assert.Contains(second.Lines, l => l.Contains("already running with this data directory", StringComparison.Ordinal));
        }

        // A killed process runs no clean-up of its own. The wait makes sure it is gone before the
        // directory is tried again.
        first.Kill();
        first.WaitForExit();
        // Acquiring is itself the check: a lock left behind by the killed game would make this
        // throw and fail the test.
        using var held = DataDirectoryLock.Acquire(Data);
    }
}
