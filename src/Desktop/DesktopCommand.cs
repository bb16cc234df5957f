using System.CommandLine;
using System.Globalization;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Desktop;

/// <summary>
/// The executable's command line: <c>DesktopCommand.Run(args, run)</c> checks the options
/// (counts must be positive, words no option takes must have the form of settings) and hands them to
/// <c>run</c>, or prints the errors (or the help) and returns non-zero without calling it. A hidden option
/// runs the display probe's child (<see cref="DisplayProbe"/>) instead of the game.
/// </summary>
public static class DesktopCommand
{
    public static RootCommand Create(Func<LaunchOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Directory for saved state, settings.json and the log (default $XDG_DATA_HOME/chromabrawl or ~/.local/share/chromabrawl)." };
        var scene = new Option<string?>("--scene") { Description = "Scene to start in (default: the scene at build index 0); an unknown name lists the scenes." };
        var frames = Positive(new Option<int?>("--frames") { Description = "Quit after this many frames." });
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the last frame to this PNG file before quitting." };
        var episode = Positive(new Option<int?>("--episode") { Description = "Select this episode (1-based) and save it before the start scene loads." });
        var level = Positive(new Option<int?>("--level") { Description = "Select this level of the episode (1-based) and save it before the start scene loads." });
        var headless = new Option<bool>("--headless") { Description = "Run without a window on the stepped clock, as fast as it goes, until --frames or the bot's match is over." };
        var bot = new Option<bool>("--bot") { Description = "Let the self-playing bot play: it skips, fights, collects and ends at the summary." };

        var probe = new Option<string?>(DisplayProbe.ChildArgument) { Hidden = true };

        var root = new RootCommand("Chromabrawl: a third-person paint-pellet shooter. Settings are given as --Section:Key=value (see the README); any other word is refused.")
        {
            dataDir, scene, frames, screenshot, episode, level, headless, bot, probe,
        };
        root.TreatUnmatchedTokensAsErrors = false;
        // Without a window there is nothing to capture, and without a bound nothing ends the run.
        root.Validators.Add(result =>
        {
            if (!result.GetValue(headless)) return;
            if (result.GetValue(screenshot) is not null) result.AddError("--screenshot needs a window; it cannot be used with --headless.");
            if (result.GetValue(frames) is null && !result.GetValue(bot)) result.AddError("--headless needs --frames or --bot to know when to stop.");
        });
        root.SetAction(parsed =>
        {
            if (parsed.GetValue(probe) is { } mode) return DisplayProbe.RunChild(mode);
            var options = root.Options.Where(o => !o.Hidden).Select(o => o.Name);
            if (SettingArguments.WhyNot(parsed.UnmatchedTokens, options) is { } problem)
            {
                parsed.InvocationConfiguration.Error.WriteLine(problem);
                return 2;
            }
            return run(new LaunchOptions(
                parsed.GetValue(dataDir), parsed.GetValue(scene), parsed.GetValue(frames), parsed.GetValue(screenshot),
                parsed.GetValue(episode), parsed.GetValue(level), parsed.UnmatchedTokens, parsed.GetValue(headless), parsed.GetValue(bot)));
        });
        return root;
    }

    /// <summary>
    /// Parses <paramref name="args"/> and runs <paramref name="run"/> with them. Options that do not parse end in
    /// one line naming them and exit status 2, rather than the whole help text.
    /// </summary>
    public static int Run(string[] args, Func<LaunchOptions, int> run, InvocationConfiguration? configuration = null)
    {
        var parsed = Create(run).Parse(args);
        if (parsed.Errors.Count > 0)
        {
            var error = configuration?.Error ?? Console.Error;
            error.WriteLine($"{string.Join(" ", parsed.Errors.Select(e => e.Message))} See --help for the options.");
            return 2;
        }
        return configuration is null ? parsed.Invoke() : parsed.Invoke(configuration);
    }

    // A parser rather than a validator: a validator reading a value that does not convert throws.
    static Option<int?> Positive(Option<int?> option)
    {
        option.CustomParser = result =>
        {
            var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value > 0) return value;
            result.AddError($"{option.Name} must be a positive whole number, not \"{token}\".");
            return null;
        };
        return option;
    }
}
